/*
 * Tests what happens to match results that the server did not accept: they are kept and sent again
 * at later starts, stored once, and dropped when too old. Report and AddPvpHistory produce the
 * results, SendAgain stands for the game starts, and WeekScore and the history rows show what the
 * server holds. The server is stopped, or its daily allowance used up, to make the first attempt
 * fail.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Data.Cloud;

public sealed class UnheardCallTests : SignedInPlayerTest
{
    [Fact]
    public void A_report_is_sent_again_at_each_start_until_heard_and_counted_once_however_many_starts_missed_it()
    {
        var players = (RankingReports.Summary(Stored), Server.BotSummary(1));
        Server.Stop();
        Assert.Equal(500, Report(players));
        SendAgain(times: 2);
        Server.Start();
        SendAgain(times: 2);
        // The report scores 28 and several starts tried to send it, so any other number means it
        // was lost or counted twice.
        Assert.Equal(28, WeekScore());

        Server.Stop();
        Assert.Equal(500, Report(players));
        // Eight failed starts do not use the report up; the next test shows that age is what ends
        // it.
        SendAgain(times: 8);
        Server.Start();
        SendAgain(times: 2);

        // The second report adds to the first: 28 + 28.
        Assert.Equal(56, WeekScore());
        Assert.DoesNotContain(Host.LogLines, line => line.Text.Contains("Gave up", StringComparison.Ordinal));
    }

    /// <summary>
    /// Six days is still within the time for which a report is kept and eight is beyond it, so null
    /// stands for no weekly row.
    /// </summary>
    [Theory]
    [InlineData(6, 28)]
    [InlineData(8, null)]
    public void A_report_kept_for_longer_than_the_server_remembers_is_given_up(int days, int? score)
    {
        var players = (RankingReports.Summary(Stored), Server.BotSummary(1));
        Server.Stop();
        Assert.Equal(500, Report(players));
        // A match's history rows are kept beside it, and are not sent for ever either.
        Assert.ThrowsAny<Exception>(() => Host.Await(HistoryService.AddPvpHistory([players.Item1, players.Item2], winner: 0)));
        Server.Start();
        Host.World.Time.Advance(TimeSpan.FromDays(days));
        // The client's own time has to follow the jump before the reports are sent.
        Host.Await(WorldTime.RefreshLocalTime());
        SendAgain(times: 1);

        var gaveUp = Host.LogLines.Count(line => line.Text.Contains("Gave up on", StringComparison.Ordinal));
        var rows = Server.Read(db => db.Count(Query.On(Collections.History)));
        // After eight days there is no score, no history row and three lines about giving up, for
        // the ranking and the history together.
        Assert.Equal((score, score is null ? 0 : 2, score is null ? 3 : 0), (WeekScore(), rows, gaveUp));
    }

    [Fact]
    public void A_match_that_the_server_has_no_room_for_today_is_kept_and_stored_once_at_a_later_start()
    {
        var players = (RankingReports.Summary(Stored), Server.BotSummary(1));
        // Two thousand rows dated now use up this player's room for the day.
        Server.Write(db =>
        {
            for (var match = 0; match < 2000; match++)
                db.Add(Collections.History, new DocMap { ["playerId"] = Id, ["gameType"] = "pvp", ["createDate"] = db.Now });
        });
        Assert.ThrowsAny<Exception>(() => Host.Await(HistoryService.AddPvpHistory([players.Item1, players.Item2], winner: 0)));
        // Still the same day, so this attempt is refused too and the match must stay kept.
        SendAgain(times: 1);
        Host.World.Time.Advance(TimeSpan.FromDays(1));
        Host.Await(WorldTime.RefreshLocalTime());
        SendAgain(times: 2);

        // The 2000 filler rows and the player's own row of the match; the rival's row is counted
        // next.
        Assert.Equal(2001, Server.Read(db => db.Count(Query.On(Collections.History).Where("playerId", Id))));
        Assert.Equal(1, Server.Read(db => db.Count(Query.On(Collections.History).Where("playerId", players.Item2.playerId))));
    }

    /// <summary>
    /// A failure comes back as a code here, whereas AddPvpHistory throws.
    /// </summary>
    private int Report((PlayerGameData Own, PlayerGameData Rival) players) =>
        Host.Await(RankingService.SaveRanking("pvp", Id, [players.Own, players.Rival], score: 28)).Code;

    private void SendAgain(int times)
    {
        for (var start = 0; start < times; start++)
            Host.Await(UnheardCalls.SendAgain());
    }

    private int? WeekScore() => Server.Read(db =>
        db.First(Query.On(Collections.Rankings).Where("rankingType", "weekly").Where("playerId", Id)))?.GetInt("score");
}
