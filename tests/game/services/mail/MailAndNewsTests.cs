/*
 * Checks mail and news from the moment they are written to the moment the player sees them. A test
 * writes through the services or straight into the server's database, refreshes the manager
 * singleton, and reads the list the manager then holds. Lists change only when they are refreshed,
 * so each check on mailList or notifList follows a refresh. Public mail, mail for one player, news
 * and malformed documents all take this path.
 */
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Services.Mail;

public sealed class MailAndNewsTests : IDisposable
{
    private static readonly JsonStringContent Words = new("Hello", "こんにちは", "你好");

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own signed-in
    /// client, and Dispose ends it.
    /// </summary>
    private readonly Client client = Client.SignedIn();

    private string Me => client.Player.id;

    public void Dispose() => client.Dispose();

    [Fact]
    public void Public_mail_is_listed_for_everyone_until_it_is_collected_and_removed()
    {
        BecomeAdministrator();
        // The mails are numbered in the order they are added, so reversing the numbers gives
        // newest first, the order the inbox is expected in. ids[0] is the newest and ids[^1] the
        // oldest.
        var ids = Enumerable.Range(0, 12).Select(_ => client.Await(MailService.AddMail(Words, Words, [], true)))
            .Reverse().ToList();
        Assert.Equal(ids, Inbox());
        // Removal is refused here because the mail has not been collected yet. The same call takes
        // effect below, after the collection.
        Assert.False(client.Await(MailService.RemoveMail(ids[^1], Me)));

        // The oldest mail is collected twice on purpose, to show that a repeat adds nothing.
        foreach (var id in (int[])[ids[0], ids[^1], ids[^1]])
            client.Await(MailService.UpdateDidCollect(Me, id));
        client.Await(MailService.RemoveMail(ids[^1], Me));

        Assert.Equal(ids[..^1], Inbox());
        Assert.Equal(ids[0], Assert.Single(MailManager.Instance.mailList, record => record.didCollect).mailId);
        // After two collections and a removal the count is still 1, so the second collection made
        // no second record, and removing the mail from the inbox did not erase the first.
        Assert.Equal(1, client.Await(MailService.CountMails(ids[^1])));
    }

    [Fact]
    public void The_tutorials_mail_arrives_once_and_an_unreadable_mail_does_not_hide_it()
    {
        // This mail is public and active but has no title, content or rewards, so it cannot be
        // read. It stays stored while the tutorial's mail is added, and must not keep that mail
        // from being listed.
        client.Server.Write(db => db.Add(Collections.Mails, DocMap.From(new { id = 50, isPublic = true, active = true })));
        Assert.Empty(Inbox());

        Assert.True(client.Await(MailService.AddPlayerMail(client.Player.userId, MailData.TutorialRewardId, false)));
        // The second request for the same mail and player reports false, and the inbox below holds
        // mail 34 once.
        Assert.False(client.Await(MailService.AddPlayerMail(client.Player.userId, MailData.TutorialRewardId, false)));

        Assert.Equal([34], Inbox());
        Assert.NotEmpty(MailManager.Instance.mailList[0].data.rewards);
    }

    [Fact]
    public void Mail_for_an_unknown_player_fails_and_writes_nothing()
    {
        BecomeAdministrator();

        // The player is given once by number and once by id, and neither exists. The count of 0
        // then shows that no record was left behind.
        Assert.False(client.Await(MailService.AddPlayerMail(99_999_999, 34, false)));
        Assert.False(client.Await(MailService.AddPlayerMail("nobody", 34, false)));
        Assert.Equal(0, client.Await(MailService.CountMails(34)));
    }

    [Fact]
    public void A_withdrawn_mail_leaves_the_inbox_and_cannot_be_collected()
    {
        BecomeAdministrator();
        var order = DocJson.ToText(new { title = Words, userIds = new[] { client.Player.userId } });
        var id = client.Await(MailService.SendMail(client.Player.userId, order, false)).Result.GetInt("mailId");
        Assert.Equal([id], Inbox());
        // The record is kept from before the withdrawal, because the refreshed list no longer has
        // it and its id is needed to try the collection.
        var record = MailManager.Instance.mailList[0];

        client.Server.Write(db => db.Update(
            Collections.Mails, db.Find(Query.On(Collections.Mails).Where("id", id))[0].Id, new DocMap { ["active"] = false }));

        Assert.Empty(Inbox());
        Assert.Equal(404, client.Await(MailService.CollectMailReward(client.Player.userId, record.id)).Code);
    }

