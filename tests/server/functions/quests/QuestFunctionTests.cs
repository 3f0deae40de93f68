/*
 * Drives the server's quest functions through a test server and checks how progress counts, when
 * rewards pay and when quests are dealt anew. The constructor publishes small key, quest and bonus
 * tables and then makes the one player that most helpers act for. A test sends progress with
 * Report, reads the quests back with Load and moves the fake clock with GoTo, which can only go
 * forward. Payment is judged by the coins in the player's stored document as well as by the reply
 * codes.
 */
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server.Functions.Quests;

public sealed class QuestFunctionTests : IDisposable
{
    private const int Achievement = 1;
    private const int Weekly = 20;
    private const int Step = 7;
    /// <summary>
    /// One watched ad. Its progress is 0, yet sending it counts as a view: with a goal of 2, two
    /// are paid and the third is refused.
    /// </summary>
    private const string AdReport = """{"key":"DailyVideoReward","type":"","progress":0,"progressType":"replace"}""";

    // Started on the day, since a clock moved on by years wakes the server's minute jobs once for every minute between.
    private readonly TestServer server = new(new FakeTimeProvider(At("03-01T12:00")));
    private readonly TestPlayer player;

    public QuestFunctionTests()
    {
        // Quests name their key by these ids. The "*" lets Open count with the type "Basic", while
        // the empty type of PvpWin turns "Rare_1" away.
        SetTable(RemoteConfigs.quest_key_list, Key(1, "PvpWin"), Key(2, "Merge"), Key(3, "Open", "*"), Key(4, "DailyVideoReward"));
        // Each daily group holds two like quests, of which one is dealt, so a reroll has just one
        // other to turn to. Merge serves a daily and the weekly quest, so a single report moves
        // both.
        SetTable(
            RemoteConfigs.quest_list,
            Quest(Achievement, QuestKind.Achievement, group: 1, key: 1, goal: 5),
            Quest(10, QuestKind.Daily, group: 1, key: 2, goal: 2),
            Quest(11, QuestKind.Daily, group: 1, key: 2, goal: 2),
            Quest(12, QuestKind.Daily, group: 2, key: 3, goal: 2),
            Quest(13, QuestKind.Daily, group: 2, key: 3, goal: 2),
            Quest(Weekly, QuestKind.Weekly, group: 1, key: 2, goal: 9),
            Quest(QuestData.AdQuestId, QuestKind.DailyExtra, group: 1, key: 4, goal: 2));
        // One finished daily quest is enough to earn this step.
        SetTable(
            RemoteConfigs.quest_bonus_list,
            new QuestBonusData { id = Step, type = QuestKind.Daily, totalProgress = 1, rewards = Coins(7) });
        player = server.NewPlayer();
    }

    private int Coin => player.Document.GetInt("coin");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The goal is 5. A progress of 0 without a kind counts as one, so "0, 0" ends at 2, and "3
    /// add, 1 empty, 1 add" runs 3, 0, 1. Adding the largest int to 1 stops at 5 rather than
    /// overflowing. Once "9 replace" has finished the quest at 5, neither the emptying nor the
    /// replacement by 1 takes it back.
    /// </summary>
    [Theory]
    [InlineData("0, 0", 2)]
    [InlineData("3 add, 1 add", 4)]
    [InlineData("3 add, 2 replace", 2)]
    [InlineData("3 add, 1 empty, 1 add", 1)]
    [InlineData("1 add, 2147483647 add", 5)]
    [InlineData("9 replace, 1 empty, 1 replace", 5)]
    public void Reports_count_in_order_up_to_the_goal_and_never_undo_a_finished_quest(string amounts, int expected)
    {
        // An amount reads "progress kind"; where the kind is left out, it is sent as an empty
        // text.
        var reply = Report([.. amounts.Split(", ").Select(text => text.Split(' ')).Select(
            words => new QuestUnlockData("PvpWin", "", int.Parse(words[0]), words.ElementAtOrDefault(1) ?? ""))]);

        // Several reports on one quest leave a single status in the reply, that of where the quest
        // ended.
        var status = Assert.Single(reply.GetList<QuestStatus>("result.questStatus"));
        Assert.Equal((Achievement, expected == 5 ? QuestStatus.Completed : QuestStatus.Changed), (status.id, status.status));
        Assert.Equal(expected, Load().Single(quest => quest.questId == Achievement).progress);
    }

    [Fact]
    public void A_report_counts_only_where_its_key_and_type_are_asked_for()
    {
        Report(new("PvpWin", "Rare_1"), new("Unknown", ""), new("DailyVideoReward", ""), new("Open", "Basic"));

        // Only Open gets through: PvpWin came with a type its key does not ask for, Unknown has no
        // key, and the ad report moves nothing in this list.
        Assert.InRange(Assert.Single(Load(), quest => quest.progress > 0).questId, 12, 13);
    }

