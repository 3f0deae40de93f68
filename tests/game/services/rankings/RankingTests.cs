/*
 * Drives the rankings from battle reports to boards, ranks and the mails that pay a finished week,
 * against a running server. Reports are sent by the signed-in client and by further players made
 * on the server. Refresh then has RankingManager load the periods, and Board reads one list from
 * it, so a test refreshes after the reports or the change of week that it wants to see. Stored
 * records are read directly where the game's own view is not enough, as with the count of mails or
 * of ranking entries.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using static Quillbrook.Game.Services.Rankings.RankingManager;

namespace Quillbrook.Tests.Game.Services.Rankings;

public sealed class RankingTests : IDisposable
{
    private readonly Client client = Client.SignedIn(fields: new() { ["trophyNum"] = 500 });

    private TestServer Server => client.Server;

    /// <summary>
    /// Built anew from the stored document at each use, so it carries what the server holds and not
    /// what the game has in memory.
    /// </summary>
    private PlayerGameData Me => RankingReports.Summary(client.Stored);

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_weekly_score_adds_up_trophy_changes_and_the_all_time_score_is_the_players_trophies()
    {
        // The weekly score does not go below zero: 30, then 30 - 50 stops at 0, then 25. A plain
        // sum would give 5.
        foreach (var change in (int[])[30, -50, 25])
            client.ReportPvp(change);
        Refresh();

        Assert.Equal(25, Assert.Single(Board(RankingType.weekly, GameType.pvp)).score);
        Assert.Equal(500, Assert.Single(Board(RankingType.all_time, GameType.pvp)).score);
    }

    [Fact]
    public void A_pair_keeps_its_best_wave_whoever_reports_and_a_players_own_entry_is_their_best_pair()
    {
        var friend = Server.NewPlayer();
        // Two battles, each settled by the game of its master.
        Server.Write(db => Encounters.Begin(db, friend.Id, Me.playerId, SharedBattle.Coop, friend.Id));
        Server.Write(db => Encounters.Begin(db, friend.Id, Me.playerId, SharedBattle.Coop, Me.playerId));
        // The pair's reports are 12, 20 and 7 from both sides, and make one entry of 20. The bot
        // is another partner, so its 15 is an entry of its own.
        client.ReportCoop(friend.Summary(), 12);
        friend.ReportCoop(Me, 20);
        client.ReportCoop(friend.Summary(), 7);
        client.ReportCoop(Bot(1), 15);
        Refresh();

        Assert.Equal([20, 15], Board(RankingType.weekly, GameType.pve).Select(entry => entry.score));
        // The player is in both entries, and the better one counts as their own.
        var own = client.Await(Instance.GetSelfRanking(RankingType.weekly, GameType.pve, 1));
        Assert.Equal((1, 20), (own?.Rank, own?.Entry.score));
    }

    [Fact]
    public void Ranks_agree_with_the_board_even_between_entries_of_one_score_and_instant()
    {
        List<TestPlayer> players = [];
        foreach (var (index, score) in ((int[])[10, 40, 10, 10, 5, 10, 10]).Index())
        {
            players.Add(Server.NewPlayer());
            players[^1].ReportPvp(players[^1].Summary(), score);
            // The clock moves after every second player, so players 2 and 3 report the same score
            // at the same instant, while player 6 reports alone and last.
            Server.Time.Advance(TimeSpan.FromSeconds(index % 2));
        }
        Refresh();

        var board = Board(RankingType.weekly, GameType.pvp);
        // 40 leads, and among the five entries of 10 the latest comes first, which puts player 6
        // second.
        Assert.Equal([players[1].Id, players[6].Id], board.Take(2).Select(entry => entry.playerId));
        // GetRank must break ties just as the board does. If it went by score and time alone,
        // players 2 and 3 would share a rank.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7],
            board.Select(entry => client.Await(RankingService.GetRank("weekly", 1, "pvp", entry))));
    }

    [Fact]
    public void A_week_that_ended_while_the_server_was_off_is_paid_once_by_mail()
    {
        var (rival, friend) = (Server.NewPlayer(), Server.NewPlayer());
        Server.Write(db => Encounters.Begin(db, friend.Id, Me.playerId, SharedBattle.Coop, Me.playerId));
        // 90 against 30 puts the player second in pvp. In pve both entries are theirs, and the
        // better one is first.
        rival.ReportPvp(rival.Summary(), 90);
        client.ReportPvp(30);
        client.ReportCoop(Bot(1), 20);
        client.ReportCoop(friend.Summary(), 10);
        Refresh();
        Assert.NotEmpty(Board(RankingType.weekly, GameType.pve));

        Server.Stop();
        // Twenty days pass more than one end of a week, yet the list below holds just the paid
        // week 1 and the running week 2.
        Server.Time.Advance(TimeSpan.FromDays(20));
        Server.Start();
        // The old week is closed and paid by the server's jobs, so they must run before the
        // refresh and the look at the mail.
        Server.RunJobs();
        Refresh();
        client.Await(MailManager.Instance.RefreshList());

        Assert.Equal([(2, false), (1, true)], Instance.rankingPeriodDataList.Select(week => (week.id, week.didSendRewards)));
        Assert.Equal(new DateTime(2026, 3, 30), Instance.rankingPeriodDataList[0].periodEnd);
        Assert.Empty(Board(RankingType.weekly, GameType.pve));
        Assert.Equal(2, Board(RankingType.weekly, GameType.pve, isCurPeriod: false).Count);
        // One mail for each mode: the player's two pve entries are paid once, by the better place.
        Assert.Equal(2, Server.Read(db => db.Count(Query.On(Collections.PlayerMails).Where("playerId", Me.playerId))));

        var table = RemoteDataManager.Instance.GetRemoteList<RemoteRankingReward>(RemoteConfigs.ranking_reward_list);
        var prizes = new[] { (MailType.PvpWeeklyRanking, "pvp", "2"), (MailType.PveWeeklyRanking, "pve", "1") };
        foreach (var (type, mode, place) in prizes)
        {
            var record = Assert.Single(MailManager.Instance.mailList, each => each.data.type == type);
            Assert.Equal(table.Single(row => row.gameType == mode && row.rankingRange == place).rewards, record.data.rewards);
            var before = client.Stored.GetInt("gem");
            var paid = client.Await(MailService.CollectMailReward(client.Player.userId, record.id));
            // The default of -1 makes the comparison fail if the result names no totalGem, where a
            // default of 0 could pass for a mail without gems.
            Assert.Equal(before + paid.Result.GetInt("totalGem", -1), client.Stored.GetInt("gem"));
        }
    }

    [Fact]
    public void Each_coop_entry_is_paid_the_place_that_the_board_shows_it_at()
    {
        var (a, b, c, e) = (Server.NewPlayer(), Server.NewPlayer(), Server.NewPlayer(), Server.NewPlayer());
        a.Meet(b);
        a.Meet(c);
        b.Meet(c);
        Server.Write(db => Encounters.Begin(db, Me.playerId, e.Id, SharedBattle.Coop, Me.playerId));
        a.ReportCoop(b.Summary(), 40);
        a.ReportCoop(c.Summary(), 30);
        b.ReportCoop(c.Summary(), 20);
        client.ReportCoop(e.Summary(), 10);
        // Two bots are two partners, each with a place of the pair's own.
        client.ReportCoop(Bot(1), 6);
        client.ReportCoop(Bot(2), 5);
        Refresh();
        Assert.Equal([40, 30, 20, 10, 6, 5], Board(RankingType.weekly, GameType.pve).Select(entry => entry.score));

        Server.EndRankingWeek();
        Refresh();

        // The player holds places 4, 5 and 6, and their own ranking is the best of them.
        var own = client.Await(Instance.GetSelfRanking(RankingType.weekly, GameType.pve, 1));
        Assert.Equal((4, 10), (own?.Rank, own?.Entry.score));
        // Each player gets one mail, for their best place: b shares first place with a, and c is
        // paid for the 30 with a, not for the 20 with b. Places from 4 on are paid as a range.
        Assert.Equal([["1"], ["1"], ["2"], ["4-10"], ["4-10"]], ((string[])[a.Id, b.Id, c.Id, Me.playerId, e.Id]).Select(Places));
    }

    [Fact]
    public void A_failed_refresh_still_ends()
    {
        Server.Stop();
        // Refresh waits for the refreshing flag to fall, so a failure that left it raised would be
        // caught here.
        Refresh();

        Assert.Empty(Board(RankingType.weekly, GameType.pvp));
    }

    [Fact]
    public void A_foreign_or_malformed_report_changes_no_board()
    {
        var (caller, stranger) = (Server.NewPlayer(), Server.NewPlayer().Summary());
        var own = caller.Summary();
        (int Code, RankingData Entry)[] reports =
        [
            (403, new("pvp", stranger.playerId, [own, stranger], -30)),
            (403, new("pve", "", [own, stranger], 9)),
            // A partner made up, who would give the caller a place of their own for every name.
            (403, new("pve", "", [own, new() { playerId = "nobody" }], 9)),
            (403, new("pve", "", [Bot(1), Bot(2)], 9)),
            (404, new("pvp", "nobody", [own, new() { playerId = "nobody" }], 30)),
            (400, new("pvp", own.playerId, [Bot(1), Bot(2)], 30)),
            // The caller's own summary comes from their own game, and is refused out of shape.
            (400, new("pve", "", [own with { userName = new string('W', 65) }, Bot(1)], 9)),
            (400, new("pve", "", [own], 9)),
            (400, new("pve", "", [own, Bot(1)], -1)),
            (400, new("pve", "", [own with { team = [.. own.team, .. own.team] }, Bot(1)], 9)),
            (400, new("event", own.playerId, [own, Bot(1)], 9)),
        ];

        // The reports are sent one after another in the order of the table, and each answer is
        // compared with the code in its row.
        Assert.Equal(reports.Select(report => report.Code), reports.Select(report => caller.Report(report.Entry)));
        Assert.Equal(400, caller.Call("saveRanking", new { data = "{" }).GetInt("code"));
        // No entry at all may exist, which also covers reports that were refused after part of the
        // work was done.
        Assert.Equal(0, Server.Read(db => db.Count(Query.On(Collections.Rankings))));
    }

    private PlayerGameData Bot(int n) => Server.BotSummary(n);

    // The places of the player's weekly ranking mails, as their text names them.
    private List<string> Places(string playerId) => Server.Read(db =>
        db.Find(Query.On(Collections.PlayerMails).Where("playerId", playerId))
            .Select(record => db.First(Query.On(Collections.Mails).Where("id", record.GetInt("mailId")))!)
            .Select(mail => mail.GetString("content.en").Split(": ").Last().TrimEnd('.'))
            .ToList());

    /// <summary>
    /// RefreshList gives nothing to await, so the end of the refresh is seen by its flag.
    /// </summary>
    private void Refresh()
    {
        Instance.RefreshList();
        client.WaitUntil(() => !Instance.refreshing);
    }

    private List<RankingData> Board(RankingType type, GameType mode, bool isCurPeriod = true) =>
        client.Await(Instance.GetRankingList(type, mode, isCurPeriod));
}
