/*
 * Checks how the document store shares its readers and its writer between callers, and how little
 * it reads for a query that it refuses. Two helpers fill the store with work that blocks on a
 * gate, so that requests sent over HTTP queue up behind it, and the disposable that they return
 * opens the gate. Tests send while the hold is in place, poll Store.Waiting to learn what has
 * arrived, and then judge who is answered.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Documents.Sql;
using Quillbrook.Server.Hosting;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>
/// What one account or one address asks of the store waits behind its own asking, not in front of other players; and a read
/// refused for its size reads nothing first.
/// </summary>
public sealed class HeavyRequestTests : ServerTest
{
    private const string AttackersAddress = "203.0.113.9";
    private const string HonestAddress = "198.51.100.4";

    // Near the largest record that a player may keep.
    private static readonly string Padding = new('x', 90_000);

    // No index holds the level and the number together, so this reads every record with a number.
    private static readonly Query EveryNumbered = Query.On(Players).Where("userId", Is.GreaterOrEqual, 0).Where("level", Is.Less, 0);

    private DocumentStore Store => Server.Services.Store;

    [Fact]
    public void A_find_or_count_past_the_bound_is_refused_before_it_reads_a_document()
    {
        var me = Server.NewPlayer();
        var wide = new string('x', 500_000);
        Server.Write(db =>
        {
            // Seventeen records of 500,000 characters come to 8.5 million, which is refused below,
            // while ten of them, 5 million, are read.
            for (var i = 0; i < 17; i++)
            {
                db.Set(Players, $"big{i}", DocMap.From(new { id = $"big{i}", userId = 500 + i, level = 3, wide }));
                db.Set(Rankings, $"big{i}", DocMap.From(new { rankingType = "weekly", gameType = "pvp", score = i, wide }));
            }
        });
        var board = Query.On(Rankings).Where("rankingType", "weekly").Where("gameType", "pvp");
        // Three of these match no record and the third asks for a single row, so a small answer
        // does not excuse them: finding it would mean going through all seventeen wide records.
        Query[] pastTheBound =
        [
            Query.On(Rankings).Where("wide", "none"),
            board.Where("wide", "none"),
            board.OrderBy("wide").Limit(1),
            Query.On(Players).Where("userId", Is.GreaterOrEqual, 0).Where("level", Is.Less, 0).Limit(100),
        ];

        foreach (var route in (string[])[Routes.FindDocuments, Routes.CountDocuments])
        {
            // The ordered query goes to the find route only, so find is sent four queries and
            // count three.
            Assert.All(pastTheBound.Where(query => route == Routes.FindDocuments || query.Orderings.Count == 0), query =>
            {
                var before = Store.DocumentBytesRead;
                var (status, body) = me.Send(route, query);
                Assert.True(status == 400 && body.GetString("error").Contains("MB", StringComparison.Ordinal), $"{route}: {status}");
                // The caller's own token and record are read, and nothing more.
                Assert.InRange(Store.DocumentBytesRead - before, 0, 16 << 10);
            });
        }

        // A read within the bound reads what it answers, and a limit that it reaches first stops it there.
        var readBefore = Store.DocumentBytesRead;
        Assert.Equal(10, me.Send(Routes.CountDocuments, board.Where("wide", Is.Greater, "a").Limit(10)).Body.To<CountReply>().Count);
        // All seventeen match, so the limit is reached at the tenth, after at least 5,000,000
        // bytes. An eleventh would pass 5,500,000, since its other fields come on top of the wide
        // text.
        Assert.InRange(Store.DocumentBytesRead - readBefore, 10 * wide.Length, 11 * wide.Length);
    }

    /// <summary>
    /// With one account the requests share that account; with eight they share an address, at 18
    /// writes or 6 counts each. A null address leaves the header out.
    /// </summary>
    [Theory]
    [InlineData(Routes.UpdateDocument, 1, null, null)]
    [InlineData(Routes.UpdateDocument, 8, AttackersAddress, HonestAddress)]
    [InlineData(Routes.CountDocuments, 1, null, null)]
    [InlineData(Routes.CountDocuments, 8, AttackersAddress, HonestAddress)]
    public async Task Many_heavy_requests_wait_behind_each_other_and_not_in_front_of_another_players_one(
        string route, int accounts, string? attackersAddress, string? honestAddress)
    {
        var honest = Server.NewPlayer();
        var attackers = Enumerable.Range(0, accounts).Select(_ => Server.NewPlayer(new DocMap { ["padding"] = Padding })).ToList();
        Server.Write(db =>
        {
            // Each count goes through these 80 records, about 7.2 million characters, and matches
            // none of them, as their level is 7. That is heavy but within the bound, so it still
            // ends in 200.
            foreach (var number in Enumerable.Range(0, 80))
                db.Set(Players, $"large{number}", DocMap.From(new { userId = 800_000 + number, level = 7, Padding }));
        });
        var isWrite = route == Routes.UpdateDocument;
        var many = isWrite ? 144 : 48;

        List<Task<int>> attacks;
        Task<int> honestOne;
        using (var hold = HoldTheStore(isWrite))
        {
            attacks = [.. Enumerable.Range(0, many).Select(n => isWrite
                ? Send(attackers[n % accounts], attackersAddress, route, Memo(attackers[n % accounts], n))
                : Send(attackers[n % accounts], attackersAddress, route, EveryNumbered))];
            // The heavy requests must all be queued before the other player's is sent, or it could
            // be answered first merely by arriving first.
            await WaitUntil(() => Store.Waiting == many);
            honestOne = isWrite
                ? Send(honest, honestAddress, route, new DocumentRequest(Players, honest.Id, new DocMap { ["coin"] = 77 }))
                : Send(honest, honestAddress, Routes.GetDocument, new DocumentRequest(Players, honest.Id));
            await WaitUntil(() => Store.Waiting == many + 1);
        }

        Assert.Equal(200, await honestOne);
        // Counted before the rest are awaited, as afterwards all would be complete. Some may
        // finish while the honest answer travels back, so a quarter is allowed: 36 of 144 writes
        // or 12 of 48 counts.
        var answeredFirst = attacks.Count(attack => attack.IsCompleted);
        Assert.All(await Task.WhenAll(attacks), status => Assert.Equal(200, status));
        Assert.InRange(answeredFirst, 0, many / 4);
        Assert.Equal(isWrite ? 77 : 0, honest.Document.GetInt("coin"));
        Assert.All(attackers, attacker => Assert.Equal(isWrite ? 4000 : 0, attacker.Document.GetString("memo").Length));
    }

    /// <summary>
    /// The first row holds readers from four IPv4 addresses, the second from sixteen IPv6 ones
    /// whose fourth group runs from 4200 to 420f, each in a /64 of its own. The pupils' addresses
    /// differ only in their last part, numbered 1 to 40.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.{0}", 9, 4, "198.51.100.{0}")]
    [InlineData("2001:db8:77:42{0:x2}::9", 0, 16, "2001:db8:99:1::{0:x}")]
    public async Task Reads_that_run_long_from_a_few_networks_leave_readers_for_other_players(
        string attackersAddress, int first, int attackers, string classAddress)
    {
        var honest = Server.NewPlayer();
        var pupils = Enumerable.Range(0, 40).Select(_ => Server.NewPlayer()).ToList();
        var addresses = Enumerable.Range(first, attackers).Select(n => string.Format(CultureInfo.InvariantCulture, attackersAddress, n));
        var get = Routes.GetDocument;

        using (HoldTheReaders(addresses))
        {
            var honestOne = Send(honest, HonestAddress, get, new DocumentRequest(Players, honest.Id));
            // The gate is still closed here, so an answer proves that a reader was left free. The
            // time limit turns an endless wait into a failure.
            Assert.Equal(200, await honestOne.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));

            // A class behind one address, one IPv4 or one /64, all asking at once.
            var lesson = pupils.Select((pupil, n) => Send(pupil, string.Format(CultureInfo.InvariantCulture, classAddress, n + 1),
                get, new DocumentRequest(Players, pupil.Id)));
            var statuses = await Task.WhenAll(lesson).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
            Assert.All(statuses, status => Assert.Equal(200, status));
        }
    }

    // Keeps every reader busy with work that runs until disposed, each of these addresses asking for as many as it may run.
    private IDisposable HoldTheReaders(IEnumerable<string> addresses)
    {
        var gate = new ManualResetEventSlim();
        var started = 0;
        var held = addresses.SelectMany(address => Enumerable.Range(0, ReadPool.Readers).Select(n => Task.Run(() =>
        {
            Asker.Current = new Asker(Networks.Of(IPAddress.Parse(address))?.ToString(), $"attacker{n}");
            return Store.Read(_ =>
            {
                Interlocked.Increment(ref started);
                gate.Wait();
                return n;
            });
        }))).ToList();
        // Not every read need start, so those running and those waiting are added up: with four
        // addresses, 4 times ReadPool.Readers must have reached the store before the test goes on.
        WaitUntil(() => Volatile.Read(ref started) > 0 && Volatile.Read(ref started) + Store.Waiting == held.Count)
            .GetAwaiter().GetResult();
        return new Release(gate, held);
    }

    // Keeps every reader, or the writer, busy until disposed, with work of the server's own from networks of its own.
    private IDisposable HoldTheStore(bool writer)
    {
        var gate = new ManualResetEventSlim();
        var holders = writer ? 1 : ReadPool.Readers;
        using var started = new CountdownEvent(holders);
        var held = Enumerable.Range(0, holders).Select(n => Task.Run(() =>
        {
            // Each holder has its own network, so that a limit on one network cannot keep a holder
            // waiting; the countdown would then never reach zero.
            Asker.Current = new Asker($"holder{n}", null);
            int Hold()
            {
                started.Signal();
                gate.Wait();
                return n;
            }
            return writer ? Store.Write(_ => Hold()) : Store.Read(_ => Hold());
        })).ToList();
        started.Wait();
        return new Release(gate, held);
    }

    /// <summary>
    /// The letter changes with n, so 0 gives a and 27 gives b, while the length stays 4000
    /// whichever update lands last.
    /// </summary>
    private static DocumentRequest Memo(TestPlayer attacker, int n) =>
        new(Players, attacker.Id, new DocMap { ["memo"] = new string((char)('a' + (n % 26)), 4000) });

    private async Task<int> Send(TestPlayer player, string? address, string route, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new ByteArrayContent(DocJson.ToTagged(body)) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        if (address is not null)
            request.Headers.Add("X-Forwarded-For", address);
        using var response = await Server.Http.SendAsync(request);
        return (int)response.StatusCode;
    }

    /// <summary>
    /// Looks every 10 ms and fails after 1000 tries, at least ten seconds, instead of hanging when
    /// a request never arrives.
    /// </summary>
    private static async Task WaitUntil(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 1000, "The requests did not all reach the store.");
            await Task.Delay(10);
        }
    }

    private sealed class Release(ManualResetEventSlim gate, List<Task<int>> held) : IDisposable
    {
        public void Dispose()
        {
            // The gate has to open before the wait, or the holders would never end, and it is
            // disposed only once none of them can still be waiting on it.
            gate.Set();
            Task.WhenAll(held).GetAwaiter().GetResult();
            gate.Dispose();
        }
    }
}