    [Fact]
    public void News_written_at_the_same_time_gets_its_own_numbers_and_is_marked_read_item_by_item()
    {
        BecomeAdministrator();
        client.Server.Time.Advance(TimeSpan.FromMinutes(1));
        // Both additions are started before either is awaited, so they compete for a number.
        // WhenAll returns results in the order of its tasks, here 2 and 3, as the welcome item
        // already has 1.
        var added = client.Await(
            Task.WhenAll(Enumerable.Range(0, 2).Select(_ => NotificationService.AddNotif(Words, Words, new(), ""))));
        Assert.Equal([2, 3], added);

        client.Await(NotificationService.ReadNotif(Me, 1));
        // Reading item 1 again must not store a second mark, which the count of 1 at the end
        // checks.
        client.Await(NotificationService.ReadNotif(Me, 1));
        client.Await(NotificationManager.Instance.RefreshList());

        var news = NotificationManager.Instance.notifList;
        // The welcome item is the oldest, so it comes last and is the only one read.
        Assert.Equal([false, false, true], news.Select(record => record.didRead));
        Assert.StartsWith("Welcome", news[^1].data.title.en);
        Assert.Equal(1, client.Server.Read(db => db.Count(Query.On(Collections.PlayerNotif))));
    }

    // An administrator's desk, or a record kept from before, may hold a mail or an item in any shape. One that cannot be read
    // is left out, and the rest still come.
    public static TheoryData<string> PostedFields => new("id", "title", "content", "rewards", "type", "buttonTitle", "link");

    [Theory]
    [MemberData(nameof(PostedFields))]
    public void A_mail_or_news_item_out_of_shape_leaves_the_others_listed(string field)
    {
        var mail = DocMap.From(new MailData(Words, Words, [new(GameRewardData.Currency, "Coin", 5)], isPublic: true).ToDict());
        var item = DocMap.From(new NotificationData(Words, Words, Words, "https://quillbrook.example/news").ToDict());
        // The extra value has the key 2147483648, one more than the largest int, so it cannot be
        // taken as a list index.
        object?[] values = [.. HostileValues.All.Select(entry => entry.Value), PastAnIndex];
        client.Server.Write(db =>
        {
            foreach (var value in values)
            {
                foreach (var (collection, fields) in new[] { (Collections.Mails, mail), (Collections.Notifications, item) })
                {
                    // The assignments run from left to right, so when the field under test is
                    // "id", the odd value replaces the fresh number given just before it.
                    var posting = DocMap.From(fields);
                    (posting["id"], posting["createDate"], posting[field]) = (db.NextId(collection), DateTime.UtcNow, value);
                    db.Add(collection, posting);
                }
            }
        });
        // The readable mail and item are posted after all the malformed ones, so a reader that
        // stops at a bad document would miss them.
        var mailId = client.PostPublicMail(new MailData(Words, Words, [], isPublic: true));
        var newsId = client.PostNews(new NotificationData(Words, Words, Words, ""));

        // Contains is used rather than an exact list, since a document may still be readable with
        // its odd value and be listed too.
        Assert.Contains(mailId, Inbox());
        client.Await(NotificationManager.Instance.RefreshList());
        Assert.Contains(NotificationManager.Instance.notifList, record => record.data.id == newsId);
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        // The mailbox screen is checked as well as the manager. Its rows may fill late or have no
        // record yet, hence the wait and the null check.
        client.WaitUntil(() => inbox.rows.Any(row => row.record?.mailId == mailId));
    }

    // A list stored by its indexes, one of which is past any index.
    private static readonly Dictionary<string, object?> PastAnIndex = new()
    {
        ["2147483648"] = new Dictionary<string, object?> { ["type"] = GameRewardData.Currency, ["itemId"] = "Coin", ["qty"] = 1L },
    };

    /// <summary>
    /// Grants the right directly in the server's database, by player number. Tests that use
    /// AddMail, SendMail or AddNotif call it first.
    /// </summary>
    private void BecomeAdministrator()
    {
        var number = client.Player.userId;
        client.Server.Write(db => AccountBook.GrantAdministrator(db, number));
    }

    /// <summary>
    /// Refreshes before reading, so the numbers are those the server lists now. It also leaves
    /// mailList up to date, which tests rely on when they read mailList[0] afterwards.
    /// </summary>
    private List<int> Inbox()
    {
        client.Await(MailManager.Instance.RefreshList());
        return MailManager.Instance.mailList.ConvertAll(record => record.data.id);
    }
}
