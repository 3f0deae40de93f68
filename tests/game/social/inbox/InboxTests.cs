/*
 * Collects and deletes mails through the inbox panel of a signed-in client, with public mails
 * posted for everyone and private ones sent to the player. The mails are put on the server before
 * the client goes home, and the tests wait for rows before they click. A mail can be collected
 * from its row or from its opened letter, and the reveal that follows must be played through when
 * it holds rewards. Payment is checked on the stored player, in two tests beside the client's own
 * copy, so that the two cannot drift apart unseen.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.Inbox;

public sealed class InboxTests
{
    private static readonly JsonStringContent Words = new("Gift", "贈り物", "禮物");

    /// <summary>
    /// The mail is public unless the caller changes that using a with expression. Called without
    /// rewards, it gives a mail with an empty reward list, which can still be collected.
    /// </summary>
    private static MailData Gift(params GameRewardData[] rewards) => new(Words, Words, rewards, isPublic: true);

    private static GameRewardData Coins(int qty) => new(GameRewardData.Currency, "Coin", qty);

    private static GameRewardData Gems(int qty) => new(GameRewardData.Currency, "Gem", qty);

    [Fact]
    public void A_public_mail_is_paid_once_from_its_letter_and_then_deleted_for_good()
    {
        // Starting from 10 coins, one payment of 500 gives 510 and a second would give 1010, so
        // the exact sum shows that the mail paid once.
        using var client = Client.SignedIn(fields: new DocMap { ["coin"] = 10 });
        client.PostPublicMail(Gift(Coins(500)));
        client.GoHome();
        Assert.True(client.Home.settingMenu.unreadMarker.Active);

        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());
        client.Click(inbox.rows.First().opener);
        client.ClickKey("BTN_CONFIRM");
        client.CollectReveal();

        client.WaitUntil(() => inbox.rows.FirstOrDefault() is { record.didCollect: true });
        Assert.Equal(510, client.Stored.GetInt("coin"));
        Assert.False(client.Home.settingMenu.entryBadges[SettingMenu.Inbox].Active);

        // The row's button collects a mail that is still uncollected and deletes one that is
        // collected, so this click has to come after the wait for didCollect.
        client.Click(inbox.rows.First().btn);
        client.WaitUntil(() => !inbox.rows.Any());
        // The list is read again because a mail that had only lost its row would come back here.
        client.Await(MailManager.Instance.RefreshList());
        Assert.Empty(MailManager.Instance.mailList);
        Assert.Equal(510, client.Stored.GetInt("coin"));
    }

    [Theory]
    [InlineData(true, false, "")]
    [InlineData(true, true, "5:2,0:300,1:120")]
    [InlineData(false, true, "5:2,0:300,1:120")]
    public void A_collected_mail_shows_and_logs_its_dice_then_coins_then_gems(bool isPublic, bool hasGifts, string diceList)
    {
        using var client = Client.SignedIn();
        // The gifts are given as gems, coins, dice, the reverse of the expected order, so the test
        // fails if they are merely passed through. Each entry is written as id:count, so two of
        // dice 5, 300 coins and 120 gems become 5:2,0:300,1:120.
        GameRewardData[] gifts = hasGifts ? [Gems(120), Coins(300), new(GameRewardData.Stone, "5", 2)] : [];
        var mail = new MailData(Words, Words, gifts, isPublic);
        var mailId = isPublic ? client.PostPublicMail(mail) : client.SendMail(mail);
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());

        client.Click(inbox.rows.Single().btn);
        // A mail without gifts has no reveal to play through, and waiting for one would hang the
        // test. Its empty list joins to the empty text that the log must hold as well.
        var shown = hasGifts ? client.CollectReveal() : [];
        client.WaitUntil(() => inbox.rows.SingleOrDefault() is { record.didCollect: true });

        Assert.Equal(diceList, string.Join(',', shown.Select(line => $"{line.id}:{line.numberOfCopy}")));
        // Single fails on no match as well as on two, so the collection must be logged exactly
        // once under this mail's id.
        var logged = File.ReadLines(Path.Combine(client.App.DataFolder, "analytics.jsonl")).Select(DocJson.ParseMap)
            .Single(line => line.GetString("parameters.button") == $"collect_{mailId}_inbox");
        Assert.Equal(diceList, logged.Get<string>("parameters.dice_list"));
    }

    [Fact]
    public void A_long_title_keeps_its_size_in_the_list_and_is_cut_short_there_but_not_in_the_letter()
    {
        using var client = Client.SignedIn();
        // Four repeats make a title of 83 characters once trimmed. The same text is used for all
        // three languages, so the result does not depend on the client's language.
        var title = string.Concat(Enumerable.Repeat("A gift from the desk ", 4)).Trim();
        client.PostPublicMail(new MailData(new(title, title, title), Words, [], isPublic: true));
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());

        var row = inbox.rows.Single();
        Assert.EndsWith("…", row.title.Text);
        // A scale of 1 shows that the title was fitted by cutting it and not by shrinking the
        // letters.
        Assert.Equal(1, row.title.Layout.Scale);
        client.Click(row.opener);
        Assert.True(client.Shows(title));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mail_collected_on_another_device_pays_nothing_here_and_says_nothing(bool isPublic)
    {
        using var client = Client.SignedIn(fields: new DocMap { ["coin"] = 10 });
        var gift = Gift(Coins(500)) with { isPublic = isPublic };
        var mailId = isPublic ? client.PostPublicMail(gift) : client.SendMail(gift);
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());

        // The collected mark is written after the inbox has loaded, so the client still shows the
        // mail as collectable. A private mail already has a player record to update, while for a
        // public one the test adds the record that a collection elsewhere would leave.
        client.Server.Write(db =>
        {
            if (isPublic)
                db.Add(Collections.PlayerMails, DocMap.From(new PlayerMailData(client.Player.id, mailId, true) { didCollect = true }.ToDict()));
            else
                db.Update(Collections.PlayerMails, db.Find(Query.On(Collections.PlayerMails).Where("mailId", mailId)).Single().Id, new DocMap { ["didCollect"] = true });
        });
        client.Click(inbox.rows.First().btn);

        client.WaitUntil(() => client.App.Find<ConnectionLoadingUI>() is not { Active: true });
        // The wait above is also met before a spinner has appeared, so the game runs on a little
        // to give a late error or reward panel time to show.
        client.RunFor(0.5f);
        Assert.Null(client.App.Find<ErrorMessageUI>());
        Assert.Null(client.App.Find<SpellBookRewardPanel>());
        Assert.Equal((10, 10), (client.Player.coin, client.Stored.GetInt("coin")));
        // The refused collection leaves the row's own record as it was, although the server's says
        // collected.
        Assert.False(inbox.rows.Single().record!.didCollect);
    }

    [Fact]
    public void A_mail_from_the_server_is_paid_by_it_and_the_letter_offers_collect_again_for_the_next_mail()
    {
        using var client = Client.SignedIn(fields: new DocMap { ["gem"] = 5 });
        client.PostPublicMail(Gift());
        client.SendMail(new MailData(Words, Words, [new GameRewardData(GameRewardData.Currency, "Gem", 120)], isPublic: false));
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Count() == 2);

        // The mail is picked by its empty reward list because the test does not rely on the order
        // of the two rows.
        var empty = inbox.rows.Single(row => row.record!.data.rewards.Length == 0);
        client.Click(empty.btn);
        client.WaitUntil(() => inbox.rows.Any(row => row.record!.didCollect));
        // Both mails open in the same details view. The collected one comes first, which hides the
        // confirm button, so opening the other shows that the button is set anew for each letter.
        client.Click(inbox.rows.Single(row => row.record!.didCollect).opener);
        Assert.False(inbox.details.confirmBtn.Active);
        client.Click(inbox.details.backBtn);
        client.WaitUntil(() => !inbox.details.Active);

        client.Click(inbox.rows.Single(row => !row.record!.didCollect).opener);
        Assert.True(inbox.details.confirmBtn.Active);
        client.Click(inbox.details.confirmBtn);
        client.CollectReveal();

        client.WaitUntil(() => inbox.rows.All(row => row.record!.didCollect));
        // 5 gems and the mail's 120 make 125, on the client and on the server alike.
        Assert.Equal((125, 125), (client.Player.gem, client.Stored.GetInt("gem")));
    }
}
