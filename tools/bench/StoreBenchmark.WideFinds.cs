using System.Diagnostics;
using System.Net.Http.Headers;
using Quillbrook.Kit;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Bench;

public sealed partial class StoreBenchmark
{
    private const int WideDocuments = 400;
    private const int WideClients = 8;
    private const int WideRounds = 5;
    private const int LargeClients = 64;

    // Players whom any player may find by their level, each near the largest document that the store keeps.
    private static readonly Query Wide = Query.On(Collections.Players).Where("level", 7);

    // Sixteen of them: as large an answer as one find may have.
    private static readonly Query Large = Wide.Limit(16);

    /// <summary>
    /// Eight players at once ask, again and again, for 200 MB of documents; then sixty-four for the largest answer that one
    /// find may have: the working set meanwhile.
    /// </summary>
    private static void MeasureWideFinds()
    {
        using var server = new TestServer();
        var padding = new string('x', 500_000);
        for (var first = 0; first < WideDocuments; first += 20)
        {
            server.Write(db =>
            {
                foreach (var number in Enumerable.Range(first, 20))
                {
                    var player = new { userId = 900_000 + number, level = 7, padding };
                    db.Set(Collections.Players, $"wide{number}", DocMap.From(player));
                }
            });
        }
        var tokens = Enumerable.Range(0, LargeClients).Select(_ => server.NewPlayer().Token).ToList();

        var before = SettledMb();
        var (statuses, peak) = FindAtOnce(server, tokens[..WideClients], Wide);
        Figures.Print("wide_find_status", statuses.Min());
        Figures.Print("wide_finds_before_mb", before);
        Figures.Print("wide_finds_peak_mb", peak);
        Figures.Print("wide_finds_after_mb", SettledMb());

        // Answers within the bound, many at once: what the server holds of them together is bounded too.
        (statuses, peak) = FindAtOnce(server, tokens, Large);
        Figures.Print("large_answers_given", statuses.Count(status => status == 200));
        Figures.Print("large_answers_peak_mb", peak);
        Figures.Print("large_answers_after_mb", SettledMb());
    }

    private static (List<int> Statuses, double PeakMb) FindAtOnce(TestServer server, List<string?> tokens, Query query)
    {
        using var peak = new PeakWorkingSet();
        var statuses = Task.WhenAll(tokens.Select(token => Task.Run(() => FindWide(server, token, query)))).GetAwaiter().GetResult();
        return ([.. statuses.SelectMany(each => each)], peak.Stop());
    }

    private static async Task<List<int>> FindWide(TestServer server, string? token, Query query)
    {
        var statuses = new List<int>();
        for (var round = 0; round < WideRounds; round++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Routes.FindDocuments)
            {
                Content = new ByteArrayContent(DocJson.ToTagged(query)),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await server.Http.SendAsync(request);
            await response.Content.ReadAsByteArrayAsync();
            statuses.Add((int)response.StatusCode);
        }
        return statuses;
    }

    private static double SettledMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>The largest working set of this process, sampled until it is stopped.</summary>
    private sealed class PeakWorkingSet : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Task<long> sampling;

        public PeakWorkingSet() => sampling = Task.Run(async () =>
        {
            using var self = Process.GetCurrentProcess();
            var peak = 0L;
            while (!stop.IsCancellationRequested)
            {
                self.Refresh();
                peak = Math.Max(peak, self.WorkingSet64);
                await Task.Delay(5);
            }
            return peak;
        });

        public double Stop()
        {
            stop.Cancel();
            return sampling.GetAwaiter().GetResult() / (1024.0 * 1024);
        }

        public void Dispose() => stop.Dispose();
    }
}
