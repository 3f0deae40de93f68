/*
 * Opens a pass, buys it and collects its days through server calls. Purchase and daily collection
 * both go through Receive, which shows the rewards from the reply and then refreshes the panel
 * from the latest pass data. Closing the panel also refreshes the shop section that lists the
 * pass's group.
 */
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Passes;

/// <summary>The calendar of one pass, where it is taken up and its days are collected. The server grants them.</summary>
public partial class PremiumPassLoginPanel : LoginBonusPanel
{
    protected RemoteIapPassData pass { get; private set; } = new();

    public void Init(int passId, HomePage page, Action? closePanelCallback)
    {
        if (PassFacts.Find(passId) is { } found)
        {
            Init(found, page, closePanelCallback);
            return;
        }

        // The pass is gone, but the page and the callback are still handed to the base before the
        // panel closes.
        Init(page, closePanelCallback);
        ClosePanel();
    }

    public void Init(RemoteIapPassData pass, HomePage page, Action? closePanelCallback)
    {
        this.pass = pass;
        SetUpPanel();
        ScrollToToday();
        Init(page, closePanelCallback);
    }

    public override void ClosePanel()
    {
        PageManager.Instance?.premiumPassShopPage.RefreshPremiumPassStoreByGroupId(pass.groupId);
        base.ClosePanel();
    }

    /// <summary>Shows the pass as the server last told it.</summary>
    public override void RefreshPanel()
    {
        // A pass that is no longer listed stays on show as it was last known.
        pass = PassFacts.Find(pass.id) ?? pass;
        SetUpPanel();
    }

    private static void ShowRewardResult(GameRewardData[] gameRewardDatas, List<SpellBookReward> rewardList)
    {
        if (Array.Find(gameRewardDatas, reward => reward.type == GameRewardData.Chest) is { } book)
            PageManager.Instance?.ShowRewardWithOpenSpellBookAnimation(rewardList, book.itemId);
        else
            PageManager.Instance?.ShowRewarded(rewardList);
    }

    private void SetPurchaseButton()
    {
        // Running is null before the purchase and again once each day is collected, so the button
        // shows in both cases. Without a price it shows but cannot be pressed.
        var (button, price) = (btnPurchasePremiumPass, OfferPrices.Of(pass));
        (button.Active, button.Interactable, button.Caption) = (pass.Running is null, price is not null, $"{price}");
    }

    private async Task TakeUp()
    {
        if (!await CheckoutDialog.Ask(pass.Name, btnPurchasePremiumPass.Caption, pass.Banner))
            return;
        // The reply to the purchase already carries the rewards of day 1. The purchase mark
        // follows in the background, and only after a success.
        if (await Receive(day: 1, () => ShopService.BuyIapPass(pass.id)))
            PlayerService.UpdateDidPurchase().InBackground(nameof(PlayerService.UpdateDidPurchase));
    }

    private Task<bool> CollectDailyReward(int day) => Receive(day, () => ShopService.CollectPremiumPassDailyReward(pass.id, day));

    private async Task<bool> Receive(int day, Func<Task<CloudReply>> call)
    {
        var reply = await ConnectionLoadingUI.While(call);
        if (!reply.IsSuccess)
            return false;
        // The day's rewards are read before RefreshPanel, which may replace pass.
        ShowRewardResult(pass.GetDayRewards(day), ShopManager.ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(reply.Result));
        // The panel may have been closed during the call; the rewards are shown all the same, but
        // a destroyed panel is not redrawn.
        if (!IsDestroyed)
            RefreshPanel();
        PageManager.Instance?.CheckUnreadNotif();
        return true;
    }
}
