namespace Quillbrook.Game.Shop.Rewards;

/// <summary>What the small reward widgets share: a square picture, stars on its upper edge and an amount at its foot.</summary>
public abstract class RewardIcon : Node
{
    private readonly Picture card;

    /// <param name="isFramed">Whether it lies on a card in the colours of its rarity.</param>
    protected RewardIcon(float side, bool isFramed)
    {
        Size = new Vector2(side);
        card = Add(new Picture { Active = isFramed }.Fill());
        Art = Add(new Picture());
        FitArt(isAlone: false);
        Stars = Add(new RarityStars(Math.Max(22, MathF.Round(side * 0.2f))).At(Anchors.Top, 0, -side * 0.05f));
        var lettering = TextStyle.Small.OfSize(Math.Max(26, MathF.Round(side * 0.21f)));
        Amount = Add(new Label(lettering) { Wraps = false }.Sized(side, side * 0.3f + 8).At(Anchors.Bottom, 0, side * 0.15f));
    }

    public Picture Art { get; }

    public RarityStars Stars { get; }

    public Label Amount { get; }

    protected virtual void Show(RewardLook look)
    {
        card.Sprite = Surfaces.Card(look.Ramp, footer: 0);
        (Art.Sprite, Art.Active, Stars.Count) = (look.Art, look.Art is not null, look.Stars);
    }

    protected void SetAmount(string amount)
    {
        Amount.Text = amount;
        FitArt(isAlone: amount == "" && Stars.Count == 0);
    }

    /// <summary>A picture with neither stars nor an amount, as a book's is, takes their room too.</summary>
    private void FitArt(bool isAlone)
    {
        var share = (card.Active ? 0.6f : 0.8f) + (isAlone ? 0.22f : 0);
        Art.Sized(MathF.Round(Width * share)).At(0, isAlone ? 0 : Width * 0.05f);
    }
}
