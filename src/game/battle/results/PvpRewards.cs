using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Battle.Results;

/// <summary>How one side stood when a PvP battle ended.</summary>
/// <param name="Level">The trophy level before the battle.</param>
/// <param name="Streak">Wins in a row, this battle included.</param>
/// <param name="HasFire">Whether the fire bonus applies.</param>
public sealed record PvpStanding(
    bool Won, int Level, int Points, int Streak = 0, bool HasFire = false, PlayerSkinConfig? Skin = null);

/// <summary>What a side is paid, and which of the amounts a bonus has raised.</summary>
public sealed record PvpPay(int Trophies, int Tokens, int Coins, int Gems, PvpBonusMarks Bonus = default);

/// <summary>The reward rows that get a bonus mark.</summary>
public readonly record struct PvpBonusMarks(bool Trophies, bool Coins, bool Gems);

/// <summary>The rules of PvP pay.</summary>
public static class PvpRewards
{
    private const int LongestPaidStreak = 5;

    /// <summary>Bosses and fully powered dice count for both sides. Only the winner is charged for lost lives.</summary>
    public static int Points(bool won, int lives, int bossesKilled, int maxedSlots) =>
        (won ? 2 * (lives - GameManager.StartingLives) : 0) + 2 * bossesKilled + maxedSlots;

    public static PvpPay For(PvpStanding side, int otherLevel) =>
        WithSkin(side, side.Won ? Win(side, otherLevel) : Loss(side, otherLevel));

    private static PvpPay Win(PvpStanding side, int loserLevel)
    {
        var (level, fire) = (side.Level, side.HasFire);
        var earlierWins = Maths.Clamp(side.Streak, 0, LongestPaidStreak) - 1;
        var match = 0.5f * level + (side.Points + 28) + LevelGap(loserLevel, level);
        return new PvpPay(
            Trophies: Maths.FloorToInt(Maths.Clamp(match + 3 * earlierWins + (fire ? match : 0), 0, TrophyPay.MostBeforeSkin)),
            Tokens: Math.Max(Maths.CeilToInt(side.Points / 3f), 0) + 1,
            Coins: (10 + earlierWins + (fire ? 10 : 0)) * level,
            Gems: fire ? level : 0,
            new PvpBonusMarks(Trophies: fire || earlierWins > 0, Coins: fire || earlierWins > 0, Gems: fire));
    }

    private static PvpPay Loss(PvpStanding side, int winnerLevel)
    {
        var trophies = side.Points - 26 - 0.5f * side.Level + LevelGap(winnerLevel, side.Level);
        return new PvpPay(Maths.FloorToInt(Maths.Clamp(trophies, -TrophyPay.LargestLoss, -10)), Tokens: 0, Coins: 0, Gems: 0);
    }

    // Counted in floats and bounded before it is made whole, so that no two levels overflow the pay.
    private static float LevelGap(int otherLevel, int level) => 2f * ((float)otherLevel - level);

    private static PvpPay WithSkin(PvpStanding side, PvpPay pay) => side.Skin is not { } skin ? pay : pay with
    {
        Trophies = pay.Trophies + skin.TrophyBonus(side.Won, pay.Trophies),
        Coins = pay.Coins + skin.CoinBonus(pay.Coins),
        Bonus = pay.Bonus with
        {
            Trophies = pay.Bonus.Trophies || skin.HasEffect(side.Won ? TrophySkin.Bonus : TrophySkin.Deduct),
            Coins = pay.Bonus.Coins || skin.HasEffect(CoinSkin.Bonus),
        },
    };
}
