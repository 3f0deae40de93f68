/*
 * Sends mails and push messages through the server's functions as an administrator and as an
 * ordinary player, then reads the stored collections to see what came of them. The tests cover a
 * reward claimed by several calls at once, orders that must be refused without a trace, and the
 * language in which each push message goes out. Gift builds an order and Send wraps it for the
 * mail function, while the push functions are called directly with plain objects.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server.Functions;

public sealed class MailFunctionTests : ServerTest
{
    private static readonly JsonStringContent Title = new("Gift", "贈り物", "禮物");

    private readonly TestPlayer admin;
    private readonly TestPlayer player;

    public MailFunctionTests() =>
        (admin, player) = (Server.NewPlayer().MakeAdministrator(), Server.NewPlayer(new() { ["lang"] = "JP" }));

    [Fact]
    public async Task Mail_pays_its_addressee_once_however_many_claims_arrive_together()
    {
        // The addressee is listed twice on purpose: the Assert.Single below holds only if the
        // duplicate id still makes one player mail.
        Send(admin, Gift(new("Currency", "Gem", 50), player.UserId, player.UserId));
        var claim = new { playerMailId = Assert.Single(All(Collections.PlayerMails)).GetInt("id") };
        // These two claims fail before the race starts, so the mail must still be unclaimed when
        // the valid calls arrive.
        Assert.Equal(404, admin.Call("collectMailReward", claim).GetInt("code"));
        Assert.Equal(400, player.Call("collectMailReward", new { playerMailId = "all" }).GetInt("code"));

        var replies = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => Task.Run(() => player.Call("collectMailReward", claim))));

        // Which of the four calls wins is not fixed, so the codes are sorted before comparing: one
        // 200, and 409 for the rest.
        Assert.Equal([200, 409, 409, 409], replies.Select(reply => reply.GetInt("code")).Order());
        Assert.Equal("""{"totalGem":50}""", $"{replies.Single(reply => reply.Has("result"))["result"]}");
        Assert.Equal((50, 0), (player.Document.GetInt("gem"), admin.Document.GetInt("gem")));
    }

    [Fact]
    public void A_foreign_or_malformed_order_sends_nothing()
    {
        GameRewardData gems = new("Currency", "Gem", 50);
        // The push itself is well formed, so the player's 403 answers below come from who is
        // calling, not from the fields.
        var push = new { userIds = new[] { player.UserId }, notif = new { title = Title } };
        (int Code, DocMap Reply)[] orders =
        [
            (403, Send(player, Gift(gems, player.UserId))),
            (404, Send(admin, Gift(gems, player.UserId, 99_999_999))),
            (400, Send(admin, Gift(gems))),
            (400, Send(admin, Gift(gems with { itemId = "Gems" }, player.UserId))),
            (400, Send(admin, Gift(gems with { qty = -5 }, player.UserId))),
            (400, Send(admin, new { push.userIds })),
            (403, player.Call("sendNotif", push)),
            (403, player.Call("sendNotifToAll", push)),
            (400, admin.Call("sendNotif", new { push.notif })),
            (400, admin.Call("sendNotifToAll", new { notif = true })),
        ];

        // The orders were already sent while the array was being built; here the expected and
        // received codes are compared as whole lists.
        Assert.Equal(orders.Select(order => order.Code), orders.Select(order => order.Reply.GetInt("code")));
        // The tutorial mail belongs to the store's starting content, so finding it alone shows
        // that no refused order left a mail behind.
        Assert.Equal(MailData.TutorialRewardId, Assert.Single(All(Collections.Mails)).GetInt("id"));
        Assert.Empty(All(Collections.PlayerMails).Concat(All(PrivateCollections.PushMessages)));
    }

    [Fact]
    public void Push_messages_go_out_in_each_readers_language()
    {
        var mail = Send(admin, new { title = Title, userIds = new[] { player.UserId }, notif = true });
        var broadcast = admin.Call("sendNotifToAll", new { notif = new { title = Title } });

        // The mail's push takes number 1 and the broadcast adds one message for each of three
        // topics, which brings the count to 4.
        Assert.Equal((35, 1, 4), (mail.GetInt("result.mailId"), mail.GetInt("result.notifId"), broadcast.GetInt("data")));
        Assert.Equal(
            [$"player/{player.Id} 贈り物", "topic/boardcast_jp 贈り物", "topic/boardcast_en Gift", "topic/boardcast_tc 禮物"],
            All(PrivateCollections.PushMessages).OrderBy(sent => sent.GetInt("number"))
                .Select(sent => $"{sent["to"]} {sent.GetString("message.Title")}"));
    }

    /// <summary>
    /// With no ids given, userIds is an empty array, which is how the order without an addressee is
    /// made.
    /// </summary>
    private static object Gift(GameRewardData reward, params int[] userIds) =>
        new { title = Title, rewards = new[] { reward }, userIds };

    /// <summary>
    /// The mail function takes its order as JSON text inside a data field, so the object is
    /// serialized first.
    /// </summary>
    private static DocMap Send(TestPlayer sender, object order) => sender.Call("sendMail", new { data = DocJson.ToText(order) });

    private List<Document> All(string collection) => Server.Read(db => db.Find(Query.On(collection)));
}
