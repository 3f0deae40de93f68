using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Services.Quests;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Home;

public sealed partial class PageManager
{
    private DateTime homeDay;
    private bool isOpeningNewDay;

    /// <summary>
    /// The login calendars, the passes and the daily rewards are read as the scene starts. A scene left open past midnight
    /// reads them again, so that the next day's gifts open and the lobby, the pass shop and the menu bar's dots show them.
    /// </summary>
    private void WatchForNewDay()
    {
        homeDay = WorldTime.localTime.Date;
        Run(Metronome.EverySecond(() =>
        {
            if (isOpeningNewDay || WorldTime.localTime.Date <= homeDay || TutorialCountManager.Instance.IsInLobbySteps)
                return;
            homeDay = WorldTime.localTime.Date;
            OpenNewDay().InBackground(nameof(OpenNewDay));
        }));
    }

    private static async Task RefreshLoginCalendars()
    {
        await PlayerService.RefreshNewbieLoginRewardList();
        await PlayerService.RefreshLoginBonusRewardList();
        await PlayerService.RefreshSpecialLoginBonus();
    }

    private static async Task RefreshDailyRewards()
    {
        if (DailyRewardService.CheckPlayerDailyRewardExpired(Player.dailyRewardList))
            await DailyRewardService.RandomPlayerDailyRewards();
    }

    private async Task OpenNewDay()
    {
        isOpeningNewDay = true;
        try
        {
            await RefreshLoginCalendars();
            await ShopService.RefreshIapPassList();
            await RefreshDailyRewards();
            if (IsDestroyed)
                return;
            homePage.PageRefresh();
            premiumPassShopPage.PageRefresh();
            foreach (var calendar in Descendants<LoginBonusPanel>().ToList())
                calendar.RefreshPanel();
            menuBar.RefreshNotifIcons();
        }
        finally
        {
            isOpeningNewDay = false;
        }
    }
}
