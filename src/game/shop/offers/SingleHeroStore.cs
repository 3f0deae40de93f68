/*
 * Sells copies of a single dice, one purchase for each place in the group on sale. InitData draws
 * the offer and looks up in the player's record whether its place is already sold. After the
 * checkout, OnPurchaseCompleted first has ShopManager record the purchase, then stores the dice
 * through OfferGrant, and only then marks the local record and redraws the card.
 */
using System.Globalization;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>Copies of one dice, to be had once for as long as its group is on sale.</summary>
public sealed class SpecialSingleHeroStore : OfferBanner
{
    private readonly Tag rarityTag = new(Ramp.Legendary, "", 52);
    private readonly RarityStars stars = new(40);
    private readonly Label copies = new(TextStyle.Section.OfSize(48)) { Wraps = false };

    public SpecialSingleHeroStore()
        : base(Compact, Text("SINGLE_HERO_STORE_TITLE"), Ramp.Blue)
    {
        btnPreview = new Button(ButtonStyle.Bare, "", ShowDiceDetail).Fill();
        var info = new Picture(Surfaces.Disc(Ramp.Blue), 60) { new Picture(Icons.Info, 36) };
        btnPreview.Face.Add(info.At(Anchors.TopRight, -42, -42));
        Window.Add(new Rays(310, Palette.Ivory)).SiblingIndex = 0;
        Window.Add(btnPreview);
        Card.Add(new Row(Space.Small) { copies, rarityTag, stars }.Dock(Anchors.TopLeft, TextLeft, -148));
    }

    public Button btnPreview { get; }

    public RemoteSingleHeroStoreData storeData { get; private set; } = new();

    /// <summary>
    /// Parsed anew on each read, so it follows storeData; an id that is not a whole number throws.
    /// </summary>
    public int heroId => int.Parse(storeData.item.itemId, CultureInfo.InvariantCulture);

    public void InitData(RemoteSingleHeroStoreData storeData)
    {
        this.storeData = storeData;
        var look = RewardLook.OfDice(heroId);
        Show(look, look.Ramp);
        // Show has just given the card a cover in the dice's colour, so this has to come after it.
        Card.Sprite = Surfaces.Dark;
        (rarityTag.Ramp, rarityTag.Caption) = (look.Ramp, RewardLook.NameOf(look.Rarity.GetValueOrDefault()));
        (stars.Count, copies.Text) = (look.Stars, RewardLook.Times(storeData.item.qty));
        // Sold goes by the offer's place in the group. A player without a record yields null,
        // which does not equal true, so the offer counts as unsold.
        InitPayBtn(OfferPrices.Of(storeData), isSold: Player.dailySingleHeroStore?.CheckItemPurchased(storeData.order) == true);
    }

    protected override Func<Task> PrepareGrant()
    {
        var offer = storeData;
        return () => OnPurchaseCompleted(offer);
    }

    protected override string Extras => $"{copies.Text} {rarityTag.Caption}";

    private void ShowDiceDetail() => HomeTopUIManager.Instance?.ShowDiceDetails(heroId);

    private async Task OnPurchaseCompleted(RemoteSingleHeroStoreData offer)
    {
        var isRecorded = await ConnectionLoadingUI.While(() => ShopManager.Instance.BuyDice(offer.id));
        if (!isRecorded || Player.dailySingleHeroStore is not { } store)
        {
            OfferGrant.ReportFailure();
            return;
        }

        // The group may have turned over at midnight under the checkout. The dice are paid for all the same, but the offer
        // of the same place in the new group is still on sale.
        var isOnSale = offer.group == store.groupId;
        var taken = new DailySingleHeroStoreData(store.groupId, store.purchaseRecord);
        taken.UpdatePurchaseRecord(offer.order);
        var rewards = SpellBookManager.Instance.RollRewards([offer.item], BookCounting.OnePerEntry);
        // Without marks, the write can be proved to have landed only by diceList, which OfferGrant
        // adds when there are copies to give.
        var marks = isOnSale ? new DocMap { ["dailySingleHeroStore.purchaseRecord"] = taken.purchaseRecord } : [];
        if (!await OfferGrant.Store(rewards.Coin, rewards.Gem, rewards.Dice, marks))
            return;

        if (isOnSale)
            store.UpdatePurchaseRecord(offer.order);
        PageManager.Instance?.ShowRewarded(rewards.Lines());
        // Draws what the card holds now, which may no longer be the offer just granted; a place
        // marked above now shows as sold.
        InitData(storeData);
    }
}
