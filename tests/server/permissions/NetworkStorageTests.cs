using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>What the accounts of one network add in a day, together, on the disk that every player's records share.</summary>
public sealed class NetworkStorageTests : ServerTest
{
    // Some megabytes short of the day's bound, as if the network's accounts had written them already today.
    private const long Left = 1 << 20;

    private static readonly string Filler = new('x', 15_000);

    [Theory]
    [InlineData("203.0.113.60", "203.0.113.60", "203.0.113.61")]
    // Another /64 of one subscriber's /48 is the same network; another /48 is not.
    [InlineData("2001:db8:7:1::1", "2001:db8:7:2::5", "2001:db8:8::1")]
    public void The_accounts_of_one_network_store_no_more_than_a_days_bound_together_while_other_networks_go_on(
        string first, string neighbour, string elsewhere)
    {
        Fill(first, NetworkStorage.MaxBytesPerDay - Left);
        var players = Enumerable.Range(0, 100).Select(i => Player(i % 2 == 0 ? first : neighbour)).ToList();

        var answers = players.ConvertAll(player => Log(player, Filler));
        var stored = answers.Count(answer => answer.Status == 200);
        Assert.InRange(stored, 50, Left / Filler.Length);
        Assert.All(answers.Skip(stored), answer => Assert.Equal(429, answer.Status));
        Assert.Contains("a day", answers[^1].Body.GetString("error"));
        // What is left of the day takes a few of the smallest logs, and then none.
        Assert.InRange(players.TakeWhile(player => Log(player, "access").Status == 200).Count(), 0, Filler.Length / 256);

        // Every kind of record that an account adds is refused as well, and nothing of it is stored.
        var late = players[^1];
        Assert.Equal(429, Add(late, History, new { playerId = late.Id, gameType = "pvp", x = Filler }).Status);
        Assert.Equal(429, Add(late, PlayerNotif, new { playerId = late.Id, notifId = 1, didRead = true, x = Filler }).Status);
        Assert.Equal(429, Trophies(late, "r1").GetInt("code"));
        Assert.Equal(0, Server.Read(db => db.Count(Query.On(History).Where("playerId", late.Id))));
        Assert.Equal(0, late.Document.GetInt("trophyNum"));

        // Another network, and the host's own game, write on; the network itself does the next day.
        var other = Player(elsewhere);
        Assert.Equal(200, Log(other, Filler).Status);
        Assert.Equal(200, Add(other, History, new { playerId = other.Id, gameType = "pvp" }).Status);
        Assert.Equal(10, Trophies(other, "r1").GetInt("result.trophyNum"));
        Assert.Equal(200, Log(Player(address: null), Filler).Status);
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Log(late, Filler).Status);
        Assert.Equal(10, Trophies(late, "r1").GetInt("result.trophyNum"));
    }

    private TestPlayer Player(string? address)
    {
        var player = Server.NewPlayer();
        player.Address = address;
        return player;
    }

    private void Fill(string address, long bytes)
    {
        var network = Quillbrook.Server.Hosting.Networks.Of(System.Net.IPAddress.Parse(address))!.ToString();
        Server.Write(db => db.Set(PrivateCollections.NetworkStorage, NetworkStorage.DayCountId(network, db.Now),
            new DocMap { ["bytes"] = bytes, ["date"] = db.Now }));
    }

    private static (int Status, DocMap Body) Log(TestPlayer player, string eventName) =>
        Add(player, Logs, new { eventName });

    private static DocMap Trophies(TestPlayer player, string requestId) =>
        player.Call("updateTrophy", new { trophyNum = 10, playerId = player.Id, requestId });

    private static (int Status, DocMap Body) Add(TestPlayer player, string collection, object fields) =>
        player.Send(Routes.SetDocument, new DocumentRequest(collection, Document.NewId(), DocMap.From(fields)));
}
