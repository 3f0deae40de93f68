/*
 * A row with a glyph, a text and an arrow, which the dice details panel fills again for each dice.
 * Show sets the text and switches colour, arrow and shine together, so that one flag decides the
 * whole lit look.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Battle.Controls;

/// <summary>One fact in the dice details. It is lit when a power-up improves it.</summary>
public sealed class DetailLine : Picture
{
    /// <summary>
    /// The panel's grid uses this as its cell size, and the places in the constructor are laid out
    /// within it: the arrow ends at 412 of 428.
    /// </summary>
    public static readonly Vector2 Measures = new(428, 72);

    private static readonly Color powerUpColor = Ramp.Green.Light;

    private readonly Label title = new(TextStyle.Small.OfSize(32)) { Align = TextAlign.Left, Wraps = false };
    private readonly Picture arrow = new(Icons.Upgrade, 40);
    private readonly ShineEffect shine;

    public DetailLine(string glyph)
        : base(Surfaces.Well, Measures.X, Measures.Y)
    {
        shine = new ShineEffect(this, isStartAtCreation: false);
        this.With(
            new Picture(Sprite.Glyph(glyph, Palette.Mist)).Place(18, 14, 44, 44),
            title.Place(76, 0, 292, 72),
            arrow.Place(372, 16, 40, 40));
    }

    public void Show(string text, bool isLit = false)
    {
        (title.Text, title.Color, arrow.Active) = (text, isLit ? powerUpColor : Color.White, isLit);
        // Called for unlit lines too, since the line may still shine from the dice shown before.
        shine.EnableShineEffect(isLit, powerUpColor.WithAlpha(0.5f));
    }
}
