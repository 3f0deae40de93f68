namespace Quillbrook.Game.Data.Player;

/// <summary>The co-op battles that the player has left today, and the bonus for the next one.</summary>
public sealed class PvePlayData(int count)
{
    public const int StartingCount = 5;

    /// <summary>Reads "pvePlay" of a player document.</summary>
    public PvePlayData(StoredFields document)
        : this(StartingCount)
    {
        if (document.OptionalMapAt("pvePlay") is not { } map)
            return;
        count = map.IntOr("count");
        haveFire = map.BoolOr("haveFire");
        refreshDate = map.DateAt("refreshDate");
        useFireDate = map.DateAt("useFireDate");
    }

    public int count { get; set; } = count;
    public bool haveFire { get; set; }
    public DateTime refreshDate { get; set; } = DateTime.UnixEpoch;
    public DateTime useFireDate { get; set; } = DateTime.UnixEpoch;

    public Dictionary<string, object?> ToDict() => new() { ["count"] = count, ["haveFire"] = haveFire };
}
