namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A tile on an offer: its coins or its gems.</summary>
public sealed class SpecialSaleCurrencyContentPreview : OfferTile
{
    public SpecialSaleCurrencyContentPreview(float side = 130)
        : base(side) => titleText = Add(new Label(TextStyle.Small) { Wraps = false }.At(Anchors.Top, 0, Space.Medium));

    /// <summary>Stands above the tile, level with the label of a strip of dice.</summary>
    public Label titleText { get; }

    public SpecialSaleCurrencyContentPreview Init(bool coin, int count)
    {
        var look = RewardLook.Of(coin ? GameCurrency.Coin : GameCurrency.Gem);
        Show(look, RewardLook.Times(count));
        titleText.Text = look.Name;
        return this;
    }
}
