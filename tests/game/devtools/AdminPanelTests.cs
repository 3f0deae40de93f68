/*
 * Drives the admin panel as a person would, pasting JSON into a row, pressing its button and
 * reading the message that appears. Open brings up the panel, Send performs one operation from
 * typing to closing the alert, and Counts takes the number of records that operations could add.
 * The tests cover granted and refused roles, partial failures and broken input, and check the
 * server's database as well as the message. Where two clients take part, Neighbour puts the second
 * on the same server as the first.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.DevTools.Admin;
using Quillbrook.Game.DevTools.Panels;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Platform.Push;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Game.DevTools;

public sealed class AdminPanelTests
{
    /// <summary>
    /// The number given to the player that the panel creates, used afterwards to find that record.
    /// </summary>
    private const int TestNumber = 90_000_001;

    [Fact]
    public void An_administrator_reaches_every_player_and_the_second_client_finds_it_all()
    {
        using var player = Client.SignedIn();
        player.Launch();
        player.WaitForScene(SceneNames.Home);
        using var admin = player.Neighbour();
        // Signing in comes first, since the role is granted to the signed-in player.
        var panel = Open(admin.SignIn().MakeAdministrator());
        var (me, them) = (admin.Player.userId, player.Player.userId);

        // Null means that no alert came up, which is how a successful creation ends. In the raw
        // strings with three dollar signs, three braces insert a value and fewer are plain JSON.
        Assert.Null(Send(admin, panel.createPlayersItem, $$$"""[{"gameId":{{{TestNumber}}},"name":"Tester","country":"tw","rank":7,"trophy":420,"pvpWin":3,"pvpLose":1,"aiLogic":2}]"""));
        Assert.Equal($"TransferPlayer oldUserId: {TestNumber} newUserId: {me}", Send(admin, panel.transferPlayerItem, $$$"""{"oldUserId":{{{TestNumber}}},"newUserId":{{{me}}}}"""));
        Assert.StartsWith("Send Notification Success (id: ", Send(admin, panel.sendNewsItem, """{"title":{"en":"Lanterns","jp":"灯籠","tc":"燈籠"},"content":{"en":"Tonight","jp":"今夜","tc":"今晚"},"buttonTitle":{"en":"Go","jp":"行く","tc":"前往"},"link":""}"""));
        // Because notif is true, the message carries the number of a push as well as that of the
        // mail.
        Assert.Matches(@"^sendMail success \(mailId: \d+, notifId: \d+\)$", Send(admin, panel.sendMailItem, $$$"""{"userIds":[{{{them}}}],"title":"A gift","rewards":[{"type":"Currency","itemId":"Gem","qty":5}],"notif":true}"""));
        Assert.Matches(@"^sendNotif success pushNotifId: \d+$", Send(admin, panel.sendNotifItem, $$$"""{"userIds":[{{{them}}}],"notif":{"title":"Lanterns tonight"}}"""));

        // Single also shows that the transfer left the created record in place and made no second
        // one under its number. The one country fills both country and region, while rank, trophy
        // and aiLogic land in level, trophyNum and teamLogic.
        var created = admin.Server.Read(db => db.Find(Query.On(Collections.Players).Where("userId", TestNumber))).Single();
        Assert.Equal(("tw", "tw", 7, 420, 2), (created.GetString("countryCode"), created.GetString("serverRegion"),
            created.GetInt("level"), created.GetInt("trophyNum"), created.GetInt("teamLogic")));
        // The administrator's record takes over the name and trophies but keeps its own number.
        Assert.Equal(("Tester", 420, me), (admin.Stored.GetString("userName"), admin.Stored.GetInt("trophyNum"), admin.Stored.GetInt("userId")));

        // Two collecting intervals, so that at least one collection falls after the sends.
        player.RunFor(PushClient.CollectSeconds * 2);
        Assert.Contains(player.LogLines, line => line.Text.Contains("Received a new message", StringComparison.Ordinal));
        player.GoHome();
        // Both clients live in one process and the managers are reached through static instances,
        // so the player's app must be current before its mail and news are read.
        player.App.MakeCurrent();
        Assert.Contains(MailManager.Instance.mailList, mail => mail.data.title.en == "A gift");
        Assert.Contains(NotificationManager.Instance.notifList, news => news.data.title.en == "Lanterns");
    }

    [Fact]
    public void Without_the_role_every_operation_is_refused_and_changes_nothing()
    {
        using var other = Client.SignedIn();
        using var client = other.Neighbour();
        var panel = Open(client.SignIn());
        var them = other.Player.userId;
        var before = Counts(client);

        (ToolRow Row, string Name, string Text)[] attempts =
        [
            (panel.createPlayersItem, "createPlayers", $$$"""[{"gameId":{{{TestNumber}}},"name":"Tester","country":"jp"}]"""),
            (panel.transferPlayerItem, "TransferPlayer", $$$"""{"oldUserId":{{{client.Player.userId}}},"newUserId":{{{them}}}}"""),
            (panel.sendNewsItem, "sendNotification", """{"title":{"en":"Free gems"},"link":""}"""),
            (panel.sendMailItem, "sendMail", $$$"""{"userIds":[{{{them}}}],"title":"Free gems"}"""),
            (panel.sendMultiMailItem, "sendMultiMail", $$$"""{"list":[{"userIds":[{{{them}}}],"title":{"en":"Free gems"}}]}"""),
            (panel.sendPublicMailItem, "sendPublicMail", """{"title":"Free gems"}"""),
            (panel.sendNotifItem, "sendNotif", $$$"""{"userIds":[{{{them}}}],"notif":{"title":"Free gems"}}"""),
            (panel.sendNotifToAllItem, "sendNotifToAll", """{"notif":{"title":"Free gems"}}"""),
        ];

        // Select is lazy: the sends run one by one while Assert.Equal walks the list, so they are
        // done before the counts are compared below. The name in each refusal is the operation's
        // own, which is why TransferPlayer has a capital letter.
        Assert.Equal(
            attempts.Select(attempt => Texts.Text("TOOL_ADMIN_REFUSED", attempt.Name)),
            attempts.Select(attempt => Send(client, attempt.Row, attempt.Text)));
        Assert.Equal(before, Counts(client));
        // A transfer changes an existing record and would not show in the counts, so the name of
        // its target is checked separately.
        Assert.Equal(other.Player.userName, other.Stored.GetString("userName"));
    }

    [Fact]
    public void A_back_end_that_trusts_its_own_player_needs_no_grant()
    {
        // Server and client are given the same world, so they share one clock.
        var world = new VirtualWorld();
        using var server = new TestServer(world.Time, options => options with { EveryoneIsAdministrator = true });
        using var client = Client.SignedIn(new ClientOptions { World = world, Server = server });

        // MakeAdministrator is not called here; the server's option alone gives the right.
        Assert.Matches(@"^sendNotifToAll success pushNotifId: \d+$", Send(client, Open(client).sendNotifToAllItem, """{"notif":{"title":"Hello"}}"""));
    }

    [Fact]
    public void The_admin_switch_opens_the_back_office_once_a_player_is_signed_in()
    {
        var world = new VirtualWorld();
        using var server = new TestServer(world.Time, options => options with { EveryoneIsAdministrator = true });
        // Built without a signed-in player, so the first launch stops at Login even though the
        // admin switch is on.
        using var client = new Client(new ClientOptions { World = world, Server = server, Game = new(Admin: true) });

        client.Launch();
        client.WaitForScene(SceneNames.Login);
        client.ClickThroughGuestLogin();
        // The second launch must wait until the login has gone through, or it would start without
        // a player again.
        client.WaitUntil(() => client.SceneName != SceneNames.Login);
        client.Launch();
        client.WaitForScene(SceneNames.Admin);

        Assert.Matches(@"^sendPublicMail success \(mailId: \d+\)$", Send(client, client.WaitFor<AdminPanel>().sendPublicMailItem, """{"title":"Hello"}"""));
    }

    [Fact]
    public void A_transfer_from_nobody_shows_its_usual_line_and_a_push_its_real_outcome()
    {
        using var client = Client.SignedIn();
        var panel = Open(client.MakeAdministrator());
        var me = client.Player.userId;

        // Nobody has the number 99999999, yet the line reads the same as for a transfer that
        // worked.
        Assert.Equal($"TransferPlayer oldUserId: 99999999 newUserId: {me}", Send(client, panel.transferPlayerItem, $$$"""{"oldUserId":99999999,"newUserId":{{{me}}}}"""));
        // Here the missing recipient does count as a failure, unlike in the transfer above.
        Assert.Equal("sendNotif failed", Send(client, panel.sendNotifItem, """{"userIds":[99999999],"notif":{"title":"Hello"}}"""));
        // A notif that is true instead of an object holding a title is refused.
        Assert.Equal("sendNotifToAll failed", Send(client, panel.sendNotifToAllItem, """{"notif":true}"""));
        // For a public mail, notif may be true, but the message then names only the mail, with no
        // push number.
        Assert.Matches(@"^sendPublicMail success \(mailId: \d+\)$", Send(client, panel.sendPublicMailItem, """{"title":"Hello","notif":true}"""));
    }

    [Fact]
    public void A_transfer_from_a_record_that_the_game_cannot_read_says_why_and_changes_nothing()
    {
        using var client = Client.SignedIn();
        using var source = client.Neighbour().SignIn();
        var panel = Open(client.MakeAdministrator());
        // Cuts deck 1 down to two entries after the source player has signed in, so the damage is
        // met only by the transfer.
        client.Server.Write(db => db.Update(Collections.Players, source.Player.id, new DocMap { ["teams.1"] = new List<object?> { 1L, 2L } }));
        var before = client.Stored.ToString();

        var message = Send(client, panel.transferPlayerItem, $$$"""{"oldUserId":{{{source.Player.userId}}},"newUserId":{{{client.Player.userId}}}}""");

        Assert.Equal("TransferPlayer failed: The stored deck 1 is missing or short.", message);
        // The whole record is compared as text, so even a partly applied transfer would be
        // noticed.
        Assert.Equal(before, client.Stored.ToString());
    }

    [Fact]
    public void Many_mails_stop_at_the_first_that_reaches_nobody_and_keep_what_went_before()
    {
        using var client = Client.SignedIn();
        var panel = Open(client.MakeAdministrator());
        var me = client.Player.userId;
        // Holds all five counts; the check at the end uses the numbers of mails and of player
        // records.
        var mails = Counts(client);

        // An empty list counts as a failure, not as nothing to do.
        Assert.Equal("sendMultiMail final failed", Send(client, panel.sendMultiMailItem, """{"list":[]}"""));
        Assert.Equal("sendMultiMail final success", Send(client, panel.sendMultiMailItem,
            $$$"""{"list":[{"userIds":[{{{me}}}],"title":{"en":"One"},"rewards":[{"type":"Currency","itemId":"Coin","qty":10}],"notif":true}]}"""));
        Assert.Equal("sendMultiMail final failed", Send(client, panel.sendMultiMailItem,
            $$$"""{"list":[{"userIds":[],"title":{"en":"Two"}},{"userIds":[{{{me}}}],"title":{"en":"Three"}}]}"""));

        // One adds a mail and a player's record. Two has no recipients, so it adds a mail alone
        // and ends the run. Three is never sent, which gives two mails and one record more.
        Assert.Equal((mails.Mails + 2, mails.Records + 1), (Counts(client).Mails, Counts(client).Records));
        // The final message holds no numbers; those of each mail are found in the log.
        Assert.Contains(client.LogLines, line => line.Text.Contains("sendMultiMail success (mailId: ", StringComparison.Ordinal) && line.Text.Contains("pushNotifId"));
    }

    [Fact]
    public void An_empty_or_broken_text_sends_nothing_and_frees_the_button()
    {
        using var client = Client.SignedIn();
        var panel = Open(client.MakeAdministrator());
        var before = Counts(client);

        // Nothing was typed, so the button must be usable at once, without any waiting.
        client.Click(panel.sendNewsItem.AddButton);
        Assert.True(panel.sendNewsItem.AddButton.Interactable);
        // The text breaks off inside the list, and the message must say so instead of reporting a
        // refusal by the server.
        Assert.Equal("sendMail failed: the text is not JSON", Send(client, panel.sendMailItem, "{\"userIds\": [1"));
        Assert.True(panel.sendMailItem.AddButton.Interactable);
        Assert.Equal(before, Counts(client));
    }

    /// <summary>
    /// Loads the admin scene directly, so it works for players without the role too.
    /// </summary>
    private static AdminPanel Open(Client client)
    {
        client.LoadScene(SceneNames.Admin);
        return client.WaitFor<AdminPanel>();
    }

    /// <summary>Pastes the text into the row and sends it; gives the message that it showed, or null when it showed none.</summary>
    private static string? Send(Client client, ToolRow row, string text)
    {
        // Fetched before the click, because the message is read from the panel after the alert has
        // been closed.
        var panel = client.WaitFor<AdminPanel>();
        // The row may lie outside the visible part of the list, where a click would not reach it.
        client.ScrollTo(row);
        client.Click(row.RichInputField!);
        // Selecting everything first makes the typed text replace what an earlier call left in the
        // row.
        client.PressKey(Key.SelectAll);
        client.Type(text);
        client.PressKey(Key.Enter);
        client.Click(row.AddButton);
        // The button is usable again once the operation has ended, whether it succeeded or failed.
        client.WaitUntil(() => row.AddButton.Interactable);
        // Gives an alert time to appear; looking too early would return null for an operation that
        // did have a message.
        client.Settle();
        if (client.App.Find<AlertPanel>() is not { } alert)
            return null;
        // An alert left open would cover the panel and be mistaken for the answer to the next
        // call.
        client.Click(alert.okBtn);
        return panel.LastMessage;
    }

    /// <summary>
    /// All five counts come from a single read, so they describe one state of the database and can
    /// be compared as a whole.
    /// </summary>
    private static (int Players, int Mails, int Records, int News, int Pushes) Counts(Client client) => client.Server.Read(db => (
        db.Count(Query.On(Collections.Players)), db.Count(Query.On(Collections.Mails)), db.Count(Query.On(Collections.PlayerMails)),
        db.Count(Query.On(Collections.Notifications)), db.Count(Query.On(PrivateCollections.PushMessages))));
}
