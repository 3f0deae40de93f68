namespace Quillbrook.Game.Shop.Rewards;

/// <summary>The particles of treasure.</summary>
public static class Glitter
{
    /// <summary>Sparkles that come and go over an area.</summary>
    public static ParticleStyle Twinkle(Vector2 area, float rate = 5) => new(Icons.Sparkle)
    {
        Loops = true,
        Rate = rate,
        Area = area,
        Lifetime = (0.7f, 1.3f),
        Speed = (5, 30),
        Size = (26, 56),
        EndScale = 0.1f,
    };

    /// <summary>Sparkles thrown about this far in every direction.</summary>
    public static ParticleStyle Burst(Ramp ramp, int count, float reach) => new(Icons.Sparkle)
    {
        Burst = count,
        Lifetime = (0.5f, 1.1f),
        Speed = (reach * 1.2f, reach * 3.4f),
        Drag = 3,
        Size = (reach * 0.06f + 14, reach * 0.1f + 24),
        Colors = [Color.White, ramp.Light, ramp.Base],
    };

    /// <summary>Coins or gems that leap up and fall.</summary>
    public static ParticleStyle Fountain(Sprite treasure, int count) => new(treasure)
    {
        Burst = count,
        Lifetime = (0.9f, 1.4f),
        Speed = (1000, 2200),
        Spread = 110,
        Gravity = 2400,
        Size = (52, 88),
        EndScale = 1,
    };
}
