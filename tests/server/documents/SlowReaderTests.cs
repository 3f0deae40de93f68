using System.Diagnostics;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Events;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>
/// Records grown before they were bounded hold an event's top ten, and one account asks for them whole on many sockets that it
/// reads a few bytes a second: the others' answers are given as quickly as ever, and its own are cut off.
/// </summary>
public sealed class SlowReaderTests : IDisposable
{
    private const int Grown = 10;

    // Near the largest document that the store keeps, as a record could grow before the bound.
    private static readonly string Padding = new('x', 500_000);

    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(12);

    private readonly Client viewer = Client.SignedIn();
    private readonly TestPlayer attacker;
    private readonly int gameEventId;

    public SlowReaderTests()
    {
        attacker = viewer.Server.NewPlayer();
        gameEventId = viewer.SelectEvent("Time_Survival").id;
        viewer.Await(GameEventService.SaveGameEventResult(viewer.Player.userId, gameEventId, 60));
        viewer.Server.Write(db =>
        {
            for (var i = 0; i < Grown; i++)
            {
                db.Set(Players, $"grown{i}", DocMap.From(new
                {
                    id = $"grown{i}",
                    userId = 900 + i,
                    userName = $"Grown{i}",
                    level = 3,
                    countryCode = "us",
                    Padding,
                }));
                db.Set(PlayerGameEvents, $"{gameEventId}_grown{i}", DocMap.From(new
                {
                    id = $"{gameEventId}_grown{i}",
                    playerId = $"grown{i}",
                    gameEventId,
                    gameResult = 1000.0 + i,
                    didCollectReward = false,
                    createDate = db.Now,
                }));
            }
        });
    }

    // Half a megabyte: an answer well under what a find may have, that a modified game may ask for many times over.
    private static Query OneGrown => Query.On(Players).WhereIn("id", (string[])["grown0", "grown1"]);

    private static Query WholeTopTen => Query.On(Players).WhereIn("id", Enumerable.Range(0, Grown).Select(i => $"grown{i}"));

    public void Dispose() => viewer.Dispose();

