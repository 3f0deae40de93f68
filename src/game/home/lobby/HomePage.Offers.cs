/*
 * Runs the lobby's offers of a battle bonus or a co-op play, paid for with an ad or with gems. The
 * ad handlers go through OfferAd, which hands a grant to the ads manager, and the gem purchase
 * goes through a confirmation. Both end in Attempt, which holds the button while the request runs
 * and then redraws the offers. The grants record the gain through PlayerService before they log it
 * or count it for quests.
 */
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private const int RefillGems = 10;

    /// <returns>False: the ad is still to be watched.</returns>
    public bool pvpBonusRewardedAdBtnOnClick() =>
        OfferAd(pvpRewardedAdBtn, "bonus_ads_video_pvp_battle_menu", AdPlacements.PvpBonus, pvpBonusReward);

    /// <inheritdoc cref="pvpBonusRewardedAdBtnOnClick"/>
    public bool pveMatchRewardedAdBtnOnClick() =>
        OfferAd(pveRewardedAdBtn, "entry_ads_video_coop_battle_menu", AdPlacements.PveMatch, pveMatchReward);

    /// <inheritdoc cref="pvpBonusRewardedAdBtnOnClick"/>
    public bool pveMatchBonusBtnOnClick() =>
        OfferAd(pveBonusAdBtn, "bonus_ads_video_coop_battle_menu", AdPlacements.PveBonus, pveMatchBonus);

    /// <summary>A play that the server did not record is taken back.</summary>
    private static async Task AddPvePlay()
    {
        // Kept so that a failed call leaves the local count as it was, say at 2 and not at 3.
        var before = Player.pvePlay.count;
        try
        {
            await PlayerService.UpdatePvePlayCount(1, withRefresh: false);
        }
        catch
        {
            Player.pvePlay.count = before;
            // Rethrown so that callers skip the logs and quest steps that follow.
            throw;
        }
    }

    private bool OfferAd(Button button, string clickName, string placement, Func<Task> grant)
    {
        // The battle-mode panel makes the same offers, so a second request can come while the first is under way.
        if (!button.Interactable)
            return false;
        InAppEventManager.LogClick(clickName);
        // Attempt disables the button before its first await, so a second call already finds it
        // held.
        Attempt(button, () => AdsManager.Instance.WatchFor(placement, grant)).Forget();
        return false;
    }

    /// <summary>Holds the button for as long as the request takes, then shows what came of it.</summary>
    private async Task Attempt(Button button, Func<Task> request)
    {
        button.Interactable = false;
        var succeeded = await request().Succeeds("A lobby offer");
        // The page may be gone by the time the request ends, and its nodes must then be left
        // alone.
        if (IsDestroyed)
            return;
        button.Interactable = true;
        RefreshPvpBonus();
        RefreshPvePlay();
        UpdateSelectPanel();
        if (!succeeded)
            topBar.ShowErrorMessage(Text("TEXT_LOST_CONNECTION"));
    }

    private static async Task pvpBonusReward()
    {
        await PlayerService.UpdatePvpBonus(haveFire: true);
        InAppEventManager.Log("earn_ad_reward", "ad_name", "pvp");
        QuestManager.Instance.UnlockQuest("WatchVideo", "GetPvpBonus");
    }

    private static async Task pveMatchReward()
    {
        await AddPvePlay();
        InAppEventManager.Log("earn_ad_reward", "ad_name", "coop");
        InAppEventManager.Log("add_entry", "type", "coop_ad");
        QuestManager.Instance.UnlockQuest("WatchVideo", "RefillCoopTicket");
    }

    private static async Task pveMatchBonus()
    {
        await PlayerService.UpdatePveBonus(haveFire: true);
        QuestManager.Instance.UnlockQuest("WatchVideo", "GetCoopBonus");
    }

    private void RecoverPvePopUp()
    {
        InAppEventManager.LogClick("entry_gem_coop_battle_menu");
        topBar.ShowTextMessage(
            Text("TEXT_PVE_REFILL_CONFIRM"),
            RecoverPveMatchCountByGem,
            () => InAppEventManager.LogClick("exit_entry_coop_battle_menu"));
    }

    private void RecoverPveMatchCountByGem()
    {
        // Tested after the player confirms, with the gems held at that moment: at 9 only the error
        // shows, at 10 the purchase goes ahead.
        if (Player.gem < RefillGems)
            topBar.ShowErrorMessage(Text("TEXT_NOT_ENOUGH_GEM"));
        else
            Attempt(pveStoneRewardBtn, () => ConnectionLoadingUI.While(BuyPvePlay)).Forget();
    }

    private async Task BuyPvePlay()
    {
        await AddPvePlay();
        // Gems are taken only once the play is recorded; a throw from AddPvePlay leaves the method
        // before this step.
        LocalDataManager.Instance.UseGem(RefillGems);
        topBar.Refresh();
        InAppEventManager.LogClick("confirm_entry_coop_battle_menu", "balance", "pve_entry");
        InAppEventManager.Log("add_entry", "type", "coop_gem");
        await QuestManager.Instance.UnlockQuests(
            [new("SpendGem", "", RefillGems, ProgressType.add), new("UseGem", "RefillCoopTicket")]);
    }
}
