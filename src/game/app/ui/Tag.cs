/*
 * Puts one label on a pill; the caption is read from and written to that label, with no second
 * copy.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>A word on a lozenge: "NEW", a rarity, a level.</summary>
public class Tag : Pill
{
    private readonly Label label;

    public Tag(Ramp ramp, string caption = "", float height = 46)
        : base(Surfaces.Pill(ramp), height) =>
        label = Add(new Label(TextStyle.Small.OfSize(MathF.Round(height * 0.6f)), caption));

    public string Caption
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Ramp Ramp
    {
        set => Surface = Surfaces.Pill(value);
    }

    /// <summary>
    /// With a height of 46 and 20 of side padding the items claim at least 26, so a short caption
    /// never makes the tag narrower than it is high.
    /// </summary>
    protected override Vector2 MeasureItems(float width) =>
        Vector2.Max(base.MeasureItems(width), new(Height - Padding.Size.X, 0));
}
