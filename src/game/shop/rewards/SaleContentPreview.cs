namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A tile on an offer: one named dice, or a rarity with its copies.</summary>
public sealed class SpecialSaleContentPreview : OfferTile
{
    private readonly Button btnPreview;

    public SpecialSaleContentPreview(float side = 130)
        : base(side) => btnPreview = Add(new Button(ButtonStyle.Bare) { Active = false }.Fill());

    /// <summary>A click on a named dice opens its details.</summary>
    public SpecialSaleContentPreview Init(int diceId)
    {
        var look = RewardLook.OfDice(diceId);
        Show(look, look.Name);
        SetStars(-1);
        (btnPreview.Active, btnPreview.Clicked) = (true, () => OpenStonePreview(diceId));
        return this;
    }

    public SpecialSaleContentPreview Init(DiceRare diceRare, int amount = 0)
    {
        Show(RewardLook.Of(diceRare), amount > 0 ? RewardLook.Times(amount) : "");
        return this;
    }

    public void SetStars(int rare) => Stars.Count = rare + 1;

    private static void OpenStonePreview(int id) => HomeTopUIManager.Instance?.ShowDiceDetails(id);
}
