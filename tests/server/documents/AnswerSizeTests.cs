using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>One answer is bounded in bytes as well as in rows, above the largest that the game asks for.</summary>
public sealed class AnswerSizeTests : ServerTest
{
    // Near the largest document that the store keeps.
    private static readonly string Padding = new('x', 500_000);

    private readonly TestPlayer me;

    public AnswerSizeTests()
    {
        me = Server.NewPlayer();
        Server.Write(db =>
        {
            for (var i = 0; i < 17; i++)
            {
                db.Set(Players, $"big{i}", DocMap.From(new { id = $"big{i}", userId = 500 + i, level = 3, Padding }));
                db.Set(Rankings, $"big{i}", DocMap.From(new { rankingType = "weekly", gameType = "pvp", score = i, Padding }));
            }
        });
    }

    [Fact]
    public void A_find_past_the_bound_is_refused_with_a_reason_and_the_largest_that_the_game_asks_for_is_answered()
    {
        var topTen = Query.On(Players).WhereIn("id", Enumerable.Range(0, 10).Select(i => $"big{i}"));
        var board = Query.On(Rankings).Where("rankingType", "weekly").Where("gameType", "pvp").OrderByDescending("score");

        Assert.Equal(10, Found(topTen).Count);
        Assert.Equal(10, Found(board.Limit(10)).Count);
        foreach (var query in (Query[])[Query.On(Players).Where("level", 3), board, Query.On(Rankings).OrderBy("Padding")])
        {
            var (status, body) = me.Send(Routes.FindDocuments, query);
            Assert.Equal((400, true), (status, body.GetString("error").Contains("MB", StringComparison.Ordinal)));
        }
        var levelThree = Query.On(Players).Where("level", 3);
        var counted = me.Send(Routes.CountDocuments, levelThree).Body.To<CountReply>().Count;
        Assert.Equal(Server.Read(db => db.Count(levelThree)), counted);
    }

    [Fact]
    public void A_find_or_count_that_would_read_past_the_bound_is_refused_however_little_it_matches()
    {
        Query[] readingEverything =
        [
            Query.On(Rankings).Where("Padding", "none"),
            Query.On(Rankings).Where("rankingType", "weekly").Where("gameType", "pvp").Where("Padding", "none"),
            Query.On(Players).Where("userId", Is.GreaterOrEqual, 0).Where("level", Is.Less, 0),
        ];

        var routes = (string[])[Routes.FindDocuments, Routes.CountDocuments];
        Assert.All(readingEverything.SelectMany(_ => routes, (query, route) => (query, route)), pair =>
            {
                var (status, body) = me.Send(pair.route, pair.query);
                Assert.True(status == 400 && body.GetString("error").Contains("MB", StringComparison.Ordinal),
                    $"{pair.route} on {pair.query.Collection} by {string.Join(", ", pair.query.Paths)}: {status}");
            });
        // What an index answers, or a whole collection, is counted without reading the documents, however large they are.
        var board = Query.On(Rankings).Where("rankingType", "weekly").Where("gameType", "pvp");
        Assert.Equal(17, me.Send(Routes.CountDocuments, board).Body.To<CountReply>().Count);
        Assert.Equal((17, 5), (Counted(Query.On(Rankings)), Counted(Query.On(Rankings).Limit(5))));
        Assert.Equal(400, me.Send(Routes.FindDocuments, Query.On(Rankings)).Status);
        Assert.Single(Found(board.Where("score", 16)));
    }

    [Fact]
    public void Large_answers_share_what_the_server_holds_of_them_at_once_and_small_ones_never_wait_on_them()
    {
        var topTen = Query.On(Players).WhereIn("id", Enumerable.Range(0, 10).Select(i => $"big{i}"));
        var two = Query.On(Players).WhereIn("id", Enumerable.Range(0, 2).Select(i => $"big{i}"));
        var own = Query.On(Players).Where("id", me.Id);

        // As while other players' large answers are on their way to them: all that is shared but one megabyte.
        using (var others = Server.Services.Answers.Open())
        {
            Assert.True(others.TryTake(AnswerAllowance.OwnBytes + AnswerAllowance.SharedBytes - (1 << 20)));
            Assert.All(Enumerable.Range(0, 3), _ =>
            {
                var (status, body) = me.Send(Routes.FindDocuments, topTen);
                Assert.Equal((503, true), (status, body.GetString("error").Contains("try again", StringComparison.Ordinal)));
            });
            // A refused answer gives back what it took, and one that needs no more than is left is answered. A count holds
            // nothing once it has counted, and so takes none of it.
            Assert.Equal(2, Found(two).Count);
            Assert.Single(Found(own));
            Assert.Equal(10, Counted(topTen.Where("level", 3)));
        }
        Assert.Equal(10, Found(topTen).Count);
    }

    private int Counted(Query query) => me.Send(Routes.CountDocuments, query).Body.To<CountReply>().Count;

    private List<Document> Found(Query query) => me.Send(Routes.FindDocuments, query).Body.To<DocumentsReply>().ToDocuments();
}
