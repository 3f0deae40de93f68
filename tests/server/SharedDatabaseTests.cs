/*
 * Checks that what one server writes counts on another that shares its store: a battle in a room
 * of the first is paid through the second, and a ranking week that both close is paid once. Each
 * test takes a database of its own from the class's cluster and gives both servers one virtual
 * clock, so that their weeks agree. PlayerOn ties a member of one server's room to a player record
 * reached through the other.
 */
using Quillbrook.Platform;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server;

/// <summary>Two servers on one PostgreSQL database, as a host with more than one machine runs them.</summary>
public sealed class SharedDatabaseTests(PostgresCluster cluster) : IClassFixture<PostgresCluster>
{
    [Fact]
    public void A_battle_in_one_servers_room_is_paid_through_the_other()
    {
        var database = cluster.NewDatabase();
        using var rooms = new RoomTestBed(database: database);
        using var payer = new TestServer(rooms.World.Time, options => options with { Database = database });
        var (master, guest) = rooms.SeatTwo();
        var (winner, loser) = (PlayerOn(payer, master, 200), PlayerOn(payer, guest, 120));
        var stranger = payer.NewPlayer(new() { ["trophyNum"] = 120 });

        // The stranger has no seat in the room, so the winner's report on them is refused and
        // their 120 stays. The two reports after it concern the seated pair: 200 + 30 = 230 and
        // 120 - 30 = 90.
        Assert.Equal(403, winner.Call("updateTrophy", new { trophyNum = -30, playerId = stranger.Id }).GetInt("code"));
        winner.Call("updateTrophy", new { trophyNum = 30, playerId = winner.Id });
        winner.Call("updateTrophy", new { trophyNum = -30, playerId = loser.Id });

        Assert.Equal((230, 90, 120), (Trophies(winner), Trophies(loser), Trophies(stranger)));
        // What one server wrote, the other reads at once.
        Assert.Equal(90, rooms.Server.Read(db => db.Require(Collections.Players, loser.Id)).GetInt("trophyNum"));
        Assert.Empty(payer.Errors);

        int Trophies(TestPlayer player) => player.Document.GetInt("trophyNum");
    }

    [Fact]
    public void An_ended_week_is_paid_once_by_two_servers_that_both_run_the_job()
    {
        var database = cluster.NewDatabase();
        var world = new VirtualWorld();
        using var first = new TestServer(world.Time, options => options with { Database = database });
        using var second = new TestServer(world.Time, options => options with { Database = database });
        // Players alternate between the servers, so the week's results, 40, 50 and so on up to 90,
        // come in through both.
        var players = Enumerable.Range(0, 6).Select(n => (n % 2 == 0 ? first : second).NewPlayer()).ToList();
        foreach (var (n, player) in players.Index())
            Assert.Equal(200, player.ReportPvp(player.Summary(), 40 + (n * 10)));

        world.Time.Advance(TimeSpan.FromDays(7));
        // Two runs on each server at once, so that runs compete within a server as well as between
        // the two.
        Parallel.Invoke(first.RunJobs, second.RunJobs, first.RunJobs, second.RunJobs);

        var rewards = first.Read(db => db.Find(Query.On(Collections.Mails).Where("type", nameof(MailType.PvpWeeklyRanking))))
            .Select(mail => mail.GetInt("id")).ToList();
        Assert.InRange(rewards.Count, 1, players.Count);
        foreach (var player in players)
        {
            // Single fails on no letter, a player left unpaid, as well as on two, a player paid
            // twice.
            var letters = second.Read(db => db.Find(Query.On(Collections.PlayerMails).Where("playerId", player.Id)));
            Assert.Single(letters, letter => rewards.Contains(letter.GetInt("mailId")));
        }
    }

    // Signs the room's member up on the other server, with the session that the room knows it by.
    private static TestPlayer PlayerOn(TestServer server, Member member, int trophies)
    {
        // The session is read from the current app's backend, so the member's app has to be made
        // current first.
        member.App.MakeCurrent();
        var auth = Backend.Current.Auth;
        return server.PlayerOf(new Session(auth.UserId!, auth.Token!), new() { ["trophyNum"] = trophies, ["trophyHighest"] = trophies });
    }
}
