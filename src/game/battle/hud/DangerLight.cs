/*
 * Paints twenty faint red outlines over one another, so that the glow is strongest at the edge and
 * thins inward; the picture's owner brings it up by raising its alpha from 0.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Battle.Hud;

/// <summary>The red light that floods in from the edges of a side in danger. It starts dark.</summary>
public sealed class DangerLight : Picture
{
    public DangerLight()
        : base(new EdgeGlowSprite()) => (Alpha, Layer) = (0, Layers.DamageText);

    private sealed record EdgeGlowSprite : Sprite
    {
        private const int Bands = 20;
        private const float BandWidth = 7;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var box = SKRect.Create(size.X, size.Y);
            for (var band = 1; band <= Bands; band++)
            {
                var width = band * BandWidth;
                using var clip = canvas.Inside(box, Corner.Panel);
                // The stroke grows with the square of the band: 0.7 for the first, 70 for the
                // tenth and 280 for the last.
                canvas.Outline(box, Corner.Panel, 2 * width * band / Bands, Ramp.Red.Base.WithAlpha(0.055f));
            }
        }
    }
}
