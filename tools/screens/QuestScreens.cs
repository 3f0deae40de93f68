/*
 * Pictures the quest panel with quests in different states on the chosen tab. Open reports
 * progress through QuestManager, claims one finished quest and one daily extra, reloads the list
 * and only then opens the panel. Each step reads the quest list that the step before it left
 * behind, so their order matters.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The quest panel on each of its tabs, part-way through a day.</summary>
public sealed class QuestScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("quest-daily", client => Open(client, QuestTab.Daily)),
        new("quest-weekly", client => Open(client, QuestTab.Weekly)),
        new("quest-achievements", client => Open(client, QuestTab.Achievements)),
    ];

    /// <summary>Some quests finished and one of them claimed, one under way, a bonus step reached.</summary>
    private static void Open(Client client, int tab)
    {
        client.SignIn().GoHome();
        var quests = QuestManager.Instance;
        client.Await(quests.GetPlayerQuestList());
        var kind = QuestTab.Kinds[tab];
        // Sorted by id, so that the same three quests are picked whatever order the list arrives
        // in.
        var listed = quests.playerQuestList.Where(quest => quest.type == kind).OrderBy(quest => quest.questId).ToList();
        // The first two quests report their full total and the third reports 1, which leaves it
        // under way if its total is higher.
        List<QuestUnlockData> reports = [.. listed.Take(3).Select((quest, index) => Report(quest, index == 2 ? 1 : quest.totalProgress))];
        client.Await(quests.UnlockQuests(reports));
        // One of the two finished quests is claimed and the other stays claimable. First throws if
        // the reports finished none.
        client.Await(quests.GetQuestReward(quests.playerQuestList.First(quest => quest.type == kind && quest.IsClaimable)));
        client.CollectReveal();
        // The daily extra is claimed on every tab, not just the daily one.
        client.Await(quests.UnlockAndGetQuestReward(quests.playerQuestList.First(quest => quest.type == QuestKind.DailyExtra), null));
        client.CollectReveal();
        client.Await(quests.GetPlayerQuestList());
        client.Lobby.OpenQuestPanel();
        client.RunFor(0.5f);
        if (tab != QuestTab.Daily)
            client.Click(client.WaitFor<QuestPanel>().selectBtns.Buttons[tab]);
        client.RunFor(1);
    }

    private static QuestUnlockData Report(PlayerQuestData quest, int progress)
    {
        // Turns a quest into the report that counts towards it, by looking up its key. Single
        // throws if the id matches no key or several.
        var key = RemoteDataManager.Instance.GetRemoteList<QuestKeyData>(RemoteConfigs.quest_key_list)
            .Single(found => found.id == quest.questDetail.keyId);
        return new(key.key, key.type == QuestKeyData.AnyType ? "" : key.type, progress, ProgressType.add);
    }
}
