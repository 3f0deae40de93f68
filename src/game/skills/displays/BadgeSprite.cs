/*
 * Paints a shaded, outlined disc with an ivory glyph on top, which BadgeObject pops up over an
 * enemy.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Skills.Displays;

/// <summary>An emblem on an enamel disc.</summary>
public sealed record BadgeSprite(string Emblem, Color Color) : Sprite
{
    public override Vector2 NaturalSize => new(42);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var disc = Brush.Box(size, Brush.ThinLine);
        canvas.Shade(disc, size.X, Color, Color.Darker(0.3f));
        canvas.Outline(disc, size.X, Brush.ThinLine);
        // The inset is 14 % per side, about 5.9 at the natural size of 42.
        canvas.DrawSprite(Glyph(Emblem, Palette.Ivory), disc.Inset(size.X * 0.14f));
    }
}
