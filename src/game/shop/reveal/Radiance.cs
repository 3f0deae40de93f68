namespace Quillbrook.Game.Shop.Reveal;

/// <summary>A pool of light with turning rays, behind something precious.</summary>
public sealed class Radiance : Node
{
    private readonly Picture pool;
    private readonly Rays rays;

    public Radiance(float diameter)
    {
        pool = Add(new Picture(null, diameter));
        rays = Add(new Rays(diameter * 1.15f));
        Add(new Picture(Surfaces.Glow(Palette.Ivory.WithAlpha(0.75f)), diameter * 0.45f));
        Tint(Ramp.Violet, Ramp.Gold);
    }

    public void Tint(Ramp ground, Ramp light) =>
        (pool.Sprite, rays.Color) = (Surfaces.Glow(ground.Base.WithAlpha(0.9f)), light.Base.WithAlpha(0.95f));
}
