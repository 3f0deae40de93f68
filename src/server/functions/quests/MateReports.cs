using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>
/// What a room mate's game may report on a player's quests: what the game's own end of a PvP or a co-op battle reports for
/// the other side, as often as one battle holds it. Such a report never takes progress back, but for the one that the game
/// sends when the player lost a PvP battle: it ends their run of wins.
/// </summary>
/// <remarks>
/// A batch that holds anything else is refused whole, as only a modified game sends it. What lies beyond the battle's reach
/// is cut or left out instead, since an honest game may see further than the server has noted: a wave or a boss past what the
/// player's time in the room reaches, and a run that is ended before the battle's settlement says that the player lost.
/// </remarks>
internal static class MateReports
{
    private const int DeckSize = 5;

    private static readonly string[] Functions = Enum.GetNames<DiceFunctionType>();

    // The win reports that a deck's make-up earns, by rarity and by function.
    private static readonly string[] WinGoals =
    [
        "Basic_3", "Basic_1", "Rare_3", "Rare_1", "Epic_4", "Epic_1", "Legendary_5", "Legendary_1",
        "Assist_3", "Assist_1", "Combine_3", "Combine_2", "Force_3", "Force_2", "Magic_4", "Magic_2",
    ];

    private static readonly string[] StackGoals = ["Force_3", "Magic_3", "Combine_2", "Assist_2", "Rare_1", "Epic_1", "Legendary_1"];

    private static readonly Dictionary<(string Key, string Type), Kind> Kinds = new[]
    {
        Of("PvpConsecWin", "", Battle.Pvp, Amount.Run),
        Of("KillPvpBoss", "", Battle.Pvp, Amount.Bosses),
        Of("CompleteBattle", "Pvp", Battle.Pvp),
        Of("CompleteBattle", "Pvp_PowerUp_8", Battle.Pvp),
        Of("PvpWin", "", Battle.Pvp),
        Of("CompleteBattle", "Pve", Battle.Coop, group: "Completion"),
        Of("CompleteBattle", "PveFrd", Battle.Coop, group: "Completion"),
        Of("PveWave", "", Battle.Coop, Amount.Wave),
        Of("MaxPowerUp", "Coop_Dice_3", Battle.Coop),
        Of("PveStackWave", "21", Battle.Coop, fromWave: 21),
        Of("PveStackWave", "Wave21_Basic_1", Battle.Coop, fromWave: 21),
        Of("PveStackWave", "26", Battle.Coop, fromWave: 26),
        Of("PveStackWave", "31", Battle.Coop, fromWave: 31),
    }
        .Concat(WinGoals.Select(goal => Of("PvpWin", goal, Battle.Pvp)))
        .Concat(StackGoals.Select(goal => Of("PveStackWave", $"Wave26_{goal}", Battle.Coop, fromWave: 26)))
        .Concat(new[] { ("Pvp", Battle.Pvp), ("Coop", Battle.Coop) }.SelectMany(mode => DeckReports(mode.Item1, mode.Item2)))
        .ToDictionary(kind => (kind.Key, kind.Type));

    private enum Battle { Pvp, Coop }

    // What a report's progress stands for: nothing (each report counts one), merges, bosses, the wave reached, or the run.
    private enum Amount { One, Merges, Bosses, Wave, Run }

    /// <summary>Why a mate's game could not have sent this batch; null when it could.</summary>
    public static string? Fault(IReadOnlyList<QuestUnlockData> batch)
    {
        var kinds = new List<Kind>();
        foreach (var report in batch)
        {
            if (!Kinds.TryGetValue((report.key, report.type), out var kind) || !Carries(kind.Amount, report))
                return "The batch holds a report that the game never sends for the other side.";
            kinds.Add(kind);
        }

        if (kinds.Select(kind => kind.Battle).Distinct().Count() > 1)
            return "One battle is PvP or co-op, not both.";
        return kinds.GroupBy(kind => kind.Group).FirstOrDefault(group => group.Count() > group.First().Most) is { } repeated
            ? $"One battle holds at most {repeated.First().Most} of {repeated.Key} for the other side."
            : null;
    }

    /// <summary>The kind of battle whose end of battle sends a sound batch; null for an empty one.</summary>
    public static SharedBattle? BattleOf(IReadOnlyList<QuestUnlockData> batch) =>
        batch.Count == 0 ? null : Kinds[(batch[0].key, batch[0].type)].Battle == Battle.Pvp ? SharedBattle.PaidPvp : SharedBattle.Coop;

    /// <summary>A sound batch as far as the battle can have gone for the player.</summary>
    public static List<QuestUnlockData> WithinReach(FunctionCall call, string playerId, IReadOnlyList<QuestUnlockData> batch)
    {
        var reach = BattleNotes.ReachFor(call.Db, playerId, call.Player.Id);
        var lost = BattleNotes.OutcomeOn(call.Db, playerId, call.Player.Id) == false;
        List<QuestUnlockData> kept = [];
        foreach (var report in batch)
        {
            var kind = Kinds[(report.key, report.type)];
            if (kind.FromWave > reach || (report.progressType == nameof(ProgressType.empty) && !lost))
                continue;
            // A PvP wave ends in one boss a board, and takes far longer than the least that a co-op wave takes.
            kept.Add(kind.Amount is Amount.Wave or Amount.Bosses ? report with { progress = Math.Min(report.progress, reach) } : report);
        }

        return kept;
    }

    /// <summary>A quest's count after a mate's report: a wave reached further raises it, and a lower one leaves it.</summary>
    public static int Advance(QuestUnlockData report, int count, int goal) =>
        report.progressType == nameof(ProgressType.replace) ? Math.Max(count, report.Advance(count, goal)) : report.Advance(count, goal);

    private static bool Carries(Amount amount, QuestUnlockData report) => amount switch
    {
        Amount.One => report.progressType == "",
        Amount.Merges or Amount.Bosses => report.progressType == nameof(ProgressType.add),
        Amount.Wave => report.progressType == nameof(ProgressType.replace),
        _ => report.progress == 1 && report.progressType is nameof(ProgressType.add) or nameof(ProgressType.empty),
    };

    // The deck's leader, each slot powered up all the way, and the merges to four pips and more.
    private static IEnumerable<Kind> DeckReports(string mode, Battle battle) =>
    [
        .. Functions.Select(function => Of("CompleteBattle", $"{mode}_Leader{function}_1", battle, group: $"{mode} leader")),
        Of("MaxPowerUp", $"{mode}_Dice_1", battle, most: DeckSize),
        .. Functions.Select(function => Of("MaxPowerUp", $"{mode}_{function}_1", battle, group: $"{mode} slot", most: DeckSize)),
        .. Enumerable.Range(4, 4).Select(pips => Of("MergeDice", $"{mode}_Star_{pips}", battle, Amount.Merges)),
    ];

    private static Kind Of(
        string key, string type, Battle battle, Amount amount = Amount.One, string? group = null, int most = 1, int fromWave = 0) =>
        new(key, type, battle, amount, group ?? $"{key} \"{type}\"", most, fromWave);

    /// <param name="Group">Reports of which one battle holds at most <paramref name="Most"/> between them.</param>
    /// <param name="FromWave">The wave that a co-op battle must reach for it.</param>
    private sealed record Kind(string Key, string Type, Battle Battle, Amount Amount, string Group, int Most, int FromWave);
}
