/*
 * Paints from back to front: a translucent window, an ink ring, the same ring in wax, and a
 * lighter trim. The ink pass is slightly grown, so that its rim stays visible as an outline.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A lumpy ring of wax with a window to see the prisoner through.</summary>
public sealed record WaxRingSprite(Color Color) : Sprite
{
    private const int Lumps = 12;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var (middle, radius) = (size / 2, size.X * 0.37f);
        canvas.Fill(Brush.Square(middle.X, middle.Y, radius), radius, Color.WithAlpha(0.25f));
        PaintRing(Palette.Ink, grow: Brush.ThinLine);
        PaintRing(Color, grow: 0);
        canvas.Outline(Brush.Square(middle.X, middle.Y, radius), radius, Brush.TrimLine, Color.Lighter(0.45f));

        void PaintRing(Color color, float grow)
        {
            // The stroke spreads to both sides of its path, so it needs grow twice to gain it at
            // each edge.
            canvas.Outline(Brush.Square(middle.X, middle.Y, radius), radius, size.X * 0.07f + 2 * grow, color);
            for (var i = 0; i < Lumps; i++)
            {
                // Lumps sit 30 degrees apart, large and small in turn; an odd number would put two
                // large ones side by side.
                var lump = middle + Maths.Direction(360f * i / Lumps) * size.X * 0.39f;
                canvas.Fill(Brush.Square(lump.X, lump.Y, size.X * (i % 2 == 0 ? 0.055f : 0.04f) + grow), size.X, color);
            }
        }
    }
}
