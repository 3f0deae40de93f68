/*
 * Takes a tap on a daily store box through to its reward. buyContent picks the route: a book goes
 * to its preview, a free dice is claimed with the server by ClaimGift before the device grants it,
 * and other offers that the player can afford go through Buy, after a confirm popup if they cost
 * something. Buy waits for the server's code before Mirror and Give change the balances in memory.
 * Each route carries the offer it began with, because content can change during a wait.
 */
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Daily;

public sealed partial class DailyStoreUIContent
{
    /// <summary>
    /// The order of the cases matters: books are taken out first whatever they cost, and free
    /// offers never reach the balance check or the popup. An empty box matches no case, so a tap on
    /// it does nothing.
    /// </summary>
    public override void buyContent()
    {
        switch (content)
        {
            case DailySpellBook book:
                PreviewBook(book);
                break;
            case DailyStone { cost: 0 } dice:
                ClaimGift(dice, () => Give(dice)).Forget();
                break;
            case { cost: 0 }:
                Buy(content).Forget();
                break;
            // Only a cost above the balance is refused: with 100 coins, a cost of 100 goes on to
            // the popup and 101 stops here, before any call to the server.
            case not null when content.cost > (content.currency == GameCurrency.Gem ? Player.gem : Player.coin):
                Refuse(content.currency);
                break;
            case { } offer:
                ShowDailyStoreConfirmPopup(offer, () => Buy(offer).Forget());
                break;
        }
    }

    private static void ShowDailyStoreConfirmPopup(DailyStoreContent offer, Action confirmAction)
    {
        var (topBar, free) = (PageManager.Current.topBar, Text("TEXT_FREE"));
        // Split puts the amount in the slot of the offer's currency and 0 in the other, so a cost
        // of 50 gems becomes (0, 50).
        var (coinPrice, gemPrice) = Split(offer.cost);
        var (coins, gems) = Split(offer.qty);
        if (offer is DailyStone dice)
            topBar.ShowSingleDiceRewardConfirmMsgPopup(dice.id, dice.qty, coinPrice, gemPrice, free, confirmAction);
        else
            topBar.ShowSingleCurrencyRewardConfirmMsgPopup(coins, gems, coinPrice, gemPrice, free, confirmAction);

        (int Coins, int Gems) Split(int amount) => offer.currency == GameCurrency.Gem ? (0, amount) : (amount, 0);
    }

    private static void Refuse(GameCurrency currency)
    {
        SoundManager.Instance.PlaySFX(Sfx.Cancel);
        ErrorMessageUI.Show(currency == GameCurrency.Gem ? Text("TEXT_NOT_ENOUGH_GEM") : Text("TEXT_NOT_ENOUGH_COIN"));
    }

    /// <summary>Follows in memory a change that the server has made to the document.</summary>
    private static void Mirror(GameCurrency currency, int change)
    {
        if (currency == GameCurrency.Gem)
            LocalDataManager.Instance.AddLocalGem(change);
        else
            LocalDataManager.Instance.AddLocalCoin(change);
    }

    private static List<QuestUnlockData> SpendReports(DailyStoreContent offer)
    {
        if (offer.currency == GameCurrency.Gem)
            return LuckyDraws.SpendReports(offer.cost);
        var spent = new QuestUnlockData("SpendCoin", "", offer.cost, ProgressType.add);
        return offer is DailyStone ? [spent, new("UseCoin", "BuyHeroDailyOffer")] : [spent];
    }

    private async Task Buy(DailyStoreContent offer)
    {
        if (!offer.IsOnSale)
            return;
        var code = await ConnectionLoadingUI.While(() => PlayerService.BuyDailyBox(Player.userId, itemId));
        if (code == PurchaseCode.BalanceShort)
            Refuse(offer.currency);
        if (code != PurchaseCode.Ok)
            return;

        // The cost comes off before Give, whose BALANCE_CHANGED event then covers both the payment
        // and the reward.
        Mirror(offer.currency, -offer.cost);
        Give(offer);
        MarkClaimed(offer);
        if (offer.cost > 0)
            await QuestManager.Instance.UnlockQuests(SpendReports(offer));
    }

    private static void Give(DailyStoreContent offer)
    {
        var line = new SpellBookReward(offer.currency, offer.qty);
        if (offer is DailyStone dice)
        {
            // IsNewDice is asked before the copies are added, since adding them could change the
            // answer.
            line = new SpellBookReward(dice.id, dice.qty, DiceManager.Instance.IsNewDice(dice.id));
            DiceManager.Instance.AddDiceCopy(dice.id, dice.qty);
        }
        else
        {
            Mirror(offer.currency, offer.qty);
        }

        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        PageManager.Instance?.ShowRewarded([line]);
    }

    /// <summary>A box that the device gives itself is claimed with the server first, so that a claim that fails gives nothing.</summary>
    private async Task ClaimGift(DailyStoreContent offer, Action give)
    {
        if (!offer.IsOnSale || !await RewardClaims.Store(offer.StoreClaim))
            return;
        give();
        offer.LogClaimed();
        // SetContents may have put another offer in the box during the wait, and that offer's
        // button must not turn to claimed.
        if (content == offer)
            SetRewardBtn(rewardGot: true, unlockLevel: 0);
    }

    private void PreviewBook(DailySpellBook book)
    {
        InAppEventManager.LogClick($"spellbook_popup_{book.id}_daily_offer_shop_menu");
        if (book.IsGift)
            PageManager.Current.ShowSpellBookPreivew(book.id, enabled: true, TakeGift, Closed);
        else
            PageManager.Current.ShowSpellBookPreivew(book.id, book.cost, Confirmed, Closed, Opened);

        void Confirmed() => InAppEventManager.LogClick($"confirm_spellbook_popup_{book.id}_shop_menu", "balance");
        void Closed() => InAppEventManager.LogClick($"exit_spellbook_popup_{book.id}");

        // The book is opened only inside the callback, so a failed claim neither rolls it nor logs
        // it.
        void TakeGift()
        {
            Confirmed();
            ClaimGift(book, () => BookOpening.LogOpened(book.id, BookOpening.Open(SpellBookType.Free))).Forget();
        }

        // A priced book does not pass through Buy: the popup hands back a code, and only Ok marks
        // the box as claimed.
        void Opened(int code)
        {
            if (code == PurchaseCode.Ok)
                MarkClaimed(book);
        }
    }

    private void MarkClaimed(DailyStoreContent offer)
    {
        if (!offer.IsOnSale)
            return;
        // GetReward is not awaited, so the button turns at once. Level 0 keeps the lock cover off.
        offer.GetReward().InBackground(nameof(MarkClaimed));
        SetRewardBtn(rewardGot: true, unlockLevel: 0);
    }
}
