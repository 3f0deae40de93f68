/*
 * Checks quests, the keys they count and the bonus steps of the daily and weekly tracks against
 * each other. Inspect starts with the keys, which must match something in ReportVocabulary, and
 * then checks each quest's kind, key, goal and rewards. InspectFixedIds covers the quests that are
 * known by a fixed id, and InspectTracks compares the bonus steps with the number of quest groups.
 */
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Quests;

/// <summary>Every quest can be finished and paid, and every bonus step can be reached.</summary>
public sealed class QuestRule : TableRule
{
    private static readonly string[] Kinds = [QuestKind.Daily, QuestKind.Weekly, QuestKind.Achievement, QuestKind.DailyExtra];

    protected override void Inspect(LintContext context)
    {
        var (quests, keys) = (context.Table<QuestData>(quest_list), context.Table<QuestKeyData>(quest_key_list));
        Demand(AreDistinct(quests.Select(quest => quest.id)), quest_list, "an id is used twice");
        Demand(AreDistinct(keys.Select(key => key.id)), quest_key_list, "an id is used twice");
        // A key that matches no report could not make progress, so a new kind of report has to be
        // added to ReportVocabulary before a key may use it.
        foreach (var key in keys)
            Demand(ReportVocabulary.Reports.Any(key.Counts), $"{quest_key_list} {key.id}", "nothing reports this key and type");

        foreach (var quest in quests)
        {
            var where = $"{quest_list} {quest.id}";
            Demand(Kinds.Contains(quest.type), where, $"there is no kind \"{quest.type}\"");
            Demand(keys.Any(key => key.id == quest.keyId), where, $"there is no key {quest.keyId}");
            Demand(quest.totalProgress > 0, where, "has no goal");
            DemandRewards(context, where, quest.rewards);
        }

        InspectFixedIds(quests, keys);
        InspectTracks(context, quests);
    }

    private void InspectFixedIds(IReadOnlyList<QuestData> quests, IReadOnlyList<QuestKeyData> keys)
    {
        // The list pattern matches only a list of exactly one quest, with this id and a chest in
        // front; further rewards may follow.
        Demand(
            quests.Where(quest => quest.type == QuestKind.DailyExtra).ToList()
                is [{ id: QuestData.AdQuestId, rewards: [{ type: GameRewardData.Chest }, ..] }],
            quest_list,
            $"{QuestData.AdQuestId} must be the only ad quest, and its first reward a chest");

        foreach (var (id, account) in new[] { (QuestData.AndroidLinkId, "googleplaygames"), (QuestData.IosLinkId, "appleid") })
        {
            var link = quests.FirstOrDefault(quest => quest.id == id && quest.type == QuestKind.Achievement);
            // If the achievement is absent, link is null, no key matches, and the same message
            // covers both cases.
            var counts = keys.Any(key => key.id == link?.keyId && key is { key: "LinkSocialAcc" } && key.type == account);
            Demand(counts, quest_list, $"{id} must be the achievement for linking \"{account}\"");
        }
    }

    private void InspectTracks(LintContext context, IReadOnlyList<QuestData> quests)
    {
        var steps = context.Table<QuestBonusData>(quest_bonus_list);
        Demand(AreDistinct(steps.Select(step => step.id)), quest_bonus_list, "an id is used twice");
        Demand(AreDistinct(steps.Select(step => (step.type, step.totalProgress))), quest_bonus_list, "two steps share a place");
        foreach (var step in steps)
        {
            var where = $"{quest_bonus_list} {step.id}";
            // Quests of one group count once, as only one of them is dealt: six daily quests in
            // groups 1, 1, 2, 2, 3, 3 make three, so a step at 3 can be reached and one at 4
            // cannot.
            var dealt = quests.Where(quest => quest.type == step.type).DistinctBy(quest => quest.group).Count();
            Demand(step.type is QuestKind.Daily or QuestKind.Weekly, where, $"there is no track \"{step.type}\"");
            Demand(step.totalProgress > 0 && step.totalProgress <= dealt, where, $"cannot be reached with {dealt} quests");
            DemandRewards(context, where, step.rewards);
        }

        foreach (var kind in (string[])[QuestKind.Daily, QuestKind.Weekly])
        {
            Demand(steps.Any(step => step.type == kind), quest_bonus_list, $"the {kind} track has no step");
            // A reroll stays within the group, so a group of one quest would leave no other to
            // swap in.
            foreach (var (group, size) in quests.Where(quest => quest.type == kind).CountBy(quest => quest.group))
                Demand(size > 1, quest_list, $"{kind} group {group} has nothing to reroll into");
        }
    }
}
