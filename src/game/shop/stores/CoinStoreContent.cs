/*
 * Sells one coin pack for gems. A press opens the confirmation popup, and confirming runs Buy,
 * which asks the server first and touches the local balances, the reward display and the quests
 * only after an Ok answer.
 */
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Shop.Reveal;

namespace Quillbrook.Game.Shop.Stores;

/// <summary>A pack of coins, for gems.</summary>
public sealed class CoinStoreContent() : PackCard(GameCurrency.Coin, Ramp.Teal)
{
    private int price;

    public void initCoinStore(RemoteCoinShopBoxData row, Sprite heap)
    {
        Show(row.id, row.qty, heap);
        SetDiscount(row.discount, row.oldQty);
        btn.Priced(Icons.Gem, price = (int)row.cost);
    }

    public override void buyContent() => PageManager.Current.topBar
        .ShowSingleCurrencyRewardConfirmMsgPopup(count, 0, 0, price, Text("TEXT_FREE"), () => Buy().Forget());

    private async Task Buy()
    {
        var code = await ConnectionLoadingUI.While(() => PlayerService.BuyCoin(Player.userId, itemId));
        // A short balance gets a message and then leaves through the next check, as every code
        // other than Ok does.
        if (code == PurchaseCode.BalanceShort)
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGH_GEM"));
        if (code != PurchaseCode.Ok)
            return;

        // Both balances are changed before Reveal, which announces the change to listeners.
        LocalDataManager.Instance.UseLocalGem(price);
        LocalDataManager.Instance.AddLocalCoin(count);
        Reveal();
        // The button's name has room for an offer key, which coin packs lack.
        InAppEventManager.LogClick("coin__shop_menu", "balance");
        InAppEventManager.Log("shop_coin", "coin", count);
        await QuestManager.Instance.UnlockQuests([.. LuckyDraws.SpendReports(price), new("Purchase", "Coin")]);
    }
}
