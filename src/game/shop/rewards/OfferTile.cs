/*
 * Lays out a square picture with its stars and a caption strip beneath; derived tiles fill all
 * three through Show.
 */
namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A picture over a caption, in the row of things that an offer holds.</summary>
public abstract class OfferTile : Node
{
    private const float CaptionHeight = 38;

    private readonly Picture iconImage;

    protected OfferTile(float side)
    {
        Size = new Vector2(side, side + CaptionHeight);
        // Half the caption's height as offset centres the picture in the square above the caption:
        // a side of 130 gives a picture of 104, moved by 19.
        iconImage = Add(new Picture(null, MathF.Round(side * 0.8f)).At(0, CaptionHeight / 2));
        Stars = Add(new RarityStars(MathF.Round(side * 0.22f)).At(Anchors.Bottom, 0, CaptionHeight + side * 0.12f));
        nameText = Add(new Label(TextStyle.Small) { Wraps = false });
        nameText.Sized(side + Space.Small, CaptionHeight).Dock(Anchors.Bottom);
    }

    public Label nameText { get; }

    public RarityStars Stars { get; }

    protected void Show(RewardLook look, string caption) =>
        (iconImage.Sprite, Stars.Count, nameText.Text) = (look.Art, look.Stars, caption);
}
