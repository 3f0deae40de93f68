/*
 * Builds the list of quest reports for one side of a PvP battle, without sending them. Reports
 * puts the streak entry first, then what Play finds in the BoardTally whether the side won or not,
 * and for a winner what Win finds in the deck. Both goal tables go through Reached, which makes a
 * report for each count that the deck attains.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>Turns a PvP battle into quest progress.</summary>
public static class PvpQuests
{
    private const string Complete = "CompleteBattle";
    /// <summary>
    /// Also part of the quest type, "Pvp_PowerUp_8", so another number changes the type that is
    /// reported as well as the threshold.
    /// </summary>
    private const int ManyPowerUps = 8;

    // A winning deck reports each of these counts that it reaches, the higher one first.
    private static readonly (DiceRare Rarity, int[] Counts)[] RarityGoals =
        [(DiceRare.Basic, [3, 1]), (DiceRare.Rare, [3, 1]), (DiceRare.Epic, [4, 1]), (DiceRare.Legendary, [5, 1])];

    private static readonly (DiceFunctionType Function, int[] Counts)[] FunctionGoals =
    [
        (DiceFunctionType.Assist, [3, 1]), (DiceFunctionType.Combine, [3, 2]),
        (DiceFunctionType.Force, [3, 2]), (DiceFunctionType.Magic, [4, 2]),
    ];

    /// <summary>All that a practice battle reports.</summary>
    public static QuestUnlockData Practice { get; } = new(Complete, "PvpPrac");

    /// <summary>One side's reports of a public battle.</summary>
    public static List<QuestUnlockData> Reports(BoardTally side, bool won) =>
    [
        new("PvpConsecWin", "", 1, won ? ProgressType.add : ProgressType.empty),
        .. Play(side),
        .. won ? Win(side.Slots) : [],
    ];

    private static IEnumerable<QuestUnlockData> Play(BoardTally side)
    {
        // Without a boss killed there is no report at all, rather than one that adds 0.
        if (side.BossesKilled > 0)
            yield return new("KillPvpBoss", "", side.BossesKilled, ProgressType.add);
        yield return new(Complete, "Pvp");
        foreach (var report in side.DeckReports("Pvp"))
            yield return report;
        // The sum runs over the whole deck: 8 on one slot count as much as 2 on each of four.
        if (side.Slots.Sum(slot => slot.PowerUps) >= ManyPowerUps)
            yield return new(Complete, $"Pvp_PowerUp_{ManyPowerUps}");
        foreach (var report in side.MergeReports("Pvp"))
            yield return report;
    }

    private static IEnumerable<QuestUnlockData> Win(IReadOnlyList<SlotTally> deck) =>
    [
        new("PvpWin", ""),
        .. RarityGoals.SelectMany(goal => Reached(goal.Rarity, goal.Counts, deck.Count(slot => slot.Rarity == goal.Rarity))),
        .. FunctionGoals.SelectMany(goal =>
            Reached(goal.Function, goal.Counts, deck.Count(slot => slot.Function == goal.Function))),
    ];

    /// <summary>
    /// With counts of 4 and 2, a deck of 4 Magic slots reports "Magic_4" and "Magic_2", one of 3
    /// only "Magic_2", and one of 1 nothing. The enum member's name becomes part of the quest type,
    /// so renaming a member changes the reports.
    /// </summary>
    private static IEnumerable<QuestUnlockData> Reached(Enum kind, int[] counts, int held) =>
        counts.Where(count => held >= count).Select(count => new QuestUnlockData("PvpWin", $"{kind}_{count}"));
}
