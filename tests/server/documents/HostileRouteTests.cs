using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>What a modified game can make of the documents route beyond its own records: nothing hidden, nothing unbounded.</summary>
public sealed class HostileRouteTests : ServerTest
{
    [Fact]
    public void An_account_writes_a_days_worth_of_matches_in_the_histories_of_bots_and_no_more_while_others_still_land()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        var (bot, otherBot) = (Server.NewPlayer(new DocMap { ["teamLogic"] = 0 }), Server.NewPlayer(new DocMap { ["teamLogic"] = 2 }));

        var written = Enumerable.Range(0, 2000).Count(match => Add(me, match % 2 == 0 ? bot : otherBot) == 200);
        Assert.Equal(2000, written);
        Assert.Equal([429, 429], new[] { Add(me, bot), Add(me, otherBot) });
        Assert.Equal([200, 200], new[] { Add(me, me), Add(other, bot) });
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Add(me, bot));
        Assert.Equal(2002, Server.Read(db => db.Count(Query.On(History).WhereIn("playerId", new[] { bot.Id, otherBot.Id }))));
    }

    private static int Add(TestPlayer writer, TestPlayer owner) => writer.Send(Routes.SetDocument, new DocumentRequest(History,
        Document.NewId(), new DocMap { ["playerId"] = owner.Id, ["gameType"] = "pvp", ["winner"] = 0 })).Status;
}
