namespace Quillbrook.Game.Application.Utils;

/// <summary>Turns lists into the values of database filters.</summary>
public static class CollectionUtils
{
    /// <summary>The items in order, in chunks of <paramref name="oneSetNum"/>; the last chunk may be shorter.</summary>
    public static List<List<object>> GetPartitionObjList<T>(IEnumerable<T> list, int oneSetNum) where T : notnull =>
        [.. list.Chunk(oneSetNum).Select(GetObjectList)];

    public static List<object> GetObjectList<T>(IEnumerable<T> list) where T : notnull => [.. list.Cast<object>()];
}
