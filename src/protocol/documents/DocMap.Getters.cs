namespace Quillbrook.Protocol.Documents;

// The getters follow dotted paths, and give the fallback for a value that is missing or cannot be read as the type.
public partial class DocMap
{
    public bool Has(string path) => TryGet(path, out _);

    public object? GetValue(string path) => TryGet(path, out var value) ? value : null;

    public int GetInt(string path, int fallback = 0) => Get<int?>(path) ?? fallback;

    public long GetLong(string path, long fallback = 0) => Get<long?>(path) ?? fallback;

    public float GetFloat(string path, float fallback = 0) => Get<float?>(path) ?? fallback;

    public double GetDouble(string path, double fallback = 0) => Get<double?>(path) ?? fallback;

    public bool GetBool(string path, bool fallback = false) => Get<bool?>(path) ?? fallback;

    public string GetString(string path, string fallback = "") => Get<string>(path) ?? fallback;

    public DateTime? GetTime(string path) => Get<DateTime?>(path);

    public DocMap? GetMap(string path) => GetValue(path) as DocMap;

    /// <summary>
    /// Reads an array, or a map keyed "0", "1", ... in the order of its keys. An entry that cannot be read as the type keeps
    /// its place as the type's default, null for a map or a record, so that a caller that checks a request can refuse it.
    /// </summary>
    public List<T> GetList<T>(string path) => Get<List<T>>(path) ?? [];

    /// <summary>Reads a list as <see cref="GetList{T}"/> does, leaving out every entry that cannot be read as the type.</summary>
    public List<T> GetEntries<T>(string path)
        where T : notnull =>
        [.. GetList<object?>(path).Select(entry => DocValue.To(entry, typeof(T))).OfType<T>()];

    public T? Get<T>(string path) => DocValue.To<T>(GetValue(path));

    /// <summary>Reads the map as a plain record, whose members keep their defaults where the map has no value.</summary>
    public T To<T>() => DocValue.To<T>(this) ?? throw new InvalidCastException($"A map cannot be read as {typeof(T).Name}.");

    private bool TryGet(string path, out object? value)
    {
        if (entries.TryGetValue(path, out value))
            return true;

        value = this;
        foreach (var segment in path.Split('.'))
        {
            if (value is DocMap map && map.entries.TryGetValue(segment, out value))
                continue;
            if (value is not List<object?> list || FieldPath.IndexOf(segment) is not { } index || index >= list.Count)
                return false;
            value = list[index];
        }
        return true;
    }
}
