/*
 * Measures the store in one run: first the memory that wide finds take, then, on a server of its
 * own, sign-ins and queries on a large board. The order matters, since the queries need the board
 * that FillBoard writes and the token that is set after the sign-ins. Requests go through Post,
 * which throws on a failure, so a failed one ends the benchmark instead of counting as a fast one.
 * MedianMs times the queries, over HTTP or straight on the store.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using Quillbrook.Kit;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Bench;

/// <summary>
/// Sign-ins a second, the top of a board of a million entries, and what the server holds while players ask for far more than
/// an answer may carry, all over HTTP on the default database.
/// </summary>
public sealed partial class StoreBenchmark : IBenchmark
{
    private const int Entries = 1_000_000;
    /// <summary>
    /// Splits the board into 20 writes; it must divide Entries evenly, or the last write would
    /// overshoot.
    /// </summary>
    private const int EntriesPerWrite = 50_000;
    private const int Connections = 64;
    private const int Samples = 400;

    private static readonly Query Board =
        Query.On(Collections.Rankings).Where("rankingType", "all_time").Where("gameType", "pvp");
    private static readonly Query Top100 = Board.OrderByDescending("score").OrderByDescending("createDate").Limit(100);

    public string Name => "store";

    public void Run()
    {
        MeasureWideFinds();

        using var server = new TestServer();
        // A warm-up whose result is dropped, so that first-call costs such as JIT compilation stay
        // out of the figure below.
        SignInFor(server, seconds: 2).GetAwaiter().GetResult();
        Figures.Print("signins_per_s", SignInFor(server, seconds: 5).GetAwaiter().GetResult());

        FillBoard(server);
        // A default header goes with each later request of this client, so it is set only once the
        // sign-ins are done.
        server.Http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", server.NewPlayer().Token);
        Figures.Print("ranking_rows", server.Read(db => db.Count(Board)));
        Figures.Print("top100_ms", MedianMs(() => Post(server, Routes.FindDocuments, Top100).GetAwaiter().GetResult()));
        // The same query without HTTP; the gap to the figure above is what the request and its
        // answer cost.
        Figures.Print("top100_store_ms", MedianMs(() => server.Read(db => db.Find(Top100))));
        // Scores run from 0 to 4999, so about half of the board lies above 2500 and is counted. It
        // takes 20 runs instead of 400.
        Figures.Print("middle_rank_ms", MedianMs(() => server.Read(db => db.Count(Board.Where("score", Is.Greater, 2500))), 20));
    }

    private static async Task<double> SignInFor(TestServer server, double seconds)
    {
        var watch = Stopwatch.StartNew();
        var counts = await Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
        {
            var count = 0;
            // The time is checked only before a request, so the last ones end a little late. The
            // rate therefore divides by the time really elapsed: 10,200 sign-ins in 5.1 s give
            // 2000.
            for (; watch.Elapsed.TotalSeconds < seconds; count++)
                await Post(server, Routes.SignIn, new DocMap());
            return count;
        })));
        return counts.Sum() / watch.Elapsed.TotalSeconds;
    }

    private static async Task Post(TestServer server, string route, object request)
    {
        using var response = await server.Http.PostAsync(route, new ByteArrayContent(DocJson.ToTagged(request)));
        response.EnsureSuccessStatusCode();
    }

    private static void FillBoard(TestServer server)
    {
        // A fixed seed gives the same sequence of scores and ages on each run, which keeps the
        // figures comparable.
        var random = new Random(1);
        for (var first = 0; first < Entries; first += EntriesPerWrite)
        {
            server.Write(db =>
            {
                // Ids run from player0000000 to player0999999 without a repeat, so no entry
                // replaces another.
                foreach (var id in Enumerable.Range(first, EntriesPerWrite).Select(number => $"player{number:D7}"))
                    db.Set(Collections.Rankings, id, EntryOf(id, random.Next(5000), db.Now.AddSeconds(-random.Next(1_000_000))));
            });
        }
    }

    /// <summary>
    /// The two types must match those that Board asks for, or the queries would find nothing. One
    /// side stands for both players, which gives the entry its bulk.
    /// </summary>
    private static DocMap EntryOf(string playerId, int score, DateTime createDate)
    {
        int[] team = [1, 2, 3, 4, 5];
        var side = new { playerId, userName = "Quillbrook", countryCode = "jp", level = 12, teamValue = 430, pvpWin = 80, team };
        var playerGameDataList = DocMap.Indexed(new[] { side, side });
        return DocMap.From(new { rankingType = "all_time", gameType = "pvp", playerId, playerGameDataList, score, createDate });
    }

    /// <summary>
    /// With 400 runs the median is the sorted sample at index 200, so a few slow first calls hardly
    /// move it.
    /// </summary>
    private static double MedianMs(Action action, int runs = Samples) => Figures.Median(Enumerable.Range(0, runs).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }));
}
