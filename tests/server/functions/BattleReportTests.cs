using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server.Functions;

public sealed class BattleReportTests : ServerTest
{

    [Theory]
    [InlineData(30, 80, 80)]
    [InlineData(-20, 30, 60)]
    [InlineData(-70, 0, 60)]
    [InlineData(TrophyPay.LargestWin, int.MaxValue, int.MaxValue, int.MaxValue - 1)]
    public void Trophies_stop_at_zero_and_the_highest_only_rises(int change, int trophies, int highest, int held = 50)
    {
        var player = Server.NewPlayer(new() { ["trophyNum"] = held, ["trophyHighest"] = 60 });

        ReportTrophies(player, player, change);

        Assert.Equal((trophies, highest), (player.Document.GetInt("trophyNum"), player.Document.GetInt("trophyHighest")));
    }

    [Fact]
    public void Each_week_keeps_its_own_standing()
    {
        var player = Server.NewPlayer();
        StartWeek(90_001);
        ReportTrophies(player, player, 30);
        ReportWave(player, player, 20);
        ReportWave(player, player, 12);
        StartWeek(90_002);
        ReportWave(player, player, 9);

        var weeks = ReportTrophies(player, player, 25).GetList<DocMap>("result.rankingPeriodList");

        Assert.Equal([(90_001, 30, 20), (90_002, 55, 9)],
            weeks.Select(week => (week.GetInt("periodId"), week.GetInt("trophyNum"), week.GetInt("topWave"))));
        Assert.Equal(20, player.Document.GetInt("topWave"));

        void StartWeek(int id) =>
            Server.Write(db => db.Add(
                Collections.RankingPeriods, DocMap.From(new { id, rankingType = "weekly", periodEnd = db.Now.AddDays(7) })));
    }

    [Fact]
    public void Only_someone_who_shared_a_room_may_report_for_a_player()
    {
        var (host, guest) = (Server.NewPlayer(), Server.NewPlayer(new() { ["trophyNum"] = 50 }));
        var coins = new { add = new { coin = 5 } };
        Assert.Equal((403, 403, 403), (ReportTrophies(host, guest, -50).GetInt("code"), ReportWave(host, guest, 9).GetInt("code"),
            Settle(host, guest.Id, coins).GetInt("code")));
        Assert.Equal((50, 0, 0), (guest.Document.GetInt("trophyNum"), host.Document.GetInt("topWave"), guest.Document.GetInt("coin")));

        host.Meet(guest);
        ReportTrophies(host, guest, -20);
        ReportWave(host, guest, 9);
        Settle(host, guest.Id, coins);

        Assert.Equal((30, 9, 5), (guest.Document.GetInt("trophyNum"), guest.Document.GetInt("topWave"), guest.Document.GetInt("coin")));
    }

    [Fact]
    public void The_all_time_board_shows_the_trophies_whichever_report_of_a_match_comes_first()
    {
        var (boardFirst, trophiesFirst, unranked) = (NewPlayer(), NewPlayer(), NewPlayer());
        boardFirst.ReportPvp(boardFirst.Summary(), 28);
        ReportTrophies(boardFirst, boardFirst, 28);
        ReportTrophies(trophiesFirst, trophiesFirst, 28);
        trophiesFirst.ReportPvp(trophiesFirst.Summary(), 28);
        ReportTrophies(unranked, unranked, 28);

        Assert.Equal<int?>([128, 128, null], [AllTime(boardFirst), AllTime(trophiesFirst), AllTime(unranked)]);

        TestPlayer NewPlayer() => Server.NewPlayer(new() { ["trophyNum"] = 100 });
        int? AllTime(TestPlayer player) => Server.Read(db => db.Get(Collections.Rankings, $"pvp_0_{player.Id}"))?.GetInt("score");
    }

    [Fact]
    public void A_battle_is_settled_on_the_other_record_once_however_often_it_is_sent()
    {
        var master = Server.NewPlayer();
        var rival = Server.NewPlayer(
            new() { ["coin"] = 10, ["trophyNum"] = 600, ["pvpConsecWin"] = 4, ["pvpConsecWinHighest"] = 4 });
        // Three rooms, for the three battles.
        for (var room = 0; room < 3; room++)
            master.Meet(rival);

        var won = new { add = new { coin = 15, gem = 2, pvpCardNum = 3, pvpWin = 1 }, level = 6, won = true, requestId = "won" };
        Assert.Equal(Settle(master, rival.Id, won).ToString(), Settle(master, rival.Id, won).ToString());
        Settle(master, rival.Id, new { add = new { pvpLose = 1 }, won = false, requestId = "lost" });
        Settle(master, rival.Id, new { won = true, requestId = "rematch" });
        // One who is gone is not settled, which the caller is told, and is not made again.
        Assert.Equal(404, Settle(master, "gone", new { add = new { pvpLose = 1 } }).GetInt("code"));

        var record = rival.Document;
        string[] fields = ["coin", "gem", "pvpCardNum", "pvpWin", "pvpLose", "level", "pvpConsecWin", "pvpConsecWinHighest"];
        Assert.Equal([25, 2, 3, 1, 1, 6, 1, 5], fields.Select(field => record.GetInt(field)));
        Assert.Null(Server.Read(db => db.Get(Collections.Players, "gone")));
    }

