namespace Quillbrook.Game.Data.Player;

/// <summary>A dice that the player has unlocked, or a member of a deck in a battle summary.</summary>
public sealed record PlayerDiceData
{
    public PlayerDiceData()
    {
    }

    public PlayerDiceData(int id, int level, int copy) => (this.id, this.level, this.copy) = (id, level, copy);

    public PlayerDiceData(StoredFields map)
        : this(map.IntAt("id"), map.IntAt("level"), map.IntAt("copy"))
    {
    }

    /// <summary>Another player's dice, at a class that its kind can reach; null for a kind that the game does not have.</summary>
    public static PlayerDiceData? OfPeer(PeerFields fields) =>
        fields.Int("id", int.MinValue, int.MaxValue, DiceManager.EmptySlot) is var id && PeerRanges.IsDice(id)
            ? new PlayerDiceData(id, fields.Int("level", 0, PeerRanges.TopClassUps(id), 0), PeerRanges.Count(fields, "copy"))
            : null;

    public int id { get; init; }

    /// <summary>The class-ups done above the kind's starting class.</summary>
    public int level { get; set; }

    /// <summary>The copies held towards the next class-up.</summary>
    public int copy { get; set; }

    public Dictionary<string, object?> ToDict() => new() { ["id"] = id, ["level"] = level, ["copy"] = copy };
}