    [Fact]
    public void An_accounts_slow_readers_of_whole_records_hold_no_answer_of_anyone_else_and_are_cut_off()
    {
        var readers = new List<SlowReader>();
        // As the attack runs, each of its sockets that ends is opened again.
        void KeepFour()
        {
            while (readers.Count(reader => !reader.Ended.IsCompleted) < 4)
                readers.Add(SlowReader.Ask(viewer.Server.Address, Routes.FindDocuments, attacker.Token, WholeTopTen));
        }
        KeepFour();

        var honest = viewer.Server.NewPlayer();
        var (attack, slowest) = (Stopwatch.StartNew(), TimeSpan.Zero);
        while (attack.Elapsed < Attack)
        {
            KeepFour();
            var watch = Stopwatch.StartNew();
            var board = viewer.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: false, limit: 10));
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
            Assert.Equal(Enumerable.Range(0, Grown).Reverse().Select(i => $"Grown{i}"), board.Select(row => row.playerData?.userName));
            // An answer as large as the attacker's, from another account, finds what it needs of what is shared.
            Assert.Equal(200, honest.Send(Routes.FindDocuments, WholeTopTen).Status);
        }

        // Waiting on nobody's answers: a few hundred milliseconds on a quiet machine, far less than a retry's wait.
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        // One answer at a time is all that the account's share holds, and each is cut off once its reader falls behind.
        var answered = readers.FindAll(reader => reader.Status == 200);
        Assert.NotEmpty(answered);
        Assert.True(SpinWait.SpinUntil(() => answered.TrueForAll(reader => reader.Ended.IsCompleted), TimeSpan.FromSeconds(20)));
        Assert.All(answered, reader => Assert.True(reader.WasCut));
        Assert.Contains(readers, reader => reader.Status == 503);
        readers.ForEach(reader => reader.Dispose());
    }

    [Theory]
    [InlineData(1, AnswerAllowance.AccountBytes)]
    [InlineData(6, AnswerAllowance.NetworkBytes)]
    public void Many_sockets_that_read_answers_under_a_megabyte_slowly_hold_at_most_their_bound_and_are_cut_off(
        int accounts, int bound)
    {
        const string address = "203.0.113.30";
        var players = Enumerable.Range(0, accounts).Select(_ => viewer.Server.NewPlayer()).ToList();
        // What the server holds for its answers, looked at all through the attack.
        var (answers, most, watching) = (viewer.Server.Services.Answers, 0L, true);
        var watcher = new Thread(() =>
        {
            for (; Volatile.Read(ref watching); Thread.Sleep(1))
                most = Math.Max(most, answers.Holding);
        });
        watcher.Start();
        var readers = new List<SlowReader>();
        try
        {
            readers.AddRange(Enumerable.Range(0, 120).Select(i => SlowReader.Ask(
                viewer.Server.Address, Routes.FindDocuments, players[i % accounts].Token, OneGrown, from: address)));
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(3))
            {
                var board = viewer.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: false, limit: 10));
                Assert.Equal(Grown, board.Count);
            }

            var answered = readers.FindAll(reader => reader.Status == 200);
            Assert.NotEmpty(answered);
            Assert.Contains(readers, reader => reader.Status == 503);
            Assert.All(readers, reader => Assert.Contains(reader.Status, (int[])[200, 503]));
            Assert.True(SpinWait.SpinUntil(() => answered.TrueForAll(reader => reader.Ended.IsCompleted), TimeSpan.FromSeconds(30)));
            Assert.All(answered, reader => Assert.True(reader.WasCut));
            Assert.True(SpinWait.SpinUntil(() => answers.Holding == 0, TimeSpan.FromSeconds(5)));
        }
        finally
        {
            Volatile.Write(ref watching, false);
            watcher.Join();
            readers.ForEach(reader => reader.Dispose());
        }
        Assert.InRange(most, AnswerAllowance.OwnBytes, bound);
    }

    [Theory]
    [InlineData(Routes.Config, 16 << 10)]
    [InlineData(Routes.FindDocuments, 128 << 10)]
    public void A_large_answer_over_a_slow_link_that_plays_comes_whole(string route, int bytesPerSecond)
    {
        var query = route == Routes.FindDocuments ? OneGrown : null;
        using var reader = SlowReader.Ask(
            viewer.Server.Address, route, attacker.Token, query, from: "198.51.100.30", bytesPerSecond: bytesPerSecond);

        Assert.True(SpinWait.SpinUntil(() => reader.Ended.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.Equal((200, true, false), (reader.Status, reader.IsWhole, reader.WasCut));
    }

    [Fact]
    public void The_games_own_top_ten_answers_a_small_part_of_what_an_answer_may_hold_however_large_the_records()
    {
        var shown = Query.On(Players).WhereIn("id", Enumerable.Range(0, Grown).Select(i => $"grown{i}"))
            .Select(PlayerData.ShownOnBoards);
        using var request = new HttpRequestMessage(HttpMethod.Post, Routes.FindDocuments)
        {
            Content = new ByteArrayContent(DocJson.ToTagged(shown)),
        };
        request.Headers.Authorization = new("Bearer", attacker.Token);
        using var response = viewer.Server.Http.Send(request, TestContext.Current.CancellationToken);
        using var answer = new MemoryStream();
        response.Content.ReadAsStream(TestContext.Current.CancellationToken).CopyTo(answer);

        Assert.InRange(answer.Length, 1, 4 << 10);
        var rows = DocJson.ParseMap(answer.ToArray(), tagged: true).To<DocumentsReply>().ToDocuments();
        Assert.All(rows, row => Assert.Equal(["countryCode", "id", "level", "userId", "userName"], row.Keys.Order()));
        Assert.Equal(Grown, rows.Count);
    }
}
