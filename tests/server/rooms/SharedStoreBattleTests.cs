using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

/// <summary>Servers that share one database, each holding the rooms of the games connected to it.</summary>
public sealed class SharedStoreBattleTests : IClassFixture<PostgresCluster>, IDisposable
{
    private readonly RoomTestBed bed;
    private readonly TestServer other;
    private readonly TestPlayer master, guest;

    public SharedStoreBattleTests(PostgresCluster cluster)
    {
        var database = cluster.NewDatabase();
        bed = new RoomTestBed(database: database);
        other = new TestServer(bed.World.Time, options => options with { Database = database });
        master = bed.Server.NewPlayer(new() { ["userName"] = "Master" });
        guest = bed.Server.NewPlayer(new() { ["userName"] = "Guest" });
    }

    public void Dispose()
    {
        other.Dispose();
        bed.Dispose();
    }

    [Fact]
    public void A_long_co_op_battle_in_one_servers_room_keeps_its_wave_when_reported_through_the_other()
    {
        var (host, mate) = SharedBattleTests.BeginBattle(bed, master, guest, GameMode.PVE);
        using var _ = host;
        using var __ = mate;
        bed.World.Time.Advance(TimeSpan.FromMinutes(5.5));
        // Each server marks itself alive as its clock ticks on.
        Assert.True(SpinWait.SpinUntil(() => IsMarkedNow(bed.Server) && IsMarkedNow(other), TimeSpan.FromSeconds(30)));

        var reporter = master.Through(other);
        Assert.Equal(200, reporter.ReportCoop(guest.Summary(), 70));
        reporter.Call("updateTopWave", new
        {
            data = DocJson.ToText(new { playerIds = new[] { master.Id, guest.Id }, topWave = 70 }),
        });

        var entries = other.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pve")))
            .Select(entry => entry.GetInt("score"));
        Assert.Equal([70, 70, 70], [.. entries, guest.Document.GetInt("topWave")]);
    }

    private static bool IsMarkedNow(TestServer server) => server.Read(db =>
        db.Get(PrivateCollections.LiveServers, db.ServerId)?.GetTime("date") == db.Now);
}
