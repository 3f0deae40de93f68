/*
 * Takes a gem pack from its remote row to the granted gems. A press runs TakeUp, which waits for
 * the checkout dialog, and only an accepted dialog leads on to OnPurchaseCompleted. There the
 * server must answer Ok before gems are added locally, shown and reported.
 */
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Stores;

/// <summary>A pack of gems, taken up at the checkout.</summary>
public sealed class GemStoreContent() : PackCard(GameCurrency.Gem, Ramp.Violet)
{
    private string iapId = "";

    public void initGemStore(IapProductData row, Sprite heap)
    {
        Show(row.id, row.qty, heap);
        SetDiscount(row.discount, row.oldQty);
        // Without a price the caption is empty and the button is marked not ready.
        var price = OfferPrices.Of(row);
        (iapId, btn.Style, btn.Caption, btn.ready) = (row.iapId, ButtonStyle.Confirm, $"{price}", price is not null);
    }

    public override void buyContent() => TakeUp().Forget();

    private async Task TakeUp()
    {
        if (await CheckoutDialog.Ask(Title.Text, btn.Caption, Art.Sprite))
            await OnPurchaseCompleted();
    }

    private async Task OnPurchaseCompleted()
    {
        if (await ConnectionLoadingUI.While(() => PlayerService.BuyGem(Player.userId, itemId)) != PurchaseCode.Ok)
            return;

        LocalDataManager.Instance.AddLocalGem(count);
        Reveal();
        InAppEventManager.LogClick($"purchased_gem_{iapId}_shop_menu", "balance");
        InAppEventManager.Log("shop_gem", "gem", count);
        QuestManager.Instance.UnlockQuest("Purchase", "Gem");
        // Runs in the background, so the player's reward does not wait for it.
        PlayerService.UpdateDidPurchase().InBackground(nameof(PlayerService.UpdateDidPurchase));
    }
}