    // Each a report that one battle settles on the other player, as the master's game sends it.
    private static readonly string[] Reports =
        ["updateTrophy", "saveRanking", "level", "won", "lost", "pvpLose", "coin", "gem", "pvpCardNum", "pveCardNum", "pveNum"];

    public static TheoryData<string> Repeats => [.. Reports];

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_room_settles_one_battle_on_the_other_player_however_often_it_is_reported(string report)
    {
        var (master, rival) = MetOnce();

        Assert.Equal(200, Report(master, rival, report, "first").GetInt("code"));
        var settled = Standing(rival);
        // Sent again under its own id, the very same, it is an answer, and it spends nothing.
        Assert.Equal(200, Report(master, rival, report, "first").GetInt("code"));
        Assert.Equal(403, Report(master, rival, report, "again").GetInt("code"));
        Assert.Equal(settled, Standing(rival));

        // A room more is a battle more; coming back to the same room is none.
        master.Meet(rival);
        Server.Write(db => Encounters.Return(db, rival.Id, master.Id));
        Assert.Equal(200, Report(master, rival, report, "second").GetInt("code"));
        var twice = Standing(rival);
        Assert.Equal(403, Report(master, rival, report, "third").GetInt("code"));
        Assert.Equal(twice, Standing(rival));
    }

    [Fact]
    public void Each_kind_is_settled_once_a_room_on_each_side_and_by_a_meeting_stored_before_rooms_were_counted()
    {
        var (master, rival) = MetOnce();
        // As a meeting was stored before rooms were counted.
        var pair = string.CompareOrdinal(master.Id, rival.Id) < 0 ? $"{master.Id}:{rival.Id}" : $"{rival.Id}:{master.Id}";
        Server.Write(db => db.Set(PrivateCollections.Encounters, pair, new DocMap { ["date"] = db.Now }));

        // One battle's every report on the rival (a battle is won or lost, not both), then the rival's game settling the
        // same battle on the master.
        Assert.All(Reports.Where(report => report != "lost")
            .Select(report => Report(master, rival, report, report)), reply => Assert.Equal(200, reply.GetInt("code")));
        Assert.Equal((200, 200), (ReportTrophies(rival, master, 5).GetInt("code"),
            Settle(rival, master.Id, new { add = new { coin = 5 } }).GetInt("code")));
        // A call that carries a kind already settled is refused whole.
        Assert.Equal(403, Settle(master, rival.Id, new { add = new { coin = 5, gem = 1 } }).GetInt("code"));
        Assert.Equal(403, Settle(rival, master.Id, new { add = new { gem = 1, coin = 5 } }).GetInt("code"));
        Assert.Equal((0, 5), (master.Document.GetInt("gem"), master.Document.GetInt("coin")));

        // Their own and a bot's are settled as often as they come.
        var bot = Server.NewPlayer(new() { ["teamLogic"] = 1, ["trophyNum"] = 50 });
        Assert.All(new[] { (master, master), (master, master), (master, bot), (master, bot) },
            call => Assert.Equal(200, ReportTrophies(call.Item1, call.Item2, -1).GetInt("code")));
        Assert.Equal(48, bot.Document.GetInt("trophyNum"));
    }

    // The shipped road ends at level 20, whose player loses at most 74 to one of level 1; a win is paid at most 100, and the
    // strongest trophy skin adds a tenth of it.
    [Theory]
    [InlineData(int.MinValue, 400)]
    [InlineData(-1001, 400)]
    [InlineData(-75, 403)]
    [InlineData(-74, 200)]
    [InlineData(110, 200)]
    [InlineData(111, 403)]
    public void No_report_moves_the_other_players_trophies_further_than_a_battle_can(int change, int code)
    {
        var (master, rival) = MetOnce();
        var before = Standing(rival);

        Assert.Equal(code, master.Call("updateTrophy", new { trophyNum = change, playerId = rival.Id }).GetInt("code"));
        Assert.Equal(code, master.Call("saveRanking", new { data = PvpEntry(rival, master, change).ToJson() }).GetInt("code"));

        Assert.Equal(code != 200, before == Standing(rival));
    }

