/*
 * Sends the same queries to the find and the count routes and compares the answers for an ordinary
 * player, a stranger and an administrator. The constructor stores mail of differing visibility and
 * one match, so that the callers see different parts of the same data. Count turns a reply into a
 * status and a number, in the same form that the test gives to the find.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>A count tells no more than a read: it counts what a find with the same filters would show the caller.</summary>
public sealed class CountTests : ServerTest
{
    private readonly TestPlayer me, stranger, admin;

    public CountTests()
    {
        (me, stranger, admin) = (Server.NewPlayer(), Server.NewPlayer(), Server.NewPlayer().MakeAdministrator());
        Server.Write(db =>
        {
            // Mails 1 and 2 are public, 3 is mine, 4 the stranger's, and 5 and 6 are tied to
            // neither of us.
            for (var id = 1; id <= 6; id++)
                db.Set(Mails, $"mail{id}", DocMap.From(new { id, isPublic = id <= 2, active = true, createDate = Day(id) }));
            db.Set(PlayerMails, "mine", DocMap.From(new { playerId = me.Id, mailId = 3 }));
            db.Set(PlayerMails, "theirs", DocMap.From(new { playerId = stranger.Id, mailId = 4 }));
            db.Set(History, "mine", DocMap.From(new { playerId = me.Id, createDate = Day(1) }));
        });
    }

    [Fact]
    public void A_count_counts_what_a_find_shows()
    {
        Query[] queries =
        [
            Query.On(Mails).WhereIn("id", Enumerable.Range(1, 6)),
            Query.On(Mails).Where("id", 4),
            Query.On(Mails).Where("isPublic", false),
            Query.On(Mails).Where("isPublic", false).Where("active", true).Where("createDate", Is.Greater, Day(3)),
            Query.On(Mails).Where("createDate", Is.LessOrEqual, Day(4)).Limit(2),
            Query.On(Players).Where("level", Is.GreaterOrEqual, 0),
            Query.On(History).Where("playerId", me.Id),
        ];

        // Pairs each of the seven queries with each of the three callers.
        Assert.All(queries.SelectMany(_ => (TestPlayer[])[me, stranger, admin], (query, who) => (query, who)), pair =>
        {
            var (status, body) = pair.who.Send(Routes.FindDocuments, pair.query);
            // A refused query has no number, so -1 stands in and the statuses decide; a find that
            // is refused needs a count refused alike.
            var found = status == 200 ? body.To<DocumentsReply>().ToDocuments().Count : -1;
            Assert.Equal((status, found), Count(pair.who, pair.query));
        });
        Assert.Equal((3, 6), (Count(me, queries[0]).Count, Count(admin, queries[0]).Count));
    }

    private static DateTime Day(int day) => new(2026, 1, day, 0, 0, 0, DateTimeKind.Utc);

    private static (int Status, int Count) Count(TestPlayer who, Query query)
    {
        var (status, body) = who.Send(Routes.CountDocuments, query);
        return (status, status == 200 ? body.To<CountReply>().Count : -1);
    }
}