    [Theory]
    [InlineData("getPlayerQuestReward", 100)]
    [InlineData("getPlayerQuestBonusReward", 7)]
    public async Task A_reward_is_refused_until_it_is_earned_and_simultaneous_claims_pay_once(string function, int coins)
    {
        // Holds the ids that both functions ask for, so the same claim serves either row.
        var claim = new { playerId = player.Id, questId = Achievement, questBonusId = Step };
        Assert.Equal(403, player.Call(function, claim).GetInt("code"));
        // Five wins finish the achievement, worth 100 coins; two merges finish the daily quest,
        // which fills the bonus step, worth 7.
        Report(new("PvpWin", "", 5, "add"), new("Merge", "", 2, "add"));

        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => player.Call(function, claim))));

        // Sorted, because which of the four overlapping claims wins is left to chance.
        Assert.Equal([200, 409, 409, 409], replies.Select(reply => reply.GetInt("code")).Order());
        Assert.Equal(["totalCoin"], replies.Single(reply => reply.Has("result")).GetMap("result")?.Keys);
        Assert.Equal(coins, Coin);
    }

    [Fact]
    public void Each_ad_pays_until_the_days_are_watched()
    {
        int Watch() => player.Call("unlockPlayerQuestAndGetReward", new { playerId = player.Id, data = AdReport }).GetInt("code");

        Assert.Equal([200, 200, 409], new[] { Watch(), Watch(), Watch() });
        // The ordinary claim is refused as well, so the balance stays at two views of 100 coins.
        Assert.Equal(409, player.Call("getPlayerQuestReward", new { playerId = player.Id, questId = 1001 }).GetInt("code"));
        Assert.Equal(200, Coin);

        GoTo("03-02T00:00");
        Assert.Equal(200, Watch());
    }

    [Fact]
    public void A_reroll_swaps_only_the_untouched_quests_and_only_once_a_day()
    {
        int Reroll() => player.Call("refreshPlayerQuest", new { playerId = player.Id, type = "daily" }).GetInt("code");
        // Touches the daily quest of group 1, which must therefore keep its place; that of group 2
        // stays at zero and may be swapped.
        Report(new QuestUnlockData("Merge", ""));
        var before = Load();

        Assert.Equal([200, 409], new[] { Reroll(), Reroll() });

        var after = Load();
        var dealt = after.Select(quest => quest.questId).Except(before.Select(quest => quest.questId));
        Assert.InRange(Assert.Single(dealt), 12, 13);
        // The refresh date is set on the daily quest that was kept too, not just on the one dealt,
        // and stays empty on the other kinds.
        Assert.All(after, quest => Assert.Equal(quest.type.StartsWith(QuestKind.Daily), quest.refreshDate != ""));
        GoTo("03-02T00:00");
        Assert.Equal(200, Reroll());
    }

    [Fact]
    public void Days_end_at_local_midnight_and_weeks_on_Monday_while_achievements_stay()
    {
        (int Daily, int Weekly, int Achievement) ProgressAt(string utc)
        {
            GoTo(utc);
            // A kind that is missing from the lookup sums to 0, just like one whose progress was
            // reset.
            var sums = Load(timezone: -5).ToLookup(quest => quest.type, quest => quest.progress);
            return (sums[QuestKind.Daily].Sum(), sums[QuestKind.Weekly].Sum(), sums[QuestKind.Achievement].Sum());
        }

        // Deals the quests by the UTC-5 calendar before the report, which names no time zone
        // itself.
        Load(timezone: -5);
        Report(new("Merge", ""), new("PvpWin", ""));

        // Local midnight is 05:00 UTC, so each pair of times stands a minute before and right at
        // the turn. 5 March is the Monday on which the weekly quest starts over.
        Assert.Equal((1, 1, 1), ProgressAt("03-02T04:59"));
        Assert.Equal((0, 1, 1), ProgressAt("03-02T05:00"));
        Assert.Equal((0, 1, 1), ProgressAt("03-05T04:59"));
        Assert.Equal((0, 0, 1), ProgressAt("03-05T05:00"));
    }

    [Fact]
    public void Hopping_between_time_zones_deals_no_day_twice()
    {
        // At 12:00 UTC on 1 March it is already 2 March at UTC+14 but still 1 March at UTC-12, so
        // the hop goes back a day. The progress made here would show a fresh deal or a reset.
        Load(timezone: 14);
        Report(new("Merge", "", 2, "add"), new("Open", ""));
        var dealt = Load(timezone: 14).ConvertAll(quest => (quest.questId, quest.progress));

        Load(timezone: -12);

        Assert.Equal(dealt, Load(timezone: 14).ConvertAll(quest => (quest.questId, quest.progress)));
    }

    [Fact]
    public void A_room_mate_settles_one_batch_on_the_other_for_each_room_and_reads_none_of_their_quests()
    {
        var mate = server.NewPlayer();
        mate.Meet(player);
        Report(new QuestUnlockData("PvpWin", "", 3, "add"));
        DocMap ReportAsMate(string progressType) => mate.Call("unlockPlayerQuests",
            new { playerId = player.Id, data = JsonUtils.ToJson([new QuestUnlockData("PvpWin", "", 1, progressType)]) });

        var battle = ReportAsMate("");
        // Runs only when the assertion below enumerates it, which is after the first batch and
        // before the progress is read.
        var again = new[] { "", "" }.Select(ReportAsMate).Select(reply => reply.GetInt("code"));

        Assert.Equal(200, battle.GetInt("code"));
        Assert.Equal(["questStatus"], battle.GetMap("result")?.Keys);
        Assert.Equal([403, 403], again);
        Assert.Equal(4, Load().Single(quest => quest.questId == Achievement).progress);
        // A new room allows one more batch, which takes the progress from 4 to the goal of 5.
        mate.Meet(player);
        Assert.Equal(200, ReportAsMate("").GetInt("code"));
        Assert.Equal(5, Load().Single(quest => quest.questId == Achievement).progress);
    }

    /// <summary>
    /// Each row gives a function, one of its fields and a value that this field must not hold.
    /// </summary>
    [Theory]
    [InlineData("getPlayerQuests", "timezone", "east")]
    [InlineData("refreshPlayerQuest", "type", "achievement")]
    [InlineData("getPlayerQuestReward", "questId", null)]
    [InlineData("getPlayerQuestBonusReward", "questBonusId", "first")]
    [InlineData("unlockPlayerQuestAndGetReward", "data", """{"key":"PvpWin","type":""}""")]
    [InlineData("unlockPlayerQuests", "data", "{")]
    [InlineData("unlockPlayerQuests", "data", """{"items":[{"key":"PvpWin","type":""},null]}""")]
    [InlineData("unlockPlayerQuests", "data", """{"items":[{"key":"PvpWin","type":"","progress":-1,"progressType":"add"}]}""")]
    [InlineData("unlockPlayerQuests", "data", """{"items":[{"key":"PvpWin","type":"","progress":1,"progressType":"double"}]}""")]
    public void Foreign_and_malformed_requests_are_refused_and_change_nothing(string function, string field, string? malformed)
    {
        var stranger = server.NewPlayer();
        var data = function == "unlockPlayerQuests" ? JsonUtils.ToJson([new QuestUnlockData("PvpWin", "")]) : AdReport;
        int CodeWith(string key, object? value)
        {
            // Starts from a request with fields for all the functions and spoils a single one, so
            // that the code answers for that field alone.
            var request = DocMap.From(
                new { playerId = player.Id, type = "daily", questId = Achievement, questBonusId = Step, data });
            request[key] = value;
            return player.Call(function, request).GetInt("code");
        }

        Assert.Equal(403, CodeWith("playerId", stranger.Id));
        Assert.Equal(403, CodeWith("userId", stranger.UserId));
        Assert.Equal(400, CodeWith(field, malformed));
        // Not even a first deal of quests may be stored by a refused request.
        Assert.Equal(0, server.Read(db => db.Count(Query.On(PrivateCollections.PlayerQuests))));
        Assert.Equal(0, Coin);
    }

    private static GameRewardData[] Coins(int amount) => [new(GameRewardData.Currency, nameof(GameCurrency.Coin), amount)];

    private static QuestKeyData Key(int id, string key, string type = "") => new() { id = id, key = key, type = type };

    /// <summary>
    /// The key is the id of a row in the key table, and each quest pays 100 coins.
    /// </summary>
    private static QuestData Quest(int id, string type, int group, int key, int goal) =>
        new() { id = id, type = type, group = group, keyId = key, totalProgress = goal, rewards = Coins(100) };

    private void SetTable<T>(string key, params T[] rows) => server.SetRemote(key, DocJson.ToText(rows));

    private void GoTo(string utc) => server.Time.SetUtcNow(At(utc));

    // 1 March 2040 is a Thursday.
    private static DateTimeOffset At(string utc) => DateText.Parse($"2040-{utc}");

    /// <summary>
    /// Names no player, so it counts for the caller, and sends the reports as one batch in their
    /// order.
    /// </summary>
    private DocMap Report(params QuestUnlockData[] reports) =>
        player.Call("unlockPlayerQuests", new { data = JsonUtils.ToJson(reports) });

    private List<PlayerQuestData> Load(int timezone = 0) =>
        player.Call("getPlayerQuests", new { playerId = player.Id, timezone }).GetList<PlayerQuestData>("result.quests");
}
