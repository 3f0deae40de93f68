/*
 * Sells a one-time offer read from remote config: a spell book as the first item and, optionally,
 * gems as the second. Init reads the offer, lets ShowIfAvailable decide whether the card shows,
 * and fills it only then. The base class runs the checkout and awaits the grant, which stores
 * rewards and the didPurchase mark in one write before any local state changes.
 */
using System.Text.Json;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>The one-time offer to a player who has never taken one up: a book, and gems on top.</summary>
public sealed class SpecialFirstPurchaseStore : OfferBanner
{
    private readonly Label lbBonusRewardCount = new(TextStyle.Section) { Wraps = false };
    private RemoteFirstPurchase offer = new();

    public SpecialFirstPurchaseStore()
        : base(Compact, Text("SPECIAL_FIRST_PURCHASE_OFFER"), Ramp.Orange)
    {
        var bonus = new Row(Space.Tiny) { new Picture(Icons.Plus, 40), new Picture(Icons.Gem, 60), lbBonusRewardCount };
        Card.Add(bonus.Dock(Anchors.TopLeft, TextLeft, -150));
        timerText.Caption = Text("TEXT_ONE_TIME_ONLY");
    }

    /// <summary>
    /// Throws on an empty list; Init gets here only with Active set, which needs at least one item.
    /// </summary>
    private string spellBookId => offer.items[0].itemId;

    private int BonusGems => offer.items.ElementAtOrDefault(1)?.qty ?? 0;

    public void Init()
    {
        offer = ReadOffer();
        ShowIfAvailable();
        if (Active)
            InitUI();
    }

    /// <summary>
    /// SpecialSaleStore sets didPurchase too, so a chest bought there also hides this card the next
    /// time this runs.
    /// </summary>
    public void ShowIfAvailable() => Active = offer.items.Count > 0 && !Player.didPurchase
        && RemoteDataManager.Instance.gameConfigNode.enable_iap_first_purchase;

    protected override Func<Task> PrepareGrant() => OnPurchaseCompleted;

    protected override string Extras => BonusGems > 0 ? $"+ {lbBonusRewardCount.Text}" : "";

    private static RemoteFirstPurchase ReadOffer()
    {
        try
        {
            return JsonUtils.FromJsonObject<RemoteFirstPurchase>(RemoteConfigService.GetValue(RemoteConfigs.iap_first_purchase));
        }
        catch (JsonException error)
        {
            Log.Warn($"The first-purchase offer is unreadable: {error.Message}");
            return new RemoteFirstPurchase();
        }
    }

    private void InitUI()
    {
        Show(RewardLook.OfBook(spellBookId), Ramp.Pink);
        ShowDiscount(offer.val);
        lbBonusRewardCount.Text = $"{Text("TEXT_GEM")} {RewardLook.Times(BonusGems)}";
        InitPayBtn(OfferPrices.Of(offer), offer.discount);
    }

    private async Task OnPurchaseCompleted()
    {
        // A chest entry of quantity 3 enters the roll as 1, while other entries keep theirs. The
        // with expression makes a copy, so the offer stays as it was read.
        var oneBookEach = offer.items.Select(item => item.type == GameRewardData.Chest ? item with { qty = 1 } : item);
        var rewards = SpellBookManager.Instance.RollRewards(oneBookEach, BookCounting.ByQuantity);
        if (!await OfferGrant.Store(rewards.Coin, rewards.Gem, rewards.Dice, new DocMap { ["didPurchase"] = true }))
            return;

        Player.didPurchase = true;
        PageManager.Instance?.ShowRewardWithOpenSpellBookAnimation(rewards.Lines(), spellBookId);
        ShowIfAvailable();
    }
}
