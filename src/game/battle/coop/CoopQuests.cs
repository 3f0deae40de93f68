/*
 * Builds the quest reports for one side of a co-op battle from its BoardTally and the last wave.
 * Completion stands apart from Reports because CoopGameManager adds it only for sides that a
 * person plays, and sends it alone after practice.
 */
namespace Quillbrook.Game.Battle.Coop;

/// <summary>Turns a co-op battle into quest progress.</summary>
public static class CoopQuests
{
    private const string Prefix = "Coop";
    private const int ManyMaxed = 3;

    /// <summary>
    /// How many deck slots must share a function to meet its goal. A deck with three Magic slots
    /// and one Epic dice yields "Magic_3" and "Epic_1".
    /// </summary>
    private static readonly (DiceFunctionType Function, int Count)[] FunctionGoals =
        [(DiceFunctionType.Force, 3), (DiceFunctionType.Magic, 3), (DiceFunctionType.Combine, 2), (DiceFunctionType.Assist, 2)];

    private static readonly DiceRare[] RarityGoals = [DiceRare.Rare, DiceRare.Epic, DiceRare.Legendary];

    public static QuestUnlockData Completion(VsMode mode) => new("CompleteBattle", mode switch
    {
        VsMode.Public => "Pve",
        VsMode.Friend => "PveFrd",
        _ => "PvePrac",
    });

    /// <summary>One side's reports of a battle that ended in this wave.</summary>
    public static List<QuestUnlockData> Reports(BoardTally side, int wave)
    {
        List<QuestUnlockData> reports = [new("PveWave", "", wave, ProgressType.replace), .. side.DeckReports(Prefix)];
        if (side.Slots.Count(slot => slot.IsMaxed) >= ManyMaxed)
            reports.Add(new("MaxPowerUp", $"{Prefix}_Dice_{ManyMaxed}"));
        reports.AddRange(side.MergeReports(Prefix));
        reports.AddRange(Milestones(side.Slots, wave).Select(type => new QuestUnlockData("PveStackWave", type)));
        return reports;
    }

    /// <summary>
    /// Each band repeats the one below by calling itself with a wave from that band, so those
    /// arguments must move along with the limits. Wave 28 gives "21", "Wave21_Basic_1", a "Wave26_"
    /// entry for each deck goal met, and "26"; wave 31 and above add only "31".
    /// </summary>
    private static IEnumerable<string> Milestones(IReadOnlyList<SlotTally> deck, int wave) => wave switch
    {
        < 21 => [],
        < 26 => ["21", "Wave21_Basic_1"],
        < 31 => [.. Milestones(deck, 21), .. DeckGoals(deck).Select(goal => $"Wave26_{goal}"), "26"],
        _ => [.. Milestones(deck, 26), "31"],
    };

    private static IEnumerable<string> DeckGoals(IReadOnlyList<SlotTally> deck) =>
    [
        .. from goal in FunctionGoals
           where deck.Count(slot => slot.Function == goal.Function) >= goal.Count
           select $"{goal.Function}_{goal.Count}",
        .. from rarity in RarityGoals
           where deck.Any(slot => slot.Rarity == rarity)
           select $"{rarity}_1",
    ];
}
