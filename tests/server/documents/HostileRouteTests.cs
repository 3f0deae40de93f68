/*
 * Plays a signed-in player who sends document requests of their own making, and checks both the
 * status that comes back and what the store then holds. Requests go through the players' Send to
 * the document routes, while Server.Write and Server.Read reach the store directly, to prepare
 * records and to count them. One test uses up a day's allowance of writes and moves the server's
 * clock to renew it; the other sends one update per row of its data.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>What a modified game makes of the documents beyond its own: it learns nothing hidden, and fills nothing.</summary>
public sealed class HostileRouteTests : ServerTest
{
    [Fact]
    public void An_account_writes_a_days_worth_of_matches_in_the_histories_of_bots_and_no_more_while_others_still_land()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        // Logic 0 and logic 2 must both count as bots, zero included, since the writes to either
        // are refused later on.
        var (bot, otherBot) = (Bot(logic: 0), Bot(logic: 2));

        // Count sends all 2000 requests here, 1000 to each bot. Both bots then answer 429, so the
        // allowance follows the writer and not the history written to.
        var written = Enumerable.Range(0, 2000).Count(match => Add(me, match % 2 == 0 ? bot : otherBot) == 200);
        Assert.Equal(2000, written);
        Assert.Equal([429, 429], new[] { Add(me, bot), Add(me, otherBot) });
        Assert.Equal([200, 200], new[] { Add(me, me), Add(other, bot) });
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Add(me, bot));
        var bots = Query.On(History).WhereIn("playerId", new[] { bot.Id, otherBot.Id });
        // 2000 from the first day, one by the other player and one after the clock moved. The
        // entry in the writer's own history is left out by the WhereIn, and refused writes must
        // have added nothing.
        Assert.Equal(2002, Server.Read(db => db.Count(bots)));
    }

    /// <summary>
    /// The stored list has two elements, so index 1 exists, 2 is past its end and x is no index. A
    /// stranger gets 403 for each alike, while the owner is told 400 or 200.
    /// </summary>
    public static TheoryData<string, string, int> Updates => new()
    {
        { "the stranger's", "deviceInfo.screens.1", 403 },
        { "the stranger's", "deviceInfo.screens.2", 403 },
        { "the stranger's", "deviceInfo.screens.x", 403 },
        { "the stranger's mail record", "rewards.0", 403 },
        { "the stranger's mail record", "rewards.1", 403 },
        { "my", "deviceInfo.screens.2", 400 },
        { "my", "deviceInfo.screens.1", 200 },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void A_change_that_another_player_may_not_make_tells_them_nothing_of_what_they_may_not_see(
        string whose, string path, int status)
    {
        // A list where the game keeps none, as a modified game may have stored it.
        var odd = new DocMap { ["deviceInfo"] = new DocMap { ["screens"] = new List<object?> { 1L, 2L } } };
        // Both players hold the same odd document, so only ownership can make their answers
        // differ.
        var (me, stranger) = (Server.NewPlayer(odd), Server.NewPlayer(odd));
        var record = DocMap.From(new { playerId = stranger.Id, mailId = 1, rewards = new[] { 1 } });
        Server.Write(db => db.Set(PlayerMails, "theirs", record));

        var (collection, id) = whose switch
        {
            "the stranger's" => (Players, stranger.Id),
            "the stranger's mail record" => (PlayerMails, "theirs"),
            _ => (Players, me.Id),
        };
        var before = stranger.Document.ToString();
        var change = new DocumentRequest(collection, id, new DocMap { [path] = 5 });
        Assert.Equal(status, me.Send(Routes.UpdateDocument, change).Status);
        Assert.Equal(before, stranger.Document.ToString());
    }

    private TestPlayer Bot(int logic) => Server.NewPlayer(new DocMap { ["teamLogic"] = logic });

    /// <summary>
    /// A new id each time makes every call add a document instead of replacing one, which the final
    /// count relies on.
    /// </summary>
    private static int Add(TestPlayer writer, TestPlayer owner) => writer.Send(Routes.SetDocument, new DocumentRequest(History,
        Document.NewId(), new DocMap { ["playerId"] = owner.Id, ["gameType"] = "pvp", ["winner"] = 0 })).Status;
}
