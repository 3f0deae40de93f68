using static Quillbrook.Game.Application.Ads.RewardedAdResult.Status;

namespace Quillbrook.Game.Application.Ads;

/// <summary>Keeps an ad loaded for each placement of the remote configuration, and shows them.</summary>
public sealed class AdsManager : Node
{
    /// <summary>How long a screen lets the ad get out of the way before it grants the reward.</summary>
    public const float REWARDED_AD_RESULT_WAIT_TIME = 0.2f;

    private List<AdUnit> rewardedAdList = [];
    private List<AdUnit> interstitialAdList = [];
    private Action<RewardedAdResult>? rewardedAdAction;
    private HouseBanner? bannerView;
    private bool didInit;

    public static AdsManager Instance => App.Current.FindOrKeep<AdsManager>();

    public bool enableBannerAd { get; set; }
    public bool enableInterstitialAd { get; set; }
    public bool enableRewardedAd { get; set; } = true;

    /// <summary>After an earned reward this stays set until whoever grants it clears it. The lobby does not reload meanwhile.</summary>
    public bool isShowingAd { get; set; }

    /// <summary>Raises INIT_ADS, whether or not there are any ads.</summary>
    public void Init()
    {
        if (!didInit)
        {
            didInit = true;
            rewardedAdList = enableRewardedAd ? LoadUnits(RemoteConfigs.rewarded_ads, unit => Report(LOAD_AD_FAILED, unit)) : [];
            interstitialAdList = enableInterstitialAd ? LoadUnits(RemoteConfigs.interstitial_ads, _ => { }) : [];
            if (enableBannerAd)
                requestBanner();
        }
        EventManager.TriggerEvent(EventData.INIT_ADS, true);
    }

    /// <summary>
    /// Shows an ad and, if it is watched to its end, grants the reward. This is all that most screens need.
    /// </summary>
    /// <returns>Whether the reward was earned; false too when there was no ad to show.</returns>
    public async Task<bool> WatchFor(string adName, Func<Task> grant)
    {
        var result = new TaskCompletionSource<RewardedAdResult>();
        var shown = showRewardedAd(adName, outcome =>
        {
            if (outcome.adName == adName)
                result.TrySetResult(outcome);
        });
        if (!shown || (await result.Task).status != SHOW_AD_AND_EARED_REWARD)
            return false;
        try
        {
            await App.Delay(REWARDED_AD_RESULT_WAIT_TIME);
            await grant();
            return true;
        }
        finally
        {
            isShowingAd = false;
        }
    }

    /// <summary>False when the placement has no ad loaded. Otherwise the outcome comes later, through the action.</summary>
    public bool showRewardedAd(string adName, Action<RewardedAdResult> action)
    {
        rewardedAdAction = action;
        return isShowingAd = showRewardedAd(adName);
    }

    public bool showRewardedAd(string adName)
    {
        if (Find(rewardedAdList, adName) is not { IsLoaded: true } unit)
        {
            requestRewardedAd(adName);
            return false;
        }
        Add(new HouseAd(earned =>
        {
            Report(earned ? SHOW_AD_AND_EARED_REWARD : SHOW_AD_BUT_CLOSED, unit);
            unit.Request();
        }));
        return true;
    }

    public bool didLoadRewardedAd(string adName) => Find(rewardedAdList, adName) is { IsLoaded: true };

    public void requestRewardedAd(string adName) => Find(rewardedAdList, adName)?.Request();

    public void requestInterstitialAd(string adName) => Find(interstitialAdList, adName)?.Request();

    public void requestBanner()
    {
        if (RemoteDataManager.Instance.GetJsonValue(RemoteConfigs.banner_ads)["data"]["android"].Text != "")
            bannerView ??= App.Persistent.Add(new HouseBanner().Dock(Anchors.Bottom));
    }

    public void removeBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    private static AdUnit? Find(List<AdUnit> units, string adName) => units.Find(unit => unit.Name == adName);

    private static List<AdUnit> LoadUnits(string remoteKey, Action<AdUnit> gaveUp)
    {
        var units = RemoteDataManager.Instance.GetJsonValue(remoteKey)["data"].Items.Select(unit => new AdUnit(unit, gaveUp)).ToList();
        units.ForEach(unit => unit.Request());
        return units;
    }

    private void Report(RewardedAdResult.Status status, AdUnit unit)
    {
        isShowingAd &= status == SHOW_AD_AND_EARED_REWARD;
        rewardedAdAction?.Invoke(new RewardedAdResult(status, unit.Name));
    }
}
