using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Quests;

internal sealed partial class QuestLedger
{
    private const int DaysPerWeek = 7;

    /// <summary>Swaps each quest of a kind that is not yet begun for another of its group. False if there was none.</summary>
    public bool Reroll(QuestRound round, string kind)
    {
        var untouched = InPlay(round).Where(tally => tally.progress == 0 && DefinitionOf(tally).type == kind).ToList();
        foreach (var tally in untouched)
        {
            var old = DefinitionOf(tally);
            var others = OfKind(kind).Where(quest => quest.group == old.group && quest.id != old.id).ToList();
            if (others.Count == 0)
                continue;

            round.quests[round.quests.IndexOf(tally)] = Begin(Pick(others));
            round.rerolled = call.Now;
        }

        return round.rerolled is not null;
    }

    private static QuestTally Begin(QuestData quest) => new() { questId = quest.id, goal = quest.totalProgress };

    // A round gives way only to a later one, so hopping between time zones never deals the same day twice.
    private void TurnOver()
    {
        var today = DateOnly.FromDateTime(call.Now.AddHours(log.timezone)).DayNumber;
        if (today > log.daily.firstDay)
            log.daily = Deal(today, QuestKind.Daily, QuestKind.DailyExtra);

        // Day number 0 was a Monday.
        var monday = today - today % DaysPerWeek;
        if (monday > log.weekly.firstDay)
            log.weekly = Deal(monday, QuestKind.Weekly);

        if (log.achievements.firstDay == 0)
            log.achievements.firstDay = today;
        var begun = log.achievements.quests.Select(tally => tally.questId).ToHashSet();
        log.achievements.quests.AddRange(OfKind(QuestKind.Achievement).Where(quest => !begun.Contains(quest.id)).Select(Begin));
    }

    private QuestRound Deal(int firstDay, params string[] kinds) => new()
    {
        firstDay = firstDay,
        quests = [.. kinds.SelectMany(kind => OfKind(kind).GroupBy(quest => quest.group), (_, group) => Begin(Pick([.. group])))],
    };

    private IEnumerable<QuestData> OfKind(string kind) => definitions.Values.Where(quest => quest.type == kind);

    private QuestData Pick(List<QuestData> quests) => quests[call.Random.Next(quests.Count)];
}
