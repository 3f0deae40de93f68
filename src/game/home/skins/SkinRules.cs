namespace Quillbrook.Game.Home.Skins;

/// <summary>The kinds of unlock rule, and what they ask of a player. Trophies must be held, but are not spent.</summary>
public static class SkinRules
{
    public const string Ads = "Ads";
    public const string Coin = "Coin";
    public const string Gem = "Gem";
    public const string Trophy = "Trophy";
    public const string RankArena = "RankArena";

    public static int Price(IEnumerable<SkinUnlockRule> rules, string kind) =>
        rules.Where(rule => rule.type == kind).Sum(rule => rule.value);

    /// <summary>What the player lacks, or null.</summary>
    public static string? Refusal(List<SkinUnlockRule> rules, PlayerData player)
    {
        if (player.gem < Price(rules, Gem))
            return Text("TEXT_NOT_ENOUGH_GEM");
        if (player.coin < Price(rules, Coin))
            return Text("TEXT_NOT_ENOUGH_COIN");
        return rules.Exists(rule => rule.type == Trophy && player.trophyNum < rule.value) ? Text("TEXT_NOT_ENOUGH_TROPHY") : null;
    }
}
