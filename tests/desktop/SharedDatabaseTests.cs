/*
 * Checks that two server processes on one database act as a single service. The players fight in a
 * room of the first server, the master then moves to the second and has the battle paid there, and
 * the trophies are read back through both. After that the test ends the ranking week in the
 * database and restarts both servers, whose weekly jobs then compete to send the rewards. The
 * results are read directly from the database once the servers have stopped.
 */
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Desktop;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Desktop;

/// <summary>Two server processes on one PostgreSQL database, as a host with more than one machine runs them.</summary>
public sealed class SharedDatabaseTests(PostgresCluster cluster) : IClassFixture<PostgresCluster>, IDisposable
{
    private readonly string database = cluster.NewDatabase();
    /// <summary>
    /// Each server has a data folder of its own, so the database is all that they share.
    /// </summary>
    private readonly TempFolder first = new(), second = new();

    // The servers keep real time, and so does a week that they open.
    private readonly VirtualWorld world = new() { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };

    public void Dispose()
    {
        // Iterates over a copy, so that a host may leave the world's list while it is being
        // disposed.
        foreach (var host in world.Hosts.ToList())
            host.Dispose();
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void A_battle_in_one_servers_room_is_paid_through_the_other_and_an_ended_week_once()
    {
        var servers = StartBoth();
        var master = SignIn(new Member(world), servers[0].Address, "Master", 200);
        var guest = SignIn(new Member(world), servers[0].Address, "Guest", 120);
        PlayInRoom(master, guest);
        var stranger = SignIn(new HeadlessHost(world: world), servers[1].Address, "Stranger", 120);
        // From here the master's calls go to the second server, which knows of the battle only
        // through the database. The guest stays on the first.
        Connect(master, servers[1].Address);

        // The stranger was not in the battle, so the master cannot change their trophies; the same
        // change is accepted for the guest.
        Assert.Equal(403, Pay(master, stranger, -30));
        Assert.Equal(200, Pay(master, master, 30));
        Assert.Equal(200, Pay(master, guest, -30));
        // What one server wrote, the other reads at once.
        Assert.Equal([230, 90, 120], Trophies(master, guest, stranger));

        // The reports carry 40, 50 and 60 trophies, so that all three players take part in the
        // week's ranking.
        foreach (var (n, player) in new[] { master, guest, stranger }.Index())
            Assert.Equal(200, ReportBattle(player, 40 + (n * 10)));
        EndTheWeek();
        StopBoth(servers);
        // The job runs at the start, so starting and stopping is enough to have the rewards sent.
        StopBoth(StartBoth());

        using var store = DocumentStore.OpenPostgres(database, TimeProvider.System);
        var mails = Found(store, Query.On(Collections.Mails).Where("type", nameof(MailType.PvpWeeklyRanking)));
        var rewards = mails.ConvertAll(mail => mail.GetInt("id"));
        foreach (var player in new[] { master, guest, stranger })
        {
            var letters = Found(store, Query.On(Collections.PlayerMails).Where("playerId", Id(player)));
            // Only letters that belong to a weekly ranking mail count, so other mail does not
            // disturb the check. Had both servers paid the week, a player would have two.
            Assert.Single(letters, letter => rewards.Contains(letter.GetInt("mailId")));
        }
    }

    private static List<Document> Found(DocumentStore store, Query query) => store.Read(db => db.Find(query)).GetAwaiter().GetResult();

    private static string Id(HeadlessHost player) => player.App.Get<Backend>().Auth.UserId!;

    // The same realm on another server finds the session that is stored for it.
    private static Backend Connect(HeadlessHost player, Uri server)
    {
        // A player has one connection at a time: the old one, if any, is closed before the next is
        // made.
        player.App.TryGet<Backend>()?.Dispose();
        return Backend.Connect(player.App, new BackendSettings(server) { Realm = "test" });
    }

    /// <summary>
    /// Returns the player as the type it came in, so that a Member can be signed in and still be
    /// used for rooms.
    /// </summary>
    private static T SignIn<T>(T player, Uri server, string name, int trophies)
        where T : HeadlessHost
    {
        var backend = Connect(player, server);
        var id = player.Await(backend.Auth.SignInAnonymously());
        player.Await(backend.Database.Ref(Collections.Players, id).Set(new DocMap
        {
            ["userName"] = name,
            ["trophyNum"] = trophies,
            ["trophyHighest"] = trophies,
        }));
        return player;
    }

    private static void StopBoth((ChildProcess Process, Uri Address)[] servers)
    {
        foreach (var (process, _) in servers)
        {
            process.Signal("TERM");
            Assert.Equal(0, process.WaitForExit());
            Assert.Empty(process.Errors);
            process.Dispose();
        }
    }

    /// <returns>The reply's code, or the HTTP status of a refusal.</returns>
    private static int Pay(HeadlessHost payer, HeadlessHost paid, int trophies) =>
        Signed(payer, "updateTrophy", call => call.With("trophyNum", trophies).With("playerId", Id(paid)));

    private static int ReportBattle(HeadlessHost player, int trophies) => Signed(
        player, "saveRanking", call => call.With("data", RankingReports.PvpEntry(RankingReports.Summary(Own(player)), trophies).ToJson()));

    /// <summary>
    /// Own makes the caller's app the current one, so fill must not call Own for another player, or
    /// the call would be posted with that player's app current. Pay therefore takes the paid
    /// player's id through Id.
    /// </summary>
    private static int Signed(HeadlessHost caller, string function, Func<SignedCall, SignedCall> fill)
    {
        var call = fill(SignedCall.To(function, Own(caller).GetInt("userId")));
        var reply = caller.Await(call.Post());
        // An accepted call carries its own code in the reply's text, while a refused one has only
        // the HTTP status, so 200 and 403 can be compared alike.
        return reply.IsSuccess ? new CloudReply(reply.Text).Code : reply.Status;
    }

    private static int[] Trophies(params HeadlessHost[] players) => [.. players.Select(player => Own(player).GetInt("trophyNum"))];

    private static Document Own(HeadlessHost player)
    {
        // All players live in this one process, and Backend.Current belongs to whichever app is
        // current, so the switch has to come before the read.
        player.App.MakeCurrent();
        return player.Await(Backend.Current.Database.Get(Collections.Players, Id(player))) ?? throw new InvalidOperationException();
    }

    // Each runs the weekly job as it starts, and they start together.
    private (ChildProcess Process, Uri Address)[] StartBoth()
    {
        var servers = new (ChildProcess, Uri)[2];
        TempFolder[] data = [first, second];
        // Each start writes only its own element, and For returns once both servers are up.
        Parallel.For(0, servers.Length, n => servers[n] = (ServerProcess.Start(data[n].Path, out var address, database), address));
        return servers;
    }

    private void PlayInRoom(Member master, Member guest)
    {
        foreach (var member in new[] { master, guest })
        {
            member.Rooms.Connect();
            member.WaitUntil(() => member.Rooms.IsConnected);
        }

        // A quick match, whose battle pays both.
        var mode = new RoomProperties { [NetworkData.GAME_MODE_KEY] = GameMode.PVP };
        // The mode is listed as well as set, so that the guest's random join, which asks for that
        // mode, can find the room.
        master.Rooms.CreateRoom(null, RoomTestBed.ForTwo with { Listed = [NetworkData.GAME_MODE_KEY], Properties = mode });
        // Messages wait in the test network until they are delivered, so each step is followed by
        // a delivery before the other player builds on it.
        TestRoomNetwork.DeliverAll(world);
        guest.Rooms.JoinRandomRoom(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVP }, 2);
        TestRoomNetwork.DeliverAll(world);
        master.BuildStage();
        guest.BuildStage();
        RoomTestBed.BeginBattle(world, master, guest);
        // A call that reaches the guest shows that the two really share the room.
        master.View.Call("say", RoomTarget.Others, "good game");
        TestRoomNetwork.DeliverAll(world);
        Assert.Contains("good game", guest.News());
    }

    // As if the clock had reached the week's end.
    private void EndTheWeek()
    {
        using var store = DocumentStore.OpenPostgres(database, TimeProvider.System);
        store.Write(db =>
        {
            // Touches only weeks whose rewards are still to be sent. With the end set to now, the
            // job of the next start finds the week over.
            foreach (var week in db.Find(Query.On(Collections.RankingPeriods).Where("didSendRewards", false)))
                db.Update(Collections.RankingPeriods, week.Id, new DocMap { ["periodEnd"] = db.Now });
        }).GetAwaiter().GetResult();
    }
}
