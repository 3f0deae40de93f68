using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>One line of a book's contents: a picture, a name, the stars of its rarity and a count.</summary>
public abstract class StonePreivewContent : Row
{
    private readonly RainbowTextColor rainbow = new() { Active = false };

    protected StonePreivewContent()
        : base(Space.Small)
    {
        Height = 92;
        this.With(stoneImage, stoneName.With(rainbow), rareImage, qtyText.Sized(150, 56));
    }

    public Label stoneName { get; } = new(TextStyle.Label.OfSize(36)) { Align = TextAlign.Left, Wraps = false, Grow = 1 };

    public Label qtyText { get; } = new(TextStyle.Label) { Align = TextAlign.Right, Wraps = false };

    public RarityStars rareImage { get; } = new(32);

    public bool isRateUp => rainbow.Active;

    protected Picture stoneImage { get; } = new(null, 76);

    /// <param name="rare">1 for Basic to 4 for Legendary; 0 shows no star.</param>
    public virtual void Init(string name, int qty, int rare) =>
        (stoneName.Text, qtyText.Text, rareImage.Count) = (name, RewardLook.Times(qty), rare);

    /// <summary>The name of a line whose chance is raised runs through the colours.</summary>
    public void SetIsRateUp(bool isRateUp) => (rainbow.Active, stoneName.Color) = (isRateUp, Color.White);
}
