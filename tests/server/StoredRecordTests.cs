using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server;

/// <summary>
/// Records stored in a shape that the server no longer writes, written straight into the store. The reward jobs still pay
/// every player their place, and such a record takes no place from anyone; mail pays what a game can read; a room mate's
/// report and the owner's own calls still land on quests and passes kept so.
/// </summary>
public sealed class StoredRecordTests : ServerTest
{
    private readonly TestPlayer first, second, stray;

    public StoredRecordTests() =>
        (first, second, stray) = (Server.NewPlayer(), Server.NewPlayer(), Server.NewPlayer());

    // Scores that no week's board was ever given, which an index sorts above every number or below it, and owners that are
    // nobody: a number, a list, a map, an id of no player, a text past any id.
    public static TheoryData<string, string, string> UnusableEntries => [
        .. ((string[])["a word", "a flag", "a list", "a map", "a fraction", "a huge real", "past an int", "the largest long"])
            .Select(name => new TheoryDataRow<string, string, string>("score", "number", name)),
        new TheoryDataRow<string, string, string>("score", "text", "huge"),
        .. ((string[])["a number", "a list", "a map", "huge", "wide letters"])
            .Select(name => new TheoryDataRow<string, string, string>("playerId", "text", name)),
    ];

    [Theory]
    [MemberData(nameof(UnusableEntries))]
    public void A_weekly_entry_out_of_shape_pushes_no_one_down(string field, string kind, string name)
    {
        Assert.Equal(200, first.ReportPvp(first.Summary(), trophyChange: 30));
        Assert.Equal(200, second.ReportPvp(second.Summary(), trophyChange: 20));
        var week = Server.Read(db => db.First(Query.On(Collections.Rankings).Where("rankingType", "weekly")))!.GetInt("periodId");
        var entry = DocMap.From(new { gameType = "pvp", rankingType = "weekly", periodId = week, playerId = stray.Id, score = 99 });
        entry[field] = DocValue.From(HostileValues.Named(kind, name));
        Server.Write(db => db.Set(Collections.Rankings, $"pvp_{week}_{stray.Id}", entry));

        Server.EndRankingWeek();

        Assert.Equal(["1"], Places(first));
        Assert.Equal(["2"], Places(second));
        Assert.Empty(Places(stray));
    }

    // A week whose number is no whole number is sorted by the boards above every other, as the latest.
    [Theory]
    [InlineData("a word")]
    [InlineData("a map")]
    [InlineData("a huge real")]
    [InlineData("a fraction")]
    [InlineData("past an int")]
    public void A_stored_week_without_a_number_neither_stops_the_boards_nor_takes_the_week(string name)
    {
        Server.Write(db => db.Add(Collections.RankingPeriods, DocMap.From(new
        {
            id = DocValue.From(HostileValues.Named("number", name)),
            name = "Week",
            rankingType = "weekly",
            periodStart = db.Now.AddDays(-1),
            periodEnd = db.Now.AddDays(6),
            didSendRewards = false,
            createDate = db.Now,
        })));

        Assert.Equal(200, first.ReportPvp(first.Summary(), trophyChange: 30));
        Assert.Equal(200, second.ReportPvp(second.Summary(), trophyChange: 20));
        Server.EndRankingWeek();

        Assert.Equal(["1"], Places(first));
        Assert.Equal(["2"], Places(second));
    }

