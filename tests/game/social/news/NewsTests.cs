/*
 * Checks that reading news stores a mark for the player on the server, and how the badges and the
 * read-all button follow. News is posted before the client goes home, and the panel is then opened
 * from the settings menu. Marks reads the stored records straight from the server, so a mark that
 * exists only on the client does not count.
 */
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Social.News;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.News;

public sealed class NewsTests
{
    private static NotificationData Item(string title, string link) =>
        new(new(title, title, title), new("Body", "本文", "內文"), new("Open", "開く", "開啟"), link);

    [Fact]
    public void Reading_an_item_stores_its_mark_and_only_a_web_link_reaches_the_system()
    {
        using var client = Client.SignedIn();
        client.PostNews(Item("Unsafe", "file:///etc/passwd"));
        client.PostNews(Item("Festival", "https://quillbrook.example/festival"));
        client.GoHome();
        var news = client.OpenSetting<NotificationPanel>(SettingMenu.News);

        // Both items are opened and their link buttons pressed, so the order of the list does not
        // matter. Only one address may come out: the file link must be dropped without stopping
        // the web link.
        client.Click(news.notiList[0].opener);
        client.Click(news.btnUrl);
        client.Click(news.btnBack);
        client.Click(news.notiList[1].opener);
        client.Click(news.btnUrl);

        Assert.Equal(["https://quillbrook.example/festival"], client.OpenedAddresses.Select(address => address.AbsoluteUri));
        client.WaitUntil(() => Marks(client).Count == 2);
        Assert.True(client.Home.settingMenu.entryBadges[SettingMenu.News].Active);
    }

    [Fact]
    public void Read_all_marks_every_item_and_clears_the_badge()
    {
        using var client = Client.SignedIn();
        client.PostNews(Item("Festival", ""));
        client.GoHome();
        Assert.True(client.Home.settingMenu.entryBadges[SettingMenu.News].Active);
        var news = client.OpenSetting<NotificationPanel>(SettingMenu.News);

        client.Click(news.btn_readAll);

        client.WaitUntil(() => !news.btn_readAll.Interactable);
        // The count is compared with the manager's whole list and not with the one item posted
        // here, so it holds for however many items the client has.
        Assert.Equal(NotificationManager.Instance.notifList.Count, Marks(client).Count);
        Assert.All(news.notiList, row => Assert.False(row.img_noti.Active));
        Assert.False(client.Home.settingMenu.unreadMarker.Active);
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
    }

    [Fact]
    public void Read_all_that_cannot_be_stored_says_so_and_leaves_no_spinner()
    {
        using var client = Client.SignedIn();
        client.PostNews(Item("Festival", ""));
        client.GoHome();
        var news = client.OpenSetting<NotificationPanel>(SettingMenu.News);
        // The player is made inactive only after the panel has opened, so the list is there and
        // storing the marks is what fails.
        client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = false }));

        client.Click(news.btn_readAll);

        client.WaitForKey("TEXT_NEWS_READ_FAILED");
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
        Assert.Empty(Marks(client));
        // The button goes dead only after a successful read-all, so here the player can try again.
        Assert.True(news.btn_readAll.Interactable);
        Assert.True(client.Home.settingMenu.entryBadges[SettingMenu.News].Active);
    }

    /// <summary>
    /// Only records with didRead set are returned, and the list is filled inside the read callback,
    /// before the read ends.
    /// </summary>
    private static List<Document> Marks(Client client) => client.Server.Read(db =>
        db.Find(Query.On(Collections.PlayerNotif).Where("playerId", client.Player.id).Where("didRead", true)).ToList());
}
