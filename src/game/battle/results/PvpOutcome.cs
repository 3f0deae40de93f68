using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Battle.Results;

/// <summary>Everything that a PvP battle means for one of its players.</summary>
/// <param name="Player">Their summary, with this battle counted.</param>
public sealed record PvpOutcome(bool Won, PlayerGameData Player, PvpPay Pay, int LevelChange, List<QuestUnlockData> Quests)
{
    public ResultData Result => new(Pay.Trophies, LevelChange, Pay.Coins, Pay.Gems, Pay.Tokens);

    /// <param name="isBot">A bot keeps its trophies and its level.</param>
    public static PvpOutcome Of(
        GameBoardManager board, bool won, PlayerGameData before, PlayerSkinConfig skin, int otherLevel, bool isPublic, bool isBot)
    {
        var tally = BoardTally.Of(board);
        var points = PvpRewards.Points(won, board.HP, tally.BossesKilled, tally.Slots.Count(slot => slot.IsMaxed));
        var streak = won ? Add(before.pvpConsecWin, 1) : 0;
        var standing = new PvpStanding(won, before.level, points, streak, isPublic && before.havePvpFire, skin);
        var pay = PvpRewards.For(standing, otherLevel);
        var trophies = isBot ? before.trophyNum : Add(before.trophyNum, pay.Trophies);
        // A total never falls below 0, so a loss takes at most what the player has; show and send that.
        if (!isBot)
            pay = pay with { Trophies = trophies - before.trophyNum };
        var after = before with
        {
            trophyNum = trophies,
            level = isBot ? before.level : TrophyManager.Instance.GetTrophyLevel(trophies),
            pvpConsecWin = streak,
            pvpWin = Add(before.pvpWin, won ? 1 : 0),
            pvpLose = Add(before.pvpLose, won ? 0 : 1),
        };
        return new PvpOutcome(won, after, pay, after.level - before.level, PvpQuests.Reports(tally, won));
    }

    // A count may stand anywhere from 0 to the largest int, the other player's too: it stops at either end.
    private static int Add(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);
}
