/*
 * Turns the player's log into the records that the client keeps. Listing joins the daily, weekly
 * and achievement rounds into one list and adds a bonus track for the first two. It reads the log
 * as TurnOver left it and changes nothing, so storing new quests is left to Save.
 */
using System.Globalization;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Quests;

internal sealed partial class QuestLedger
{
    public IEnumerable<QuestBonusData> BonusSteps => call.Remote.List<QuestBonusData>(RemoteConfigs.quest_bonus_list);

    /// <summary>A bonus track counts its round's finished quests, claimed or not.</summary>
    public static int Finished(QuestRound round) => round.quests.Count(tally => tally.IsComplete());

    /// <summary>Every quest and both bonus tracks, as the client keeps them.</summary>
    public DocMap Listing() => new()
    {
        ["quests"] = Records(log.daily, days: 1)
            .Concat(Records(log.weekly, DaysPerWeek))
            .Concat(Records(log.achievements, days: null))
            .ToList(),
        ["questBonus"] = new[] { Track(QuestKind.Daily, log.daily), Track(QuestKind.Weekly, log.weekly) },
    };

    /// <summary>
    /// The Z is literal text and nothing is converted, so the time must be UTC already.
    /// </summary>
    private static string Written(DateTime? utc) => utc?.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) ?? "";

    private IEnumerable<PlayerQuestData> Records(QuestRound round, int? days)
    {
        // The round starts at midnight in the player's zone, written as UTC: with timezone 9 that
        // is 15:00 on the day before firstDay. Without a length, as for achievements, endDate
        // stays empty.
        var start = DateOnly.FromDayNumber(round.firstDay).ToDateTime(TimeOnly.MinValue).AddHours(-log.timezone);
        var dated = new PlayerQuestData
        {
            createDate = Written(start),
            endDate = Written(days is { } length ? start.AddDays(length) : null),
            refreshDate = Written(round.rerolled),
        };
        // InPlay drops tallies whose quest has left the table, for which DefinitionOf would throw.
        return InPlay(round).Select(tally => dated with
        {
            questId = tally.questId,
            type = DefinitionOf(tally).type,
            progress = tally.progress,
            totalProgress = tally.goal,
            didCollectReward = tally.paid,
        });
    }

    private PlayerQuestBonusGroupData Track(string kind, QuestRound round) => new()
    {
        type = kind,
        progress = Finished(round),
        list =
        [
            .. BonusSteps.Where(step => step.type == kind).Select(step => new PlayerQuestBonusData
            {
                questBonusId = step.id,
                totalProgress = step.totalProgress,
                didCollectReward = round.paidSteps.Contains(step.id),
            }),
        ],
    };
}
