/*
 * Checks what a player may write into the match history of someone they shared a room with. The
 * constructor lets master and rival meet once, which allows each of them one entry in the other's
 * history. Write sends an entry under an id chosen by the test, so that the ids found afterwards
 * tell which entries were stored. The tests cover the entry's date, the number allowed and the
 * size.
 */
using Quillbrook.Game.Data;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>What one player's game writes in the history of the player they met: it takes its place among their matches.</summary>
public sealed class HistoryEntryTests : ServerTest
{
    private readonly TestPlayer master, rival;

    public HistoryEntryTests()
    {
        (master, rival) = (Server.NewPlayer(), Server.NewPlayer());
        master.Meet(rival);
    }

    public static TheoryData<string> Dates => ["the server's time", "a year far ahead", "a large number", "a text", "a map", "none"];

    /// <summary>
    /// The rival's own match comes five minutes later and must be listed first, whatever date the
    /// master sent; a kept date in the year 9999 would put "theirs" on top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dates))]
    public void An_entry_written_for_the_other_player_is_dated_when_it_arrives_and_gives_way_to_later_matches(string date)
    {
        // The test clock stands still until it is advanced, so this is exactly the time at which
        // the entry arrives.
        var written = Server.Time.GetUtcNow().UtcDateTime;
        Assert.Equal(200, Write(master, "theirs", DateNamed(date)));
        Server.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(200, Write(rival, "later", FieldValue.ServerTime));

        var (status, body) = rival.Send(Routes.FindDocuments,
            Query.On(History).Where("playerId", rival.Id).OrderByDescending("createDate").Limit(10));
        var shown = body.To<DocumentsReply>().ToDocuments();
        Assert.Equal((200, "later theirs"), (status, string.Join(' ', shown.Select(entry => entry.Id))));
        Assert.Equal(written, shown[1].GetTime("createDate"));
    }

    [Fact]
    public void A_room_mate_writes_one_match_in_the_other_players_history_for_each_room_that_they_shared()
    {
        // With this field set to 0 the account counts as a bot here, and the master may write to
        // it repeatedly without having met it.
        var bot = Server.NewPlayer(new DocMap { ["teamLogic"] = 0 });
        (int Status, string Id, TestPlayer Writer, TestPlayer Owner)[] rows =
        [
            (200, "battle", master, rival),
            (403, "more", master, rival),
            (200, "theirs", rival, master),
            (403, "theirsAgain", rival, master),
            (200, "own", rival, rival),
            (200, "ownAgain", rival, rival),
            (200, "bot", master, bot),
            (200, "botAgain", master, bot),
        ];
        // The rows depend on their order, since an entry is refused only after the one before it
        // has used up the room. The allowance is separate for each direction, and a player's own
        // history needs none.
        Assert.All(rows, row => Assert.True(row.Status == Write(row.Writer, row.Owner, row.Id), row.Id));

        // A room more is a battle more; coming back to the same room is none.
        master.Meet(rival);
        // If coming back counted as a new room, "nextAgain" would be let in.
        Server.Write(db => Encounters.Return(db, rival.Id, master.Id));
        Assert.Equal([200, 403], new[] { "next", "nextAgain" }.Select(id => Write(master, rival, id)));
        var kept = Server.Read(db => db.Find(Query.On(History).Where("playerId", rival.Id))).Select(entry => entry.Id);
        // Only the rival's history is read, so the entries for the master and the bot are not in
        // it.
        Assert.Equal(["battle", "next", "own", "ownAgain"], kept.Order());
    }

    [Fact]
    public void An_entry_larger_than_any_match_is_refused_and_leaves_the_room_mates_match_unspent()
    {
        // The largest that the game writes: both sides named as long as a summary is sent, every number the largest.
        var longest = RankingReports.Summary(master.Document) with
        {
            userName = new string('W', 64),
            teamValue = int.MaxValue,
            trophyNum = int.MaxValue,
            pvpWin = int.MaxValue,
        };
        var game = DocMap.From(new HistoryData("pvp", rival.Id, [longest, longest with { playerId = rival.Id }], 0, 0).ToDict());
        // A copy, so that the padding does not end up in the entry that must be accepted.
        var padded = game.Clone();
        padded["notes"] = new string('x', 20_000);

        // The padded entry has to go first: had it used up the only room, the proper one would get
        // 403.
        Assert.Equal(400, master.Send(Routes.SetDocument, new DocumentRequest(History, "padded", padded)).Status);
        Assert.Equal(200, master.Send(Routes.SetDocument, new DocumentRequest(History, "game", game)).Status);
        Assert.Equal(["game"], Server.Read(db => db.Find(Query.On(History).Where("playerId", rival.Id))).Select(entry => entry.Id));
    }

    /// <summary>
    /// Other names, such as "none", give null, for which Write leaves the date out of the entry
    /// altogether.
    /// </summary>
    private object? DateNamed(string date) => date switch
    {
        "the server's time" => FieldValue.ServerTime,
        "a year far ahead" => new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc),
        "a large number" => long.MaxValue,
        "a text" => "9999-12-31T00:00:00Z~",
        "a map" => new DocMap { ["at"] = 1 },
        _ => null,
    };

    private int Write(TestPlayer writer, string id, object? createDate) => Write(writer, rival, id, createDate);

    /// <summary>
    /// Returns the status alone, with the owner of the history given apart from the player who
    /// writes.
    /// </summary>
    private static int Write(TestPlayer writer, TestPlayer owner, string id, object? createDate = null)
    {
        var entry = new DocMap { ["playerId"] = owner.Id, ["gameType"] = "pvp", ["winner"] = 0 };
        if (createDate is not null)
            entry["createDate"] = createDate;
        return writer.Send(Routes.SetDocument, new DocumentRequest(History, id, entry)).Status;
    }
}
