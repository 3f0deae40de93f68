namespace Quillbrook.Rules;

/// <summary>What a chest holds at one player level: coins, gems, then copies of each rarity and of the extra tier.</summary>
public sealed record RemoteChestPackData
{
    public int lv { get; init; }
    public SpellBookType pack { get; init; }
    public int C { get; init; }
    public int G { get; init; }
    public int B { get; init; }
    public int R { get; init; }
    public int E { get; init; }
    public int L { get; init; }
    public int S { get; init; }
}

/// <summary>How a chest splits the copies of each rarity over distinct dice.</summary>
public sealed record RemoteChestDivideData
{
    public SpellBookType pack { get; init; }
    public bool single { get; init; }
    public float B { get; init; }
    public float R { get; init; }
    public float E { get; init; }
    public float L { get; init; }
    public string special { get; init; } = "";
}

/// <summary>What a chest costs.</summary>
public sealed record RemoteChestData
{
    public int id { get; init; }
    public string type { get; init; } = "";
    public string currency { get; init; } = "";
    public int itemId { get; init; }
    public int cost { get; init; }
}

/// <summary>The chance of a Legendary dice in the diamond, co-op and PvP chests.</summary>
public sealed record RemoteChestConfig
{
    public float DIAMOND_HR { get; init; }
    public float COOP_HR { get; init; }
    public float PVP_HR { get; init; }
}