    private static DocMap Report(TestPlayer master, TestPlayer rival, string report, string requestId) => report switch
    {
        "updateTrophy" => master.Call("updateTrophy", new { trophyNum = -70, playerId = rival.Id, requestId }),
        "saveRanking" => master.Call("saveRanking", new { data = PvpEntry(rival, master, -70).ToJson(), requestId }),
        "level" => Settle(master, rival.Id, new { level = 4, requestId }),
        "won" or "lost" => Settle(master, rival.Id, new { won = report == "won", requestId }),
        _ => Settle(master, rival.Id, new DocMap { ["add"] = new DocMap { [report] = 1 }, ["requestId"] = requestId }),
    };

    // A rival who has met the master once, and stands on this week's board.
    private (TestPlayer Master, TestPlayer Rival) MetOnce()
    {
        var (master, rival) = (Server.NewPlayer(), Server.NewPlayer(new()
        {
            ["trophyNum"] = 500,
            ["level"] = 5,
            ["pvpConsecWin"] = 3,
            ["pvpConsecWinHighest"] = 3,
            ["coin"] = 10,
        }));
        Assert.Equal(200, rival.Report(PvpEntry(rival, master, 300)));
        master.Meet(rival);
        return (master, rival);
    }

    private static RankingData PvpEntry(TestPlayer owner, TestPlayer other, int trophyChange) =>
        new("pvp", owner.Id, [owner.Summary(), other.Summary()], trophyChange);

    // What the reports set on the rival, their weekly board score included.
    private string Standing(TestPlayer rival)
    {
        var record = rival.Document;
        var week = Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("playerId", rival.Id)))
            .Single(entry => entry.GetString("rankingType") == "weekly");
        return string.Join(' ', new[] { "trophyNum", "level", "pvpConsecWin", "pvpLose", "coin", "gem", "pvpCardNum",
            "pveCardNum", "pveNum" }.Select(field => record.GetInt(field)).Append(week.GetInt("score")));
    }

    // Reports in the order they reach the server, each "what[@minutes]" dated by when its battle ended, minutes from now. A
    // level follows the trophies, whatever the report says and whenever it comes.
    [Theory]
    [InlineData("level6@-20 level4@-40", "5 2 3")]
    [InlineData("lost@-20 won@-40", "5 0 3")]
    [InlineData("won@-20 won@-40", "5 4 4")]
    [InlineData("lost@-20 lost@-40 won@-10", "5 1 3")]
    // Kept on a device from before reports were dated.
    [InlineData("level6@-20 level4", "5 2 3")]
    // A battle does not end in the future.
    [InlineData("won@+1440 lost@0", "5 0 3")]
    public void A_report_that_comes_after_a_later_battle_does_not_undo_it(string reports, string level_run_highest)
    {
        var master = Server.NewPlayer();
        var rival = Server.NewPlayer(
            new() { ["level"] = 5, ["trophyNum"] = 420, ["pvpConsecWin"] = 2, ["pvpConsecWinHighest"] = 3 });

        foreach (var report in reports.Split(' ').Select(text => text.Split('@')))
        {
            // Each report is a battle of its own room.
            master.Meet(rival);
            var changes = report[0].StartsWith("level")
                ? new DocMap { ["level"] = int.Parse(report[0][5..]) }
                : new DocMap { ["won"] = report[0] == "won" };
            if (report.Length > 1)
                changes["endedAt"] = Server.Time.GetUtcNow().AddMinutes(int.Parse(report[1])).ToUnixTimeMilliseconds();
            Assert.Equal(200, Settle(master, rival.Id, changes).GetInt("code"));
        }

        var record = rival.Document;
        Assert.Equal(level_run_highest, string.Join(' ',
            new[] { "level", "pvpConsecWin", "pvpConsecWinHighest" }.Select(field => record.GetInt(field))));
    }

    private static DocMap Settle(TestPlayer reporter, string playerId, object changes)
    {
        var request = DocMap.From(changes);
        request["playerId"] = playerId;
        return reporter.Call("updateBattleRecord", request);
    }

    private static DocMap ReportTrophies(TestPlayer reporter, TestPlayer player, int trophyNum) =>
        reporter.Call("updateTrophy", new { trophyNum, playerId = player.Id });

    private static DocMap ReportWave(TestPlayer reporter, TestPlayer partner, int topWave) =>
        reporter.Call("updateTopWave",
            new { data = DocJson.ToText(new { playerIds = new[] { reporter.Id, partner.Id }, topWave }) });
}