    [Fact]
    public void A_coop_entry_stored_with_more_than_a_pair_pays_the_pair()
    {
        first.Meet(second);
        Assert.Equal(200, first.ReportCoop(second.Summary(), wave: 12));
        var entry = Server.Read(db => db.First(Query.On(Collections.Rankings).Where("rankingType", "weekly")))!;
        Server.Write(db => db.Update(Collections.Rankings, entry.Id,
            new DocMap { ["playerGameDataList.2"] = DocMap.From(stray.Summary()) }));

        Server.EndRankingWeek();

        Assert.Equal(["1"], Places(first));
        Assert.Equal(["1"], Places(second));
        Assert.Empty(Places(stray));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_week_stored_twice_is_paid_once(bool paidBefore)
    {
        Assert.Equal(200, first.ReportPvp(first.Summary(), trophyChange: 30));
        var week = Server.Read(db => db.First(Query.On(Collections.RankingPeriods)))!;
        if (paidBefore)
            Server.EndRankingWeek();
        Server.Write(db => db.Add(Collections.RankingPeriods, week.Clone()));

        Server.EndRankingWeek();

        Assert.Equal(["1"], Places(first));
    }

    [Fact]
    public void A_player_with_several_results_in_an_event_is_paid_one_place()
    {
        var run = RankedRun();
        Result(run, $"{run}_{first.Id}", first.Id, 100);
        Result(run, "copy-1", first.Id, 99);
        Result(run, "copy-2", first.Id, 98);
        Result(run, $"{run}_{second.Id}", second.Id, 90);

        Server.RunJobs();

        Assert.Equal(["1"], Places(first));
        Assert.Equal(["2-3"], Places(second));
    }

    [Fact]
    public void An_event_result_stored_again_after_the_event_was_paid_is_paid_nothing()
    {
        var run = RankedRun();
        Result(run, $"{run}_{first.Id}", first.Id, 100);
        Result(run, $"{run}_{second.Id}", second.Id, 90);
        Server.RunJobs();

        Result(run, "copy", second.Id, 90);
        Server.RunJobs();

        Assert.Equal(["2-3"], Places(second));
    }

    // A result that is no number, or below none, would stand first where the lowest wins; one whose player cannot be read is
    // nobody's. Neither takes a place, whichever way the event ranks.
    public static TheoryData<string, string, bool> UnusableResults => [
        .. ((string[])["gameResult:a list", "gameResult:a huge real", "gameResult:negative", "gameResult:a word",
            "playerId:a number", "playerId:a list", "playerId:a map", "playerId:huge"])
            .Select(entry => entry.Split(':'))
            .SelectMany(entry => ((bool[])[false, true]).Select(isAsc => new TheoryDataRow<string, string, bool>(entry[0], entry[1], isAsc))),
    ];

    [Theory]
    [MemberData(nameof(UnusableResults))]
    public void An_event_result_out_of_shape_takes_no_place(string field, string name, bool isAsc)
    {
        var run = RankedRun(isAsc);
        var (better, worse) = isAsc ? (10f, 20f) : (100f, 90f);
        Result(run, $"{run}_{first.Id}", first.Id, better);
        Result(run, $"{run}_{second.Id}", second.Id, worse);
        var stored = Result(run, $"{run}_{stray.Id}", stray.Id, 500);
        var kind = field == "playerId" || name == "huge" ? "text" : "number";
        stored[field] = DocValue.From(HostileValues.Named(kind, name));
        Server.Write(db => db.Set(Collections.PlayerGameEvents, stored.Id, stored));

        Server.RunJobs();

        Assert.Equal(["1"], Places(first));
        Assert.Equal(["2-3"], Places(second));
        Assert.Empty(Places(stray));
        Assert.True(Server.Read(db => db.Require(Collections.PlayerGameEvents, stored.Id)).GetBool("didCollectReward"));
    }

    // Mails sent before their rewards were held to what a mail may give: an amount to the very top of a balance, or twice it.
    [Theory]
    [InlineData("Coin", 100, 1)]
    [InlineData("Gem", 100, 1)]
    [InlineData("Coin", 0, 2)]
    [InlineData("Gem", 5, 3)]
    public void A_stored_mail_pays_no_balance_past_what_the_game_reads(string currency, int held, int lines)
    {
        first.Set(new DocMap { ["coin"] = held, ["gem"] = held });
        StoreMail(first, new DocMap { ["type"] = "Currency", ["itemId"] = currency, ["qty"] = int.MaxValue }, lines);

        var reply = first.Call("collectMailReward", new { playerMailId = 901 });

        Assert.Equal((200, int.MaxValue - held), (reply.GetInt("code"), reply.GetInt($"result.total{currency}")));
        // The stored balance, as the owner's game reads it, is full; the other is as it was.
        var (paid, other) = currency == "Coin" ? ("coin", "gem") : ("gem", "coin");
        Assert.Equal(((long)int.MaxValue, (long)held), (first.Document[paid], first.Document[other]));
    }

    [Fact]
    public void A_stored_mail_fills_a_dice_to_the_most_copies_that_the_game_reads()
    {
        StoreMail(first, new DocMap { ["type"] = "Stone", ["itemId"] = "5", ["qty"] = int.MaxValue }, lines: 2);

        Assert.Equal(200, first.Call("collectMailReward", new { playerMailId = 901 }).GetInt("code"));

        Assert.Equal((long)int.MaxValue, first.Document.GetEntries<DocMap>("diceList").Single(dice => dice.GetInt("id") == 5)["copy"]);
    }

    [Fact]
    public void A_mail_is_paid_beside_another_players_record_stored_under_its_number()
    {
        StoreMail(first, new DocMap { ["type"] = "Currency", ["itemId"] = "Gem", ["qty"] = 5 }, lines: 1);
        foreach (var copy in (string[])["a", "z"])
        {
            Server.Write(db => db.Set(Collections.PlayerMails, $"{copy}-copy", MailRecord(stray)));
        }

        var reply = first.Call("collectMailReward", new { playerMailId = 901 });

        Assert.Equal((200, 5), (reply.GetInt("code"), reply.GetInt("result.totalGem")));
    }

    // Ids that no mail of the server was given, which an index sorts above every number, or that leave no number after them.
    [Theory]
    [InlineData("a word")]
    [InlineData("a map")]
    [InlineData("a huge real")]
    [InlineData("a fraction")]
    [InlineData("the largest int")]
    public void Mail_sent_beside_a_mail_stored_with_an_unreadable_id_pays_its_own_rewards(string name)
    {
        Server.Write(db => db.Add(Collections.Mails, new DocMap { ["id"] = DocValue.From(HostileValues.Named("number", name)) }));
        var admin = Server.NewPlayer().MakeAdministrator();
        foreach (var gems in (int[])[5, 7])
        {
            var order = new { title = "Gift", rewards = new[] { new GameRewardData("Currency", "Gem", gems) }, userIds = new[] { first.UserId } };
            Assert.Equal(200, admin.Call("sendMail", new { data = DocJson.ToText(order) }).GetInt("code"));
        }

        var records = Server.Read(db => db.Find(Query.On(Collections.PlayerMails).Where("playerId", first.Id)));
        var paid = records.Select(record => first.Call("collectMailReward", new { playerMailId = record.GetInt("id") }))
            .Select(reply => reply.GetInt("result.totalGem"));
        Assert.Equal([5, 7], paid.Order());
    }

    // A log of quests as an earlier server may have kept it: parts of the wrong shape, lists of what is no quest.
    public static TheoryData<string, string> StoredQuestLogs => [
        .. ((string[])["daily", "daily.quests", "achievements.quests", "daily.paidSteps", "timezone"])
            .SelectMany(path => HostileValues.ForLists.Select(value => new TheoryDataRow<string, string>(path, value.Name))),
    ];

    [Theory]
    [MemberData(nameof(StoredQuestLogs))]
    public void A_room_mate_reports_on_quests_stored_in_any_shape(string path, string name)
    {
        Assert.Equal(200, first.Call("getPlayerQuests", new { playerId = first.Id, timezone = 0 }).GetInt("code"));
        Server.Write(db => db.Update(PrivateCollections.PlayerQuests, first.Id,
            new DocMap { [path] = DocValue.From(HostileValues.Named("list", name)) }));
        second.Meet(first);

        var reply = second.Call("unlockPlayerQuests",
            new { playerId = first.Id, data = JsonUtils.ToJson([new QuestUnlockData("PvpWin", "")]) });

        Assert.Equal(200, reply.GetInt("code"));
        Assert.Equal(200, first.Call("getPlayerQuests", new { playerId = first.Id, timezone = 0 }).GetInt("code"));
    }

    [Theory]
    [InlineData("createDate", -5)]
    [InlineData("collectDays", 0)]
    [InlineData("maxDay", 0)]
    public void A_pass_stored_without_a_field_is_still_listed(string field, int timezone)
    {
        var pass = new DocMap { ["playerId"] = first.Id, ["passId"] = 1, ["maxDay"] = 30, ["createDate"] = Server.Time.GetUtcNow().UtcDateTime };
        pass[field] = field == "collectDays" ? new DocMap { ["a"] = "b" } : null;
        Server.Write(db => db.Set(PrivateCollections.PlayerPasses, $"{first.Id}_1", pass));

        Assert.Equal(200, first.Call("refreshIapPassList", new { timezone }).GetInt("code"));
    }

    // A mail that the server handed to the player as 901, with one reward on as many lines as asked.
    private void StoreMail(TestPlayer player, DocMap reward, int lines) => Server.Write(db =>
    {
        db.Add(Collections.Mails, DocMap.From(new
        {
            id = 900,
            type = "Gem",
            title = new { en = "Sorry", jp = "", tc = "" },
            content = new { en = "", jp = "", tc = "" },
            rewards = DocMap.Indexed(Enumerable.Repeat(reward, lines)),
            isPublic = false,
            active = true,
            createDate = db.Now,
        }));
        db.Add(Collections.PlayerMails, MailRecord(player));
    });

    // The player's record of the mail numbered 900, under the number 901.
    private static DocMap MailRecord(TestPlayer player) => DocMap.From(new
    {
        id = 901,
        playerId = player.Id,
        mailId = 900,
        didRead = false,
        didCollect = false,
        isPublic = false,
        active = true,
    });

    // Time_Survival is ranked, and highest first; its run ends a week in, and pays at once when the result is due.
    private int RankedRun(bool isAsc = false)
    {
        var table = Server.Services.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list)
            .ConvertAll(row => row.eventName == "Time_Survival" ? row with { isAsc = isAsc } : row);
        Server.SetRemote(RemoteConfigs.game_event_list, Json.Write(table));
        return table.Single(row => row.eventName == "Time_Survival").RunAt(Server.Time.GetUtcNow()).eventId;
    }

    private Document Result(int run, string id, string playerId, float gameResult) => Server.Write(db =>
        db.Set(Collections.PlayerGameEvents, id, DocMap.From(new
        {
            id,
            playerId,
            gameEventId = run,
            gameResult,
            didCollectReward = false,
            createDate = db.Now,
            payDate = db.Now,
        })));

    // The places that the player's reward mails name, in the words of the English letters.
    private List<string> Places(TestPlayer player) => Server.Read(db =>
        db.Find(Query.On(Collections.PlayerMails).Where("playerId", player.Id))
            .Select(record => db.First(Query.On(Collections.Mails).Where("id", record.GetInt("mailId")))!)
            .Where(mail => mail.GetString("type") is "PvpWeeklyRanking" or "PveWeeklyRanking" or "GameEvent")
            .Select(mail => mail.GetString("content.en").Split(": ").Last().TrimEnd('.'))
            .ToList());
}
