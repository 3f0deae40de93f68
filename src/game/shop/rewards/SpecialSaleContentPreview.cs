namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A tile on an offer: one named dice, or a rarity with its copies.</summary>
public sealed class SpecialSaleContentPreview(float side = 130) : OfferTile(side)
{
    public SpecialSaleContentPreview Init(int diceId)
    {
        var look = RewardLook.OfDice(diceId);
        Show(look, look.Name);
        SetStars(-1);
        return this;
    }

    public SpecialSaleContentPreview Init(DiceRare diceRare, int amount = 0)
    {
        Show(RewardLook.Of(diceRare), amount > 0 ? RewardLook.Times(amount) : "");
        return this;
    }

    public void SetStars(int rare) => Stars.Count = rare + 1;
}
