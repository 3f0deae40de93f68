namespace Quillbrook.Game.Data.Player;

/// <summary>The bonus for the player's next PvP battle.</summary>
public sealed class PvpBonusData()
{
    /// <summary>Reads "pvpBonus" of a player document.</summary>
    public PvpBonusData(StoredFields document)
        : this()
    {
        if (document.OptionalMapAt("pvpBonus") is { } map)
            (haveFire, useDate) = (map.BoolOr("haveFire"), map.DateAt("useDate"));
    }

    public bool haveFire { get; set; }
    public DateTime useDate { get; set; } = DateTime.UnixEpoch;

    public Dictionary<string, object?> ToDict() => new() { ["haveFire"] = haveFire };
}
