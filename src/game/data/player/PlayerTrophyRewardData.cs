namespace Quillbrook.Game.Data.Player;

/// <summary>A collected step of the trophy road; <paramref name="type"/> is the number of its <see cref="TrophyType"/>.</summary>
public sealed record PlayerTrophyRewardData(int id, int type)
{
    public PlayerTrophyRewardData(StoredFields map)
        : this(map.IntAt("id"), map.IntAt("type"))
    {
    }

    public Dictionary<string, object?> ToDict() => new() { ["id"] = id, ["type"] = type };
}
