using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>
/// A find of the mail answers as though the mail that it hides were not there: a limited one gives what the caller may see
/// up to its limit, so that what is missing from the answer tells nothing of when another player's mail was sent.
/// </summary>
public sealed class HiddenMailTests : ServerTest
{
    private readonly TestPlayer me, stranger;

    public HiddenMailTests()
    {
        (me, stranger) = (Server.NewPlayer(), Server.NewPlayer());
        Server.Write(db =>
        {
            // Public mail on days 1 and 9, the stranger's on the days between, and one of those that I hold too.
            for (var id = 1; id <= 9; id++)
                db.Set(Mails, $"mail{id}", DocMap.From(new { id, isPublic = id is 1 or 9, active = true, createDate = Day(id) }));
            for (var id = 2; id <= 8; id++)
                db.Add(PlayerMails, DocMap.From(new { playerId = stranger.Id, mailId = id }));
            db.Add(PlayerMails, DocMap.From(new { playerId = me.Id, mailId = 5 }));
        });
    }

    public static TheoryData<string, string> Limited => new()
    {
        { "from day 2, first", "5" },
        { "from day 6, first", "9" },
        { "from day 2, first two", "5 9" },
        { "newest three", "9 5 1" },
        { "ids from 2, first", "5" },
        { "days 2 to 8, first", "5" },
    };

    [Theory]
    [MemberData(nameof(Limited))]
    public void A_limited_find_gives_the_mail_the_caller_may_see_and_a_count_counts_it(string asked, string shown)
    {
        var query = QueryNamed(asked);
        var (status, body) = me.Send(Routes.FindDocuments, query);

        var found = body.To<DocumentsReply>().ToDocuments();
        Assert.Equal((200, shown), (status, string.Join(' ', found.Select(mail => mail.GetInt("id")))));
        Assert.Equal(found.Count, me.Send(Routes.CountDocuments, query).Body.To<CountReply>().Count);
    }

    private static Query QueryNamed(string asked)
    {
        var mails = Query.On(Mails);
        return asked switch
        {
            "from day 2, first" => mails.Where("createDate", Is.GreaterOrEqual, Day(2)).OrderBy("createDate").Limit(1),
            "from day 6, first" => mails.Where("createDate", Is.GreaterOrEqual, Day(6)).OrderBy("createDate").Limit(1),
            "from day 2, first two" => mails.Where("createDate", Is.GreaterOrEqual, Day(2)).OrderBy("createDate").Limit(2),
            "newest three" => mails.OrderByDescending("createDate").Limit(3),
            "ids from 2, first" => mails.Where("id", Is.GreaterOrEqual, 2).OrderBy("id").Limit(1),
            _ => mails.Where("createDate", Is.GreaterOrEqual, Day(2)).Where("createDate", Is.LessOrEqual, Day(8)).Limit(1),
        };
    }

    private static DateTime Day(int day) => new(2026, 1, day, 0, 0, 0, DateTimeKind.Utc);
}
