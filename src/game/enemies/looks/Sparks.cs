/*
 * Defines the particle styles for splashes and stardust; Fountain and Deluge copy Splash, so its
 * gravity and end scale reach them too.
 */
namespace Quillbrook.Game.Enemies.Looks;

/// <summary>What flies about when enemies come, go and attack. Drops are white, to be tinted with an enemy's ink.</summary>
public static class Sparks
{
    /// <summary>
    /// Static fields are set in written order, so Drop must stay above Splash, and Splash above its
    /// copies.
    /// </summary>
    public static readonly Sprite Drop = Sprite.Glyph("drop", Color.White);

    public static readonly ParticleStyle Splash = new(Drop)
    {
        Burst = 6,
        Lifetime = (0.25f, 0.4f),
        Speed = (220, 380),
        Spread = 200,
        Size = (24, 32),
        EndScale = 0.6f,
        Gravity = 1300,
    };

    public static readonly ParticleStyle Fountain = Splash with { Burst = 4, Spread = 90, Size = (18, 26) };

    /// <summary>
    /// The longest lifetime also times the splash's ripple, after which its drops are cleared: 0.8
    /// seconds here.
    /// </summary>
    public static readonly ParticleStyle Deluge = Splash with
    {
        Burst = 26,
        Lifetime = (0.5f, 0.8f),
        Speed = (300, 760),
        Spread = 260,
        Size = (30, 56),
    };

    public static readonly ParticleStyle Stardust = new(Icons.Sparkle)
    {
        Lifetime = (0.3f, 0.6f),
        Speed = (20, 120),
        Area = new Vector2(96),
        Size = (32, 60),
        Colors = [Ramp.Violet.Base, Ramp.Pink.Base, Ramp.Gold.Base],
    };
}
