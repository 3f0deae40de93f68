using System.Diagnostics;
using System.Net.Http.Headers;
using Quillbrook.Kit;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Bench;

/// <summary>
/// An honest player's read of their own record and a small write to it, alone and while players of other addresses ask the
/// store for as much as its bounds let them: counts that read 7.5 MB each, and writes to records near the largest that a
/// player may keep. The attackers come from one address, from sixteen /64s of one home's /56, or from four addresses of their
/// own. All over HTTP on the default database.
/// </summary>
public sealed class HeavyBenchmark : IBenchmark
{
    private const int LargeRecords = 80;
    private const int LargeRecordBytes = 94_000;
    private const int Counters = 96;
    private const int Writers = 144;
    private const int Attackers = 8;
    private const int Samples = 60;
    private const string HonestAddress = "198.51.100.4";

    // Where the attackers' connections come from, each in turn from the next address.
    private static readonly (string Name, string[] Addresses)[] Attacks =
    [
        ("", ["203.0.113.9"]),
        ("home_", [.. Enumerable.Range(0, 16).Select(network => $"2001:db8:77:42{network:x2}::9")]),
        ("four_", [.. Enumerable.Range(9, 4).Select(host => $"203.0.113.{host}")]),
    ];

    // No index holds the level and the number together, so this reads every record with a number.
    private static readonly Query HeavyCount =
        Query.On(Collections.Players).Where("userId", Is.GreaterOrEqual, 0).Where("level", Is.Less, 0);

    public string Name => "heavy";

    public void Run()
    {
        using var server = new TestServer();
        var padding = new string('x', LargeRecordBytes);
        server.Write(db =>
        {
            foreach (var number in Enumerable.Range(0, LargeRecords))
                db.Set(Collections.Players, $"large{number}", DocMap.From(new { userId = 800_000 + number, level = 7, padding }));
        });
        var honest = server.NewPlayer();
        var attackers = Enumerable.Range(0, Attackers)
            .Select(_ => server.NewPlayer(new DocMap { ["padding"] = padding[..(LargeRecordBytes - 4096)] }))
            .ToList();

        Figures.Print("quiet_get_ms", Honest(server, honest).Get);
        Figures.Print("quiet_write_ms", Honest(server, honest).Write);

        foreach (var (name, addresses) in Attacks)
        {
            var (get, write, done) = Beside(server, honest, Counters,
                attacker => Count(server, attackers[attacker % Attackers], addresses[attacker % addresses.Length]));
            Figures.Print($"{name}counts_get_ms", get);
            Figures.Print($"{name}counts_write_ms", write);
            Figures.Print($"{name}counts_per_s", done);

            (get, write, done) = Beside(server, honest, Writers,
                attacker => WriteLarge(server, attackers[attacker % Attackers], addresses[attacker % addresses.Length]));
            Figures.Print($"{name}writes_get_ms", get);
            Figures.Print($"{name}writes_write_ms", write);
            Figures.Print($"{name}writes_per_s", done);
        }
    }

    private static (double Get, double Write, double PerSecond) Beside(
        TestServer server, TestPlayer honest, int connections, Func<int, Task> attack)
    {
        using var stop = new CancellationTokenSource();
        var watch = Stopwatch.StartNew();
        var attacks = Enumerable.Range(0, connections).Select(attacker => Task.Run(async () =>
        {
            var done = 0;
            for (; !stop.IsCancellationRequested; done++)
                await attack(attacker);
            return done;
        })).ToList();
        Thread.Sleep(1000);
        var (get, write) = Honest(server, honest);
        stop.Cancel();
        var done = Task.WhenAll(attacks).GetAwaiter().GetResult().Sum();
        return (get, write, done / watch.Elapsed.TotalSeconds);
    }

    // The median of each, one request at a time, as a game sends them.
    private static (double Get, double Write) Honest(TestServer server, TestPlayer honest)
    {
        List<double> gets = [], writes = [];
        for (var sample = 0; sample < Samples; sample++)
        {
            gets.Add(Timed(() => Send(server, honest, HonestAddress, Routes.GetDocument,
                new DocumentRequest(Collections.Players, honest.Id))));
            writes.Add(Timed(() => Send(server, honest, HonestAddress, Routes.UpdateDocument,
                new DocumentRequest(Collections.Players, honest.Id, new DocMap { ["coin"] = sample }))));
        }
        return (Figures.Median(gets), Figures.Median(writes));
    }

    private static Task Count(TestServer server, TestPlayer attacker, string address) =>
        Send(server, attacker, address, Routes.CountDocuments, HeavyCount);

    // A new four kilobytes in place of the last, which keeps the record within its bound.
    private static Task WriteLarge(TestServer server, TestPlayer attacker, string address) =>
        Send(server, attacker, address, Routes.UpdateDocument, new DocumentRequest(Collections.Players, attacker.Id,
            new DocMap { ["memo"] = new string((char)('a' + Random.Shared.Next(26)), 4000) }));

    private static double Timed(Func<Task> request)
    {
        var start = Stopwatch.GetTimestamp();
        request().GetAwaiter().GetResult();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static async Task Send(TestServer server, TestPlayer player, string address, string route, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new ByteArrayContent(DocJson.ToTagged(body)) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        request.Headers.Add("X-Forwarded-For", address);
        using var response = await server.Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
    }
}
