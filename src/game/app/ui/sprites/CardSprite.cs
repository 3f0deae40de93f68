/*
 * Paints three backdrops from a colour ramp: a card frame, a window with rays of light, and a
 * toothed seal. Each works out its geometry from the size passed to Paint and layers from back to
 * front, with the outline after the fills so that it covers their edges.
 */
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>A card in a rarity's colours: a darker window over a footer, and diamonds on the upper edge.</summary>
public sealed record CardSprite(Ramp Ramp, int Diamonds = 0, float Footer = 56) : Sprite
{
    private const float DiamondPitch = 25;

    public override Vector2 NaturalSize => new(184, 244);

    public override float Overflow => 14;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var body = Brush.Box(size, 5);
        // The footer is never thinner than the 10 left on the other sides, so a Footer of 0 gives
        // an even frame.
        var window = body.Inset(10) with { Bottom = body.Bottom - Math.Max(Footer, 10) };
        canvas.Shadow(body, Corner.Card);
        canvas.Shade(body, Corner.Card, Ramp.Light, Ramp.Base, reach: 0.3f);
        // The first gradient has already reached Base at 30% of the height, and this one starts
        // from Base, so no seam shows at the middle.
        canvas.Shade(body with { Top = body.MidY }, Corner.Card, Ramp.Base, Ramp.Dark);
        canvas.Shade(window, Corner.Inset, Color.Lerp(Ramp.Dark, Palette.Ink, 0.35f), Ramp.Base);
        canvas.Outline(window, Corner.Inset, Brush.TrimLine, Palette.Ink.WithAlpha(0.85f));
        canvas.Outline(body, Corner.Card, 5);
        for (var i = 0; i < Diamonds; i++)
        {
            // Centres the row on the card: three diamonds sit at -25, 0 and 25, two at -12.5 and
            // 12.5. Dividing by 2f keeps that half step.
            using var diamond = Brush.Path($"M{body.MidX + (i - (Diamonds - 1) / 2f) * DiamondPitch} -10l12 14l-12 14l-12 -14Z");
            canvas.Fill(diamond, Ramp.Light);
            canvas.Outline(diamond, Brush.ThinLine);
        }
    }
}

/// <summary>A window with a burst of light in it, in which goods are shown off.</summary>
public sealed record ShowcaseSprite(Ramp Ramp) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, Brush.ThinLine);
        var middle = new SKPoint(box.MidX, box.MidY);
        canvas.Shade(box, Corner.Inset, Ramp.Dark, Ramp.Base);
        using (canvas.Inside(box, Corner.Inset))
        {
            // The rays reach 0.7 of the diagonal, beyond the corners at 0.5, so they rely on the
            // clip to stay in the window.
            canvas.Rays(middle, size.Length() * 0.7f, Ramp.Light.WithAlpha(0.6f), count: 12);
            canvas.Glow(middle, size.Length() * 0.35f, Ramp.Light.WithAlpha(0.5f));
        }
        canvas.Outline(box, Corner.Inset, Brush.ThinLine);
    }
}

/// <summary>A toothed seal, for a word such as "Best".</summary>
public sealed record StickerSprite(Ramp Ramp) : Sprite
{
    private const int Teeth = 12;

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Enumerable.Range(0, 2 * Teeth).Select(Point)], close: true);
        using var seal = builder.Detach();
        canvas.Shade(seal, Ramp.Light, Ramp.Base);
        canvas.Outline(seal, Brush.ThinLine);

        SKPoint Point(int index)
        {
            // Even points are tips and odd ones notches, 15 degrees apart. On a seal of 100 they
            // lie 48 and 40 from the middle, which leaves 2 for the outer half of the outline.
            var point = size / 2 + Maths.Direction(index * 180f / Teeth) * size * (index % 2 == 0 ? 0.48f : 0.4f);
            return new(point.X, point.Y);
        }
    }
}
