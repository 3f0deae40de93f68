using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>One player's quests within a call. Opening it deals whatever is due; only <see cref="Save"/> stores.</summary>
internal sealed partial class QuestLedger
{
    private readonly FunctionCall call;
    private readonly string playerId;
    private readonly QuestLog log;
    private readonly Dictionary<int, QuestData> definitions;

    public QuestLedger(FunctionCall call, string playerId, int? timezone = null)
    {
        (this.call, this.playerId) = (call, playerId);
        definitions = call.Remote.List<QuestData>(RemoteConfigs.quest_list).ToDictionary(quest => quest.id);
        log = Read(call.Db.Get(PrivateCollections.PlayerQuests, playerId));
        log.timezone = timezone ?? log.timezone;
        TurnOver();
    }

    private IEnumerable<QuestTally> Tallies => [.. InPlay(log.daily), .. InPlay(log.weekly), .. InPlay(log.achievements)];

    /// <summary>The caller's own quests; the request's "playerId" must say so too.</summary>
    public static QuestLedger OfCaller(FunctionCall call, int? timezone = null) =>
        call.Request.GetString("playerId") == call.Player.Id
            ? new QuestLedger(call, call.Player.Id, timezone)
            : throw BackendException.Forbidden("The playerId is not the caller's.");

    public QuestTally? Find(int questId) => Tallies.FirstOrDefault(tally => tally.questId == questId);

    public QuestData DefinitionOf(QuestTally tally) => definitions[tally.questId];

    /// <summary>The running day or week; null for any other kind.</summary>
    public QuestRound? RoundOf(string kind) => kind switch
    {
        QuestKind.Daily => log.daily,
        QuestKind.Weekly => log.weekly,
        _ => null,
    };

    /// <summary>Counts a batch, in its order, and tells which quests it changed. The ad quest is not counted this way.</summary>
    /// <param name="advance">A quest's count after a report, from its count before and its goal.</param>
    public List<QuestStatus> Count(IReadOnlyList<QuestUnlockData> reports, Func<QuestUnlockData, int, int, int>? advance = null)
    {
        advance ??= (report, count, goal) => report.Advance(count, goal);
        var keys = call.Remote.List<QuestKeyData>(RemoteConfigs.quest_key_list).ToDictionary(key => key.id);
        List<QuestStatus> changed = [];
        foreach (var tally in Tallies.Where(tally => !tally.IsComplete()))
        {
            var (quest, before) = (DefinitionOf(tally), tally.progress);
            if (quest.type == QuestKind.DailyExtra || !keys.TryGetValue(quest.keyId, out var key))
                continue;

            tally.progress = reports.Where(key.Counts).Aggregate(before, (count, report) => advance(report, count, tally.goal));
            var status = tally.IsComplete() ? QuestStatus.Completed : QuestStatus.Changed;
            if (tally.progress != before)
                changed.Add(new QuestStatus { id = quest.id, type = quest.type, status = status });
        }

        return changed;
    }

    public void Save() => call.Db.Set(PrivateCollections.PlayerQuests, playerId, DocMap.From(log));

    // An entry of another shape, as an earlier server may have stored, is no quest: it is left out when the log is saved.
    private static QuestLog Read(Document? stored)
    {
        var read = stored?.To<QuestLog>() ?? new QuestLog();
        foreach (var round in (QuestRound[])[read.daily, read.weekly, read.achievements])
            round.quests.RemoveAll(tally => tally is null);
        return read;
    }

    // A quest that was taken out of the table keeps its record, so that it cannot pay again if it comes back.
    private IEnumerable<QuestTally> InPlay(QuestRound round) =>
        round.quests.Where(tally => definitions.ContainsKey(tally.questId));
}
