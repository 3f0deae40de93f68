namespace Quillbrook.Rules;

/// <summary>The bounds of what one PvP battle moves a player's trophies by.</summary>
public static class TrophyPay
{
    /// <summary>The most that a lost battle takes, whatever the levels of the two sides and their skins.</summary>
    public const int LargestLoss = 1000;
}
