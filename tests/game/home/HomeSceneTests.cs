/*
 * Drives the home scene from outside through a Client, which stands for one player with a server,
 * a clock and a screen. A test begins with Client.AtHome when the scene may simply be open, or
 * with Client.SignedIn when something must be arranged before LoadScene or GoHome runs the
 * start-up. After that it clicks, lets time pass with RunFor or the WaitFor calls, and reads the
 * scene's own objects and the stored preferences. Reloads are recognised by holding on to the old
 * home object and watching IsDestroyed.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Data;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Themes;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Tutorial;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Home;

public sealed class HomeSceneTests
{
    [Fact]
    public void Start_up_prepares_the_day_and_keeps_the_clock_ticking()
    {
        using var client = Client.AtHome();
        var player = client.Player;
        Assert.True(player is { newbieLoginRewardList: [{ active: true }, ..], dailyRewardList: [_, ..], dailyBoxList: [_, ..] });
        Assert.True(client.Lobby is { btnNewbieLogin.IsLit: true, btnDailyBonus.Dot.Active: true, btnArena.Dot.Active: true });
        Assert.Equal("bgm_lobby", SoundManager.Instance.CurrentBgm);

        // The scene has to move the world clock itself: 30 seconds of running must show as 30 on
        // serverTime, with one second of slack either way.
        var before = WorldTime.serverTime;
        client.RunFor(30);
        Assert.InRange((WorldTime.serverTime - before).TotalSeconds, 29, 31);
    }

    [Fact]
    public void The_tutorial_steps_get_their_arena_gift_and_nothing_else()
    {
        using var client = Client.AtHome(fields: new DocMap { ["tutorialStage"] = TutorialStage.Name });
        Assert.True(client.Player is { rankArenaRewardList: [_, ..], dailyRewardList: [], dailyBoxList: [] });
    }

    [Fact]
    public void A_start_up_step_that_throws_offers_a_retry()
    {
        using var client = Client.SignedIn();
        // The throwing template must be in place before the scene is loaded, because the failure
        // has to strike during start-up.
        client.App.Templates.Register("Effects/LampMotes", () => throw new InvalidOperationException("A broken theme."));
        client.LoadScene(SceneNames.Home);
        client.WaitForKey("TEXT_HOME_START_FAILED");

        // The working effects are registered again before the retry is confirmed, or the second
        // start would throw as well. The failed scene is also remembered first, since client.Home
        // is used later for the scene that replaces it.
        new ThemeEffects().Register(client.App);
        var failed = client.Home;
        client.ClickKey("BTN_CONFIRM");
        client.WaitUntil(() => failed.IsDestroyed);
        Assert.Equal(PageTag.Home, client.WaitForHome().Home.pageTag);
    }

    [Fact]
    public void Without_the_server_at_the_start_it_goes_back_to_the_launch()
    {
        using var client = Client.SignedIn();
        // The launch scene is registered as an empty one, so that reaching it can be observed
        // without building its contents.
        client.App.Scenes.Register(SceneNames.Launch, () => []);
        client.Server.Stop();
        client.LoadScene(SceneNames.Home);
        client.WaitForScene(SceneNames.Launch);
    }

    [Fact]
    public void A_lost_connection_is_reported_until_the_server_is_back()
    {
        using var client = Client.AtHome();
        var home = client.Home;
        client.Server.Stop();
        // Dismissing the first message while the server is still down must bring up another one,
        // and the scene behind it has to survive both.
        var first = client.WaitFor<ErrorMessageUI>();
        client.Click(first.btn);
        client.WaitUntil(() => first.IsDestroyed);
        client.WaitForKey("TEXT_LOST_CONNECTION");
        Assert.False(home.IsDestroyed);

        // The server returns before the confirmation, since it is the confirmation that leads to
        // the reload.
        client.Server.Start();
        client.ClickKey("BTN_CONFIRM");
        client.WaitUntil(() => home.IsDestroyed);
        client.WaitForHome();
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(31, true)]
    public void A_long_absence_reloads_the_scene_once_no_ad_is_showing(int minutes, bool reloads)
    {
        using var client = Client.AtHome();
        var home = client.Home;
        // The ad flag holds the reload back: in both rows the scene is still there a second after
        // the return. Once the flag is cleared, 31 minutes away leads to a reload and 29 do not,
        // so the limit lies between them.
        AdsManager.Instance.isShowingAd = true;
        client.App.SetAway(true);
        client.World.Time.Advance(TimeSpan.FromMinutes(minutes));
        client.App.SetAway(false);
        client.RunFor(1);
        Assert.False(home.IsDestroyed);

        AdsManager.Instance.isShowingAd = false;
        client.RunFor(1);
        Assert.Equal(reloads, home.IsDestroyed);
    }

    [Fact]
    public void A_tab_puts_the_lobby_away_and_the_later_of_two_selections_wins()
    {
        using var client = Client.AtHome();
        var tabs = client.Home.menuBar.menuButtons;
        client.OpenPage(PageTag.Ball);
        Assert.False(client.Lobby.IsShown);
        // The opened tab is at index 1: it takes the selected size and is the one tab that cannot
        // be clicked, while the tab at index 2 is at its resting size.
        Assert.Equal((MenuButton.SelectedSize, MenuButton.RestingSize), (tabs[1].Size, tabs[2].Size));
        Assert.Equal([true, false, true, true, true], tabs.Select(tab => tab.Interactable));

        client.OpenPage(PageTag.Home);
        // No time is run between the two selections, so the second arrives while the first may
        // still be under way. Exactly one page may be shown afterwards, and the lobby's buttons
        // must be reachable again.
        client.Home.SelectNewPage(PageTag.Ranking);
        client.Home.SelectNewPage(PageTag.Home);
        client.RunFor(1);
        Assert.Same(client.Lobby, Assert.Single(client.Home.pages, page => page is { IsShown: true }));
        Assert.True(client.CanReach(client.Lobby.btnPvp));
    }

    [Fact]
    public void A_discount_is_news_until_the_shop_is_seen_and_again_when_it_returns()
    {
        using var client = Client.AtHome();
        var (bar, tables) = (client.Home.menuBar, RemoteDataManager.Instance);
        Assert.True(DotWith(discount: true));
        client.Click(Assert.IsType<Button>(client.Home.topBar.gemAddBtn));
        Assert.Equal(PageTag.Shop, client.Home.pageTag);
        // The elements are evaluated from left to right and each call changes the table, so their
        // order is the test: seen in the shop means no dot, switching the discount off forgets
        // that, and switching it on makes it news again.
        Assert.Equal([false, false, true], [DotWith(discount: true), DotWith(discount: false), DotWith(discount: true)]);

        bool DotWith(bool discount)
        {
            tables.gameConfigNode = tables.gameConfigNode with { enable_gem_discount = discount };
            bar.RefreshNotifIcons();
            return bar.DotOf(PageTag.Shop).Active;
        }
    }

    [Theory]
    [InlineData("stone", PageTag.Ball, false)]
    [InlineData("event", PageTag.Ranking, false)]
    [InlineData("nonsense", PageTag.Home, true)]
    public void A_push_link_is_followed_once_and_in_place_of_the_login_popups(string link, PageTag page, bool popups)
    {
        using var client = Client.SignedIn();
        // The link has to be stored before the player goes home, as arriving is what uses it up.
        // An unknown link leaves the player on the home page with the login popups, but it is
        // cleared like the others.
        client.App.Preferences.Set(UserData.PENDING_PUSH_LINK, link);
        client.GoHome(loginPopups: true);
        Assert.Equal((page, popups), (client.Home.pageTag, client.Lobby.showLoginPopup));
        Assert.Equal("", client.App.Preferences.GetString(UserData.PENDING_PUSH_LINK));
    }
}
