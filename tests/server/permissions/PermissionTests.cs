/*
 * Sends document requests as four accounts and checks mainly the status that each one gets back.
 * xUnit builds the class anew for each test, so the constructor's players, mails and records are
 * where every test starts. The table tests hand their rows to Expect through Get, Set, Update,
 * Find and Count, which all go through Send. C# evaluates arguments in the order written, so all
 * of a table's requests have run, one after another, before Expect compares the first. The last
 * two tests change the accounts' standing, or look into the documents that come back.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>Who may do what. Within a table, each row finds what the rows before it left.</summary>
public sealed class PermissionTests : ServerTest
{
    /// <summary>
    /// Both the document id and the id field of a player record that is seeded with no account
    /// behind it.
    /// </summary>
    private const string Bot = "a-bot";

    /// <summary>
    /// me has met rival and has not met stranger, so the same request about each of the two shows
    /// what a meeting allows.
    /// </summary>
    private readonly TestPlayer me, rival, stranger, admin;

    public PermissionTests()
    {
        (me, rival, admin) = (Server.NewPlayer(), Server.NewPlayer(), Server.NewPlayer().MakeAdministrator());
        // The gaid, pushToken and deviceInfo are here to be missing from what other players get
        // back, while userName should still reach them.
        stranger = Server.NewPlayer(DocMap.From(new { userName = "Ann", gaid = "g", pushToken = "t", deviceInfo = new { } }));
        // History "h2", about rival, is accepted because of this meeting; "h4", about stranger, is
        // refused without one.
        me.Meet(rival);
        Server.Write(db =>
        {
            db.Set(Players, Bot, DocMap.From(new { id = Bot, userId = -5, teamLogic = 0 }));
            // A mail is tied to a player through its id field, not its document id: the
            // PlayerMails below pair me with 902 and stranger with 903, while 901 is public and
            // needs no pairing.
            db.Set(Mails, "public", DocMap.From(new { id = 901, isPublic = true }));
            db.Set(Mails, "mine", DocMap.From(new { id = 902, isPublic = false }));
            db.Set(Mails, "theirs", DocMap.From(new { id = 903, isPublic = false }));
            db.Set(PlayerMails, "mine", DocMap.From(new { playerId = me.Id, mailId = 902 }));
            db.Set(PlayerMails, "theirs", DocMap.From(new { playerId = stranger.Id, mailId = 903 }));
            db.Set(PlayerGameEventPlays, "mine", DocMap.From(new { playerId = me.Id, gameEventId = 1 }));
            db.Set(PlayerGameEventPlays, "theirs", DocMap.From(new { playerId = stranger.Id, gameEventId = 1 }));
            db.Set(Rankings, "mine", DocMap.From(new { playerId = me.Id, score = 1 }));
        });
    }

    /// <summary>
    /// An owner may update their record but not replace it: even writing back the identical
    /// document with Set gives 403. Queries are judged by the fields they name, so filtering or
    /// ordering by pushToken or gaid is refused, since the matches alone would tell something of
    /// the values. The "twin" row needs "new-bot" before it, which took userId 77.
    /// </summary>
    [Fact]
    public void Player_documents() => Expect(
        (200, Update(me, Players, me.Id, new { coin = 5, pvePlay = new { count = 1 }, active = true })),
        (403, Update(me, Players, me.Id, new { userId = 1 })),
        (403, Update(me, Players, me.Id, new { active = false })),
        (403, Update(me, Players, me.Id, new { teamLogic = 3 })),
        (403, Update(me, Players, me.Id, new { id = rival.Id })),
        (403, Set(me, Players, me.Id, me.Document)),
        (403, Set(me, Players, "second", new { userId = 77 })),
        // What a battle gives the other side goes through a function, even to a rival met lately or a bot.
        (403, Update(me, Players, rival.Id, new { coin = FieldValue.Increment(5), level = 2, pvpWin = 1 })),
        (403, Update(me, Players, Bot, new { pvpLose = 1 })),
        (403, Update(me, Players, stranger.Id, new { coin = 0 })),
        (200, Find(me, Query.On(Players).Where("level", 1).Where("teamLogic", Is.GreaterOrEqual, 0))),
        (403, Find(me, Query.On(Players).Where("pushToken", Is.Greater, "a"))),
        (403, Count(me, Query.On(Players).OrderBy("gaid"))),
        (200, Set(admin, Players, "new-bot", new { userId = 77, teamLogic = 1 })),
        (403, Set(admin, Players, "twin", new { userId = 77 })),
        (200, Set(admin, Players, stranger.Id, new { id = stranger.Id, userId = stranger.UserId, coin = 9 })),
        (403, Set(admin, Players, stranger.Id, new { id = stranger.Id, userId = me.UserId })));

    /// <summary>
    /// Order matters for "h2": the second Set would name the sender's own playerId, as the accepted
    /// "h1" does, but the document exists by then and cannot be replaced. A History query must be
    /// narrowed to the sender's own playerId. In an event play, sending playerId unchanged passes,
    /// while a changed gameEventId does not. Administrators are held to limits too: they get 403
    /// for Rankings and for "tokens".
    /// </summary>
    [Fact]
    public void Records_and_boards() => Expect(
        (200, Set(me, Logs, "log", new { eventName = "access" })),
        (403, Get(me, Logs, "log")),
        (200, Set(me, History, "h1", new { playerId = me.Id })),
        (200, Set(me, History, "h2", new { playerId = rival.Id })),
        (200, Set(me, History, "h3", new { playerId = Bot })),
        (403, Set(me, History, "h4", new { playerId = stranger.Id })),
        (403, Set(me, History, "h2", new { playerId = me.Id })),
        (403, Update(me, History, "h1", new { winner = 1 })),
        (200, Find(me, Query.On(History).Where("playerId", me.Id))),
        (403, Find(me, Query.On(History).Where("playerId", rival.Id))),
        (403, Count(me, Query.On(History))),
        (200, Set(me, PlayerNotif, "n1", new { playerId = me.Id, notifId = 1 })),
        (403, Set(me, PlayerNotif, "n2", new { playerId = rival.Id, notifId = 1 })),
        (200, Update(me, PlayerGameEventPlays, "mine", new { count = 1, playerId = me.Id })),
        (403, Update(me, PlayerGameEventPlays, "mine", new { gameEventId = 2 })),
        (403, Update(me, PlayerGameEventPlays, "theirs", new { playerId = me.Id })),
        (403, Set(me, PlayerGameEventPlays, "more", new { playerId = me.Id })),
        (200, Count(me, Query.On(Rankings))),
        (200, Find(me, Query.On(DailyRewards))),
        (403, Update(me, Rankings, "mine", new { score = 9999 })),
        (403, Set(admin, Rankings, "new", new { score = 9999 })),
        (403, Set(me, PlayerGameEvents, "new", new { playerId = me.Id })),
        (403, Set(me, Notifications, "news", new { id = 1 })),
        (200, Set(admin, Notifications, "news", new { id = 1 })),
        (403, Find(admin, Query.On("tokens"))),
        (403, Update(me, "accounts", me.Id, new { administrator = true })));

    /// <summary>
    /// "r2" and "r3" are the same request under two ids: the first receipt for mail 34 is stored,
    /// the second for the same mail is refused. "r4" claims isPublic for mail 903, and that claim
    /// does not open another player's mail. Collecting goes one way: didCollect becomes true in one
    /// row, and the next fails to set it back to false.
    /// </summary>
    [Fact]
    public void Mail() => Expect(
        (200, Get(me, Mails, "public")),
        (200, Get(me, Mails, "mine")),
        (403, Get(me, Mails, "theirs")),
        (403, Count(me, Query.On(Mails).Where("title.en", Is.Greater, "a"))),
        (403, Set(me, Mails, "gift", new { id = 904, isPublic = true })),
        (200, Set(me, PlayerMails, "r1", new { playerId = me.Id, mailId = 901 })),
        (200, Set(me, PlayerMails, "r2", new { playerId = me.Id, mailId = 34 })),
        (403, Set(me, PlayerMails, "r3", new { playerId = me.Id, mailId = 34 })),
        (403, Set(me, PlayerMails, "r4", new { playerId = me.Id, mailId = 903, isPublic = true })),
        (403, Set(me, PlayerMails, "r5", new { playerId = rival.Id, mailId = 901 })),
        (403, Set(rival, PlayerMails, "r6", new { playerId = rival.Id, mailId = 901, id = 7 })),
        (200, Update(me, PlayerMails, "mine", new { didCollect = true, active = false })),
        (403, Update(me, PlayerMails, "mine", new { didCollect = false })),
        (403, Update(me, PlayerMails, "mine", new { mailId = 903 })),
        (403, Update(me, PlayerMails, "theirs", new { active = false })),
        (403, Count(me, Query.On(PlayerMails).Where("mailId", 903))),
        (200, Count(admin, Query.On(PlayerMails).Where("mailId", 903))),
        (200, Get(admin, Mails, "theirs")),
        (200, Set(admin, Mails, "gift", new { id = 904 })),
        (200, Set(admin, PlayerMails, "r7", new { playerId = rival.Id, mailId = 904 })));

    [Fact]
    public void Blocked_accounts_old_acquaintances_and_wrong_tokens()
    {
        // This blocks the account. It can still read its own record, but neither reads others nor
        // sets active back to true.
        stranger.Set(new DocMap { ["active"] = false });
        // Moves the clock on by the whole lifetime of the meeting made in the constructor, so a
        // History about rival, accepted as "h2" in the other table, now gives 403.
        Server.Time.Advance(Encounters.Lifetime);
        (rival.Token, admin.Token) = (null, new string('0', 64));

        // 401 means that the token identifies no account, 403 that a known account may not do
        // this. So rival gets 401 even for their own record, and the administrator's rights count
        // for nothing without their token.
        Expect(
            (200, Get(stranger, Players, stranger.Id)),
            (403, Get(stranger, Players, me.Id)),
            (403, Update(stranger, Players, stranger.Id, new { active = true })),
            (403, Find(stranger, Query.On(Rankings))),
            (403, Set(me, History, "late", new { playerId = rival.Id })),
            (401, Get(rival, Players, rival.Id)),
            (401, Set(admin, Mails, "gift", new { id = 904 })));
    }

    [Fact]
    public void What_is_private_stays_out_of_the_answers()
    {
        // Reads the documents out of the answer itself, since a status of 200 does not show which
        // fields or documents were left out.
        List<Document> Found(TestPlayer who, Query query) =>
            who.Send(Routes.FindDocuments, query).Body.To<DocumentsReply>().ToDocuments();
        var ann = Query.On(Players).Where("userId", stranger.UserId);

        // The query matches one record, and the asker decides its fields: me gets five keys,
        // without the three private ones that were seeded, while stranger, who owns it, gets the
        // pushToken as well.
        Assert.Equal(["active", "id", "teamLogic", "userId", "userName"], Found(me, ann).Single().Keys.Order());
        Assert.Equal("t", Found(stranger, ann).Single().GetString("pushToken"));
        // Asking by id for a mail that is not one's own does not fail the query: 903 is dropped
        // and the other two come back.
        var mails = Found(me, Query.On(Mails).WhereIn("id", (int[])[901, 902, 903]));
        Assert.Equal(["public", "mine"], mails.Select(mail => mail.Id));
    }

    /// <summary>
    /// Assert.All goes through the whole table and reports all rows that differ, not just the
    /// first. As later rows build on earlier ones, read the topmost failure first.
    /// </summary>
    private static void Expect(params (int Expected, Outcome Actual)[] rows) =>
        Assert.All(rows, row => Assert.True(row.Expected == row.Actual.Status, $"Expected {row.Expected}: {row.Actual}"));

    private static Outcome Get(TestPlayer who, string collection, string id) =>
        Send(who, Routes.GetDocument, new DocumentRequest(collection, id));

    /// <summary>
    /// Sends a whole document, where Update sends only the changed fields; several rows turn on
    /// that difference.
    /// </summary>
    private static Outcome Set(TestPlayer who, string collection, string id, object fields) =>
        Send(who, Routes.SetDocument, new DocumentRequest(collection, id, DocMap.From(fields)));

    private static Outcome Update(TestPlayer who, string collection, string id, object changes) =>
        Send(who, Routes.UpdateDocument, new DocumentRequest(collection, id, DocMap.From(changes)));

    private static Outcome Find(TestPlayer who, Query query) => Send(who, Routes.FindDocuments, query);

    private static Outcome Count(TestPlayer who, Query query) => Send(who, Routes.CountDocuments, query);

    /// <summary>
    /// Keeps the request as text beside the status, so a failed row can be told from its
    /// neighbours.
    /// </summary>
    private static Outcome Send(TestPlayer who, string route, object request) =>
        new(who.Send(route, request).Status, route, DocJson.ToText(request));

    /// <summary>
    /// The ToString that C# generates for a record puts all three values into Expect's message.
    /// </summary>
    private sealed record Outcome(int Status, string Route, string Request);
}
