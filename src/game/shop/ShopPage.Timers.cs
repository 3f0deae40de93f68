using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Offers;

namespace Quillbrook.Game.Shop;

public sealed partial class ShopPage
{
    /// <summary>The wait after a turn-over that failed, or that left the countdown at 0.</summary>
    private const int RetrySeconds = 20;

    private Routine? countdown;
    private int untilTurnOver;
    private bool isRolling;

    /// <summary>The seconds until an ad may re-roll the daily store again.</summary>
    public int periodRefreshRemainTime { get; private set; }

    /// <summary>The seconds until the daily store turns over at midnight.</summary>
    public int dailyRefreshRemainTime { get; private set; }

    private static List<DailyStoreContentData> LineUp => ShopManager.Instance.dailyContentData;

    public async Task<bool> RefreshTimers()
    {
        periodRefreshRemainTime = Math.Max(0, await ShopService.GetPlayerDailyBoxPeriodRefreshTime(LineUp, false));
        untilTurnOver = dailyRefreshRemainTime = ShopService.GetPlayerDailyBoxDailyRefreshTime(LineUp);
        if (!IsDestroyed)
            countdown ??= Run(Metronome.EverySecond(Tick));
        return true;
    }

    public void RefreshDailyShop()
    {
        InAppEventManager.LogClick("ads_video_daily_offer_shop_menu");
        if (periodRefreshRemainTime == 0)
            AdsManager.Instance.WatchFor(AdPlacements.ResetDailyShop, OnAdWatched).Forget();
    }

    /// <summary>Rolls a new line-up and shows it. If that cannot be stored, the old one stays on sale.</summary>
    public async Task RefreshDailyShopAction()
    {
        var (lineUp, chest) = (LineUp, Player.dailySpecialChest);
        if (!await ShopManager.Instance.RefreshDailyStoreContentData(withRefresh: true).Succeeds(nameof(RefreshDailyShopAction)))
        {
            (Player.dailyBoxList, Player.dailySpecialChest) = (lineUp, chest);
            return;
        }

        await RefreshTimers();
        if (isFilled && !IsDestroyed)
            InitContent();
    }

    private async Task OnAdWatched()
    {
        QuestManager.Instance.UnlockQuest("WatchVideo", "RefreshDailyOffer");
        await ConnectionLoadingUI.While(RefreshDailyShopAction);
        InAppEventManager.Log("earn_ad_reward", "ad_name", "daily_shop");
    }

    private void Tick()
    {
        periodRefreshRemainTime = Math.Max(0, periodRefreshRemainTime - 1);
        dailyRefreshRemainTime = Math.Max(0, dailyRefreshRemainTime - 1);
        if (isFilled)
            ShowTimers();
        if (--untilTurnOver <= 0 && !isRolling)
            TurnOver().Forget();
    }

    // The game's clock may lag behind the server's, by whose date a line-up is stamped: only a fresh reading may re-roll.
    private async Task TurnOver()
    {
        isRolling = true;
        try
        {
            if (!await WorldTime.RefreshLocalTime() || IsDestroyed)
                return;
            var isToday = LineUp is [var first, ..] && App.Clock.ToLocal(first.createDate).Date == WorldTime.localTime.Date;
            if (isToday)
            {
                await RefreshTimers();
                return;
            }

            // The featured dice count down to the same midnight as the boxes.
            if (ShopService.CheckPlayerDailySingleHeroStoreExpired(Player.dailySingleHeroStore))
                await ShopManager.Instance.RefreshSingleHeroStore().Succeeds(nameof(ShopManager.RefreshSingleHeroStore));
            await RefreshDailyShopAction();
        }
        finally
        {
            (isRolling, untilTurnOver) = (false, untilTurnOver > 0 ? untilTurnOver : RetrySeconds);
        }
    }

    private void ShowTimers()
    {
        var time = TimeUtils.format(dailyRefreshRemainTime);
        dailyStore.UpdateTimer(time);
        dailyStore.ShowRefreshWait(periodRefreshRemainTime);
        var cards = dailySpecialSingleHeroStoreSwipeContainer.Descendants<OfferBanner>()
            .Concat(dailySpecialStoresSwipeContainer.Descendants<OfferBanner>());
        foreach (var card in cards)
            card.UpdateTimer(time);
    }
}
