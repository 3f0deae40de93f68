/*
 * Holds what the coin and gem cards share: the pack's amount, its sale sticker and the reward
 * display. Subclasses call Show before SetDiscount, because the multiple is worked out from the
 * count that Show stores, and call Reveal once the local balance has changed.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Stores;

/// <summary>A heap of coins or gems. On sale it shows what it usually holds, and how many times as much it holds now.</summary>
public abstract class PackCard : ShopCard
{
    private readonly GameCurrency goods;
    private readonly StruckLabel lbOriginCount = new();
    private readonly Label lbDiscount = new(TextStyle.Label.OfSize(34)) { Wraps = false };
    private readonly Picture objDiscount = new(Surfaces.Sticker(Ramp.Red), 100) { Rotation = -12 };

    protected PackCard(GameCurrency goods, Ramp ground)
    {
        (this.goods, Ground) = (goods, ground);
        Art.Fill(Space.Tiny);
        Window.With(
            lbOriginCount.Dock(Anchors.TopLeft, Space.Small, -Space.Tiny),
            objDiscount.With(lbDiscount.Fill(10)).At(Anchors.TopRight, -24, -44));
    }

    public int count { get; private set; }

    public void SetDiscount(bool hasDiscount, int originCount)
    {
        // A former amount of zero counts as no sale, which also keeps the division below from
        // dividing by zero.
        objDiscount.Active = hasDiscount && originCount > 0;
        lbOriginCount.Caption = objDiscount.Active ? RewardLook.Times(originCount) : "";
        // A pack of 1000 that used to hold 400 reads x2.5, and one that held 500 reads x2. The
        // cast keeps the fraction, and the invariant format keeps the decimal point in every
        // language.
        if (objDiscount.Active)
            lbDiscount.Text = FormattableString.Invariant($"x{Math.Round((double)count / originCount, 1)}");
    }

    protected void Show(int id, int amount, Sprite heap)
    {
        (itemId, count, Art.Sprite) = (id, amount, heap);
        Title.Text = $"{RewardLook.Of(goods).Name} {RewardLook.Times(count)}";
    }

    protected void Reveal()
    {
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        PageManager.Instance?.ShowRewarded([new SpellBookReward(goods, count)]);
    }
}
