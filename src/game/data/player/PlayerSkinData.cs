namespace Quillbrook.Game.Data.Player;

/// <summary>What the player has of one skin.</summary>
public sealed class PlayerSkinData(int id, int level)
{
    public const int DefaultId = 0;

    public PlayerSkinData(StoredFields map)
        : this(map.IntAt("id"), map.IntAt("level"))
    {
        didRead = map.BoolOr("didRead");
        unlockProgressList = [.. map.OptionalMapsAt("unlockProgressList").Select(entry => new SkinUnlockProgress(entry))];
    }

    public int id { get; } = id;

    /// <summary>0 while the skin is locked.</summary>
    public int level { get; set; } = level;

    public bool didRead { get; set; }
    public List<SkinUnlockProgress> unlockProgressList { get; } = [];

    /// <summary>The skin that every player owns.</summary>
    public static PlayerSkinData Default() => new(DefaultId, level: 1);

    public Dictionary<string, object?> ToDict() => new()
    {
        ["id"] = id,
        ["level"] = level,
        ["didRead"] = didRead,
        ["unlockProgressList"] = StoredMap.Indexed(unlockProgressList.Select(progress => progress.ToDict())),
    };
}

/// <summary>How often one of a skin's unlock rules has advanced.</summary>
public sealed class SkinUnlockProgress(string type, int value)
{
    public SkinUnlockProgress(StoredFields map)
        : this(map.TextAt("type"), map.IntAt("value"))
    {
    }

    public string type { get; } = type;
    public int value { get; set; } = value;

    public Dictionary<string, object?> ToDict() => new() { ["type"] = type, ["value"] = value };
}
