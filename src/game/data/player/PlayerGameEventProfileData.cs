namespace Quillbrook.Game.Data.Player;

/// <summary>The points with which the player enters live events.</summary>
public sealed class PlayerGameEventProfileData()
{
    /// <summary>Reads "gameEventProfile" of a player document.</summary>
    public PlayerGameEventProfileData(StoredFields document)
        : this()
    {
        if (document.OptionalMapAt("gameEventProfile") is { } map)
            (point, didInit, useDate) = (map.IntOr("point"), map.BoolOr("didInit"), map.DateAt("useDate"));
    }

    public int point { get; set; }
    public bool didInit { get; set; }

    /// <summary>The moment from which the refill clock counts.</summary>
    public DateTime useDate { get; set; } = DateTime.UnixEpoch;

    public Dictionary<string, object?> ToDict() => new() { ["point"] = point, ["didInit"] = didInit, ["useDate"] = useDate };
}
