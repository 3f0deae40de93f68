/*
 * Tests the quest manager against a test server without any panel: loading, reporting progress,
 * claiming, queued reports and the turn of the day. Reports go through QuestManager and mostly
 * come back in its playerQuestList, while claims go straight to the service so that their reply
 * codes can be compared. The helpers look quests up by the remote key table, which ties a quest to
 * the key and type that a report must name.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Quests;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Progression.Quests;

public sealed class QuestManagerTests : SignedInPlayerTest
{
    private const int FirstWin = 1;

    public QuestManagerTests() => new QuestFeature().Register(Host.App);

    /// <summary>
    /// Read anew on each use, because some tests destroy the manager and need the one that replaces
    /// it.
    /// </summary>
    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Also looked up anew each time: a variable taken from it earlier keeps the values it was read
    /// with, such as yesterday's end.
    /// </summary>
    private static PlayerQuestData FirstDaily => Quests.playerQuestList.First(quest => quest.type == QuestKind.Daily);

    [Fact]
    public void A_daily_quest_is_advanced_claimed_once_and_turned_over_at_the_devices_midnight()
    {
        GoTo("04-01 23:50");
        Host.Await(Quests.GetPlayerQuestList());
        var quest = FirstDaily;
        Assert.Equal(10, (quest.endDateTime - Host.World.Time.GetUtcNow()).TotalMinutes, precision: 0);

        Assert.True(Host.Await(Quests.UnlockQuests([Finishing(quest)])));
        Assert.True(FirstDaily.IsClaimable);
        Assert.True(Quests.GetPlayerQuestCollectNum() > 0);

        // The second claim is refused with 409, and the stored coins then equal a single reward.
        Assert.Equal([200, 409], new[] { Claim(quest), Claim(quest) });
        Assert.Equal(quest.questDetail.rewards[0].qty, Stored.GetInt("coin"));

        GoTo("04-02 00:01");
        Host.Await(Quests.GetPlayerQuestList());
        Assert.Equal((0, false), (FirstDaily.progress, FirstDaily.didCollectReward));
        Assert.Equal(quest.endDateTime.AddDays(1), FirstDaily.endDateTime);
    }

    [Fact]
    public void A_report_for_the_opponent_advances_their_quests_and_leaves_ours()
    {
        var rival = Server.NewPlayer();
        // The battle between the two players is put on record before the report that names the
        // rival.
        Server.Write(db => Encounters.Begin(db, Id, rival.Id, SharedBattle.PaidPvp, Id));
        Host.Await(Quests.GetPlayerQuestList());

        Host.Await(Quests.UnlockQuest(rival.Id, "PvpWin", ""));

        Assert.Equal(0, Quests.GetPlayerQuestCollectNum());
        // The rival's own claim succeeds, which shows that our report finished the quest in their
        // log.
        Assert.Equal(200, rival.Call("getPlayerQuestReward", new { playerId = rival.Id, questId = FirstWin }).GetInt("code"));
    }

    [Fact]
    public void Queued_reports_go_out_once_with_the_next_dice_grant()
    {
        Quests.AddTempQuestUnlockDataList([new("SpendGem", "", 40, ProgressType.add)]);

        Host.Await(DiceManager.Instance.AddDiceCopySet([]));
        Host.Await(Quests.UnlockTempQuests([new("SpendGem", "", 2, ProgressType.add)]));

        // The queue's 40 and the later 2 make 42; a queue sent twice would give 82.
        Assert.Equal(42, Counting("SpendGem").progress);
    }

    [Fact]
    public void Classes_reached_before_are_counted_once_after_signing_in()
    {
        Given(new DocMap { ["diceList.0.level"] = 5, ["diceList.1.level"] = 3 });
        // Both managers are dropped so that the next access builds them from the stored dice, as a
        // new sign-in would.
        DiceManager.DestroySelf();
        QuestManager.DestroySelf();

        Host.Await(Quests.GetPlayerQuestList());
        // The counts fit stored levels that start at zero: 5 and 3 mean classes 6 and 4, so two
        // dice reach 4, one reaches 6 and none reaches 8.
        Assert.Equal([2, 1, 0], new[] { 4, 6, 8 }.Select(level => Counting("DiceClassUp", $"Basic_Level_{level}").progress));

        Host.Await(Quests.UnlockQuests([DiceQuests.Milestone(DiceRare.Basic, 4)]));
        QuestManager.DestroySelf();
        Host.Await(Quests.GetPlayerQuestList());
        // The report made it 3, and a further sign-in must neither reset it to 2 nor count the old
        // dice again.
        Assert.Equal(3, Counting("DiceClassUp", "Basic_Level_4").progress);
    }

    [Fact]
    public void Without_the_server_reports_and_rerolls_change_nothing_and_a_load_empties_the_lists()
    {
        var known = Host.Await(Quests.GetPlayerQuestList());
        Server.Stop();

        Assert.False(Host.Await(Quests.UnlockQuests([new("PvpWin", "")])));
        Assert.Same(known, Host.Await(Quests.RerollPlayerQuest(QuestKind.Daily)));

        // The flag is set by hand to show that a load clears it even when the server does not
        // answer.
        Quests.refreshing = true;
        Assert.Empty(Host.Await(Quests.GetPlayerQuestList()));
        Assert.False(Quests.refreshing);
    }

    private static QuestKeyData KeyOf(PlayerQuestData quest) => RemoteDataManager.Instance
        .GetRemoteList<QuestKeyData>(RemoteConfigs.quest_key_list).Single(key => key.id == quest.questDetail.keyId);

    /// <summary>
    /// Adds the quest's whole goal, so it is finished whatever progress it had.
    /// </summary>
    private static QuestUnlockData Finishing(PlayerQuestData quest) =>
        new(KeyOf(quest).key, KeyOf(quest).type, quest.totalProgress, ProgressType.add);

    /// <summary>
    /// The key's own Counts rule decides the match, and the first achievement that fits is taken.
    /// </summary>
    private static PlayerQuestData Counting(string key, string type = "") =>
        Quests.playerQuestList.First(quest => quest.type == QuestKind.Achievement && KeyOf(quest).Counts(new(key, type)));

    private int Claim(PlayerQuestData quest) => Host.Await(QuestService.GetPlayerQuestReward(Me.userId, Id, quest.questId)).Code;
}
