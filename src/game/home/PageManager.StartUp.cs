using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Home.Themes;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Tutorial;
using Quillbrook.Platform.Devices;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Home;

public sealed partial class PageManager
{
    private const float RelaunchSeconds = 1;

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    protected override void Start()
    {
        LoadingPage.Instance.PrepareToEnterScene();

        // A tutorial battle that was cut short is played again, rather than left behind with its rules still on.
        if (SignInSteps.IsTutorialBattleDue())
        {
            App.Scenes.Load(SceneNames.Tutorial);
            return;
        }

        App.Preferences.Set(UserData.HOME_SLEEP_TIME, "");
        RoomClient.Instance.Disconnect();
        menuBar.ResetMenuBar();
        Run(InternetUtils.CheckConnection(CheckConnectionOnFailed));
        StartUp().Forget();
    }

    private static async Task RefreshEverything()
    {
        await UnheardCalls.SendAgain();
        await PlayerService.RefreshPlayerData();
        await RefreshLoginCalendars();
        await ShopService.RefreshIapPassList();
        await RefreshDailyRewards();
        if (ShopService.CheckPlayerDailyBoxExpired(ShopManager.Instance.dailyContentData))
            await ShopManager.Instance.RefreshDailyStoreContentData(withRefresh: false);
        if (ShopService.CheckPlayerDailySingleHeroStoreExpired(Player.dailySingleHeroStore))
            await ShopManager.Instance.RefreshSingleHeroStore();
        await PlayerService.InitRankArenaReward();
        await NotificationManager.Instance.RefreshList();
        await MailManager.Instance.RefreshList();
        await PlayerService.RefreshSkinList();
        SkinManager.Instance.RefreshSkins();
    }

    private static async Task RefreshHistroyAndRanking()
    {
        RankingManager.Instance.refreshing = true;
        try
        {
            await HistoryManager.Instance.RefreshList().Succeeds(nameof(RefreshHistroyAndRanking));
        }
        finally
        {
            // The leaderboards wait on this flag, however the history read ends.
            RankingManager.Instance.RefreshList();
        }
    }

    private async Task StartUp()
    {
        try
        {
            var clock = App.Singleton<ClockMisses>();
            if (await WorldTime.RefreshLocalTime())
            {
                clock.HasRelaunched = false;
                await Prepare();
            }
            else if (clock.HasRelaunched)
            {
                // The Launch scene got through and the clock still fails: going round again would spin without end.
                OfferRetry(Text("TEXT_LOST_CONNECTION"));
            }
            else
            {
                clock.HasRelaunched = true;
                await Relaunch();
            }
        }
        catch (Exception error)
        {
            // Whatever went wrong, the player must not be left behind the loading page.
            Log.Warn($"The Home scene failed to start: {error}");
            OfferRetry(Text("TEXT_HOME_START_FAILED"));
        }
    }

    private async Task Relaunch()
    {
        if (IsDestroyed)
            return;
        ConnectionLoadingUI.Instance.Enable(true);
        await App.Delay(RelaunchSeconds);
        if (!IsDestroyed)
            App.Scenes.Load(SceneNames.Launch);
    }

    private async Task Prepare()
    {
        Run(Metronome.EverySecond(WorldTime.LocalTimeTick));
        var isTutorial = TutorialCountManager.Instance.IsInLobbySteps;
        await (isTutorial ? PlayerService.InitRankArenaReward() : RefreshEverything());
        WatchForNewDay();
        await InitPages();
        if (IsDestroyed)
            return;
        ApplyTheme();
        if (!isTutorial)
            RefreshHistroyAndRanking().Forget();

        // What the last battle left behind is collected now, where no frame is missed, and the memory that it freed goes
        // back to the system: the collector's free blocks, which a plain collection keeps for later, as well as the C
        // library's. Otherwise each battle's garbage leaves the process a little larger for the first several battles.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
        Run(CheckAllPageReady());
    }

    private async Task InitPages()
    {
        foreach (var page in pages.OfType<Page>().TakeWhile(_ => !IsDestroyed))
        {
            await page.init();
            page.exitPage();
        }
    }

    private void ApplyTheme()
    {
        if (ThemeManager.Instance.GetCurrentTheme() is not { } theme)
            return;
        img_bg.Sprite = theme.bg;
        if (theme.homeSceneEffect is { } effect)
            img_bg.Add(App.Templates.Create<Node>(effect));
    }

    private IEnumerable<Wait> CheckAllPageReady()
    {
        yield return Wait.Frame;
        QuestManager.Instance.needRefresh = true;
        LoadingPage.Instance.EnterScene(() =>
        {
            SelectHomePage();
            UnopenedBooks.OpenThosePaidFor(AfterArrival).InBackground(nameof(UnopenedBooks));
        });
        CheckUnreadNotif();
    }

    // A book's reveal waits for the popups that open as the player arrives, such as the day's calendars.
    private Task AfterArrival() =>
        App.Until(() => IsDestroyed || (homePage.IsArrivalOver && App.Find<LoginBonusPanel>() is null));

    /// <summary>Whether the last Home scene went back to the Launch scene for want of the server's clock.</summary>
    private sealed class ClockMisses
    {
        public bool HasRelaunched { get; set; }
    }
}
