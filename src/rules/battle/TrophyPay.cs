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
}
