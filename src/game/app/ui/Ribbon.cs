/*
 * Draws a banner sprite and lays a label inside the part between its tails, using the sprite's own
 * measurements so that text and drawing agree at any height.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>A title on a banner. The width includes the tails.</summary>
public sealed class Ribbon : Picture
{
    public Ribbon(string title, Ramp? ramp = null, float width = 640, float height = 124)
        : base(new RibbonSprite(ramp ?? Ramp.Violet), width, height)
    {
        // The bottom inset is twice the rise and the top has none, which lifts the band's centre
        // by one rise above the ribbon's.
        var (side, rise) = (RibbonSprite.TailOf(height) + Space.Medium, RibbonSprite.RiseOf(height));
        Band = Add(new Node().Fill(new Insets(side, 0, side, 2 * rise)));
        Label = Band.Add(new Label(TextStyle.Heading.OfSize(MathF.Round(height * 0.41f)), title) { Wraps = false }.Fill());
    }

    /// <summary>The part that can be written on.</summary>
    public Node Band { get; }

    public Label Label { get; }

    public string Title
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Ramp Ramp
    {
        set => Sprite = new RibbonSprite(value);
    }
}
