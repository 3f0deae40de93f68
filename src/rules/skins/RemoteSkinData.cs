namespace Quillbrook.Rules;

/// <summary>Whether a skin is offered, how it is unlocked and how strong its ability is.</summary>
public sealed record RemoteSkinData
{
    public int id { get; init; }
    public string skin { get; init; } = "";
    public string mode { get; init; } = "";
    public List<SkinUnlockRule> unlockRules { get; init; } = [];
    public List<SkinEffect> effects { get; init; } = [];
    public bool active { get; init; }
}

/// <summary>One way to unlock a skin: "Ads", "Coin", "Gem", "Trophy" or "RankArena", with its count, price or rank.</summary>
public sealed record SkinUnlockRule
{
    public string type { get; init; } = "";
    public int value { get; init; }
}

/// <summary>One value of a skin's ability: "coin_bonus", "tke_bonus", "tphy_bonus", "tphy_deduct" or "sp_bonus".</summary>
public sealed record SkinEffect
{
    public string effectType { get; init; } = "";
    public float value { get; init; }
    public float upgradeValue { get; init; }
}
