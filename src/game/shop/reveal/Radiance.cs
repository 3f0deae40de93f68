/*
 * Layers turning rays over a round pool of light, the rays at 95% of the pool's diameter. Tint
 * recolours both by giving the pool a new sprite, and the constructor calls it so that there is a
 * picture before any caller chooses colours.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>A pool of light with turning rays, behind something precious.</summary>
public sealed class Radiance : Node
{
    private readonly Picture pool;
    private readonly Rays rays;

    public Radiance(float diameter)
    {
        pool = Add(new Picture(null, diameter));
        rays = Add(new Rays(diameter * 0.95f));
        Tint(Ramp.Violet.Base, Ramp.Orange);
    }

    public void Tint(Color rim, Ramp light) =>
        (pool.Sprite, rays.Color) = (new PoolSprite(rim, light), light.Light.WithAlpha(0.85f));

    /// <summary>Three glows in one picture, so that they cost one.</summary>
    private sealed record PoolSprite(Color Rim, Ramp Light) : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            // Painted from the widest glow inward, so the ivory core ends on top: a width of 1000
            // gives 500, 340 and 200.
            var middle = new SKPoint(size.X / 2, size.Y / 2);
            canvas.Glow(middle, size.X * 0.5f, Rim);
            canvas.Glow(middle, size.X * 0.34f, Light.Base.WithAlpha(0.8f));
            canvas.Glow(middle, size.X * 0.2f, Palette.Ivory.WithAlpha(0.9f));
        }
    }
}
