namespace Quillbrook.Rules;

/// <summary>The bounds of what one PvP battle moves a player's trophies by.</summary>
public static class TrophyPay
{
    /// <summary>The most that a lost battle takes, whatever the levels of the two sides and their skins.</summary>
    public const int LargestLoss = 1000;

    /// <summary>
    /// The most that a won battle gives. A win is paid at most 100 before a skin adds its share of that, so this leaves room
    /// for a skin far stronger than any that the tables hold.
    /// </summary>
    public const int LargestWin = 1000;

    /// <summary>The most that a won battle pays before a skin adds its share.</summary>
    public const int MostBeforeSkin = 100;

    /// <summary>The skin effect that adds a share to a won battle's trophies.</summary>
    public const string WinSkin = "tphy_bonus";

    /// <summary>
    /// The most that one lost battle takes on a trophy road whose last level is <paramref name="topLevel"/>: a player at that
    /// level who scored nothing loses to one of level 1, and a skin only ever saves a part of a loss.
    /// </summary>
    public static int MostLost(int topLevel) =>
        Math.Clamp((int)MathF.Ceiling(26 + (0.5f * topLevel) + (2f * (topLevel - 1))), 10, LargestLoss);

    /// <summary>
    /// The most that one won battle gives with these skins: the top pay, and the share of it that the strongest trophy skin
    /// adds. A skin is unlocked at its first level, and nothing raises it.
    /// </summary>
    public static int MostWon(IEnumerable<RemoteSkinData> skins) => MostBeforeSkin + skins
        .SelectMany(skin => skin.effects).Where(effect => effect.effectType == WinSkin)
        .Select(effect => (int)MathF.Round(effect.value * MostBeforeSkin)).Append(0).Max();
}

/// <summary>Where a player stands on the trophy road.</summary>
public static class TrophyRoad
{
    /// <summary>The level of the last step that the trophies reach, as the road's rows come; level 1 before the first.</summary>
    public static int LevelAt(IEnumerable<RemoteTrophyRewardData> rows, int trophies) =>
        rows.TakeWhile(row => trophies >= row.trophy).LastOrDefault()?.lv ?? 1;
}
