/*
 * Each kind of burst has one emitter, built with the node and attached to it as a child, so a call
 * needs only a position and starts particles on an emitter that is already there.
 */
namespace Quillbrook.Game.Battle.Boards;

/// <summary>The bursts of a board's summons, merges and power-ups. All its dice share these three emitters.</summary>
public sealed class BoardSparks : Node
{
    private static readonly Color[] Bright = [Color.White, Ramp.Gold.Light, Ramp.Gold.Base];

    private readonly Particles summon = new(new ParticleStyle(Icons.Sparkle)
    {
        Burst = 8,
        Lifetime = (0.3f, 0.5f),
        Speed = (260, 420),
        Drag = 4,
        Size = (30, 46),
        Colors = Bright,
    });

    private readonly Particles merge = new(new ParticleStyle(Icons.Sparkle)
    {
        Burst = 14,
        Lifetime = (0.35f, 0.6f),
        Speed = (380, 640),
        Drag = 4.5f,
        Size = (34, 58),
        Colors = Bright,
    });

    /// <summary>
    /// Sets no Colors, so a change to Bright reaches the summon and merge bursts but not this one.
    /// </summary>
    private readonly Particles powerUp = new(new ParticleStyle(Icons.Upgrade)
    {
        Burst = 3,
        Lifetime = (0.45f, 0.7f),
        Speed = (110, 220),
        Spread = 0,
        Area = new(96, 70),
        Size = (34, 46),
        EndScale = 0.8f,
    });

    public BoardSparks()
    {
        Layer = Layers.SkillEffect;
        this.With(summon, merge, powerUp);
    }

    public void Summon(Vector2 at) => Burst(summon, at);

    public void Merge(Vector2 at) => Burst(merge, at);

    public void PowerUp(Vector2 at) => Burst(powerUp, at);

    /// <summary>
    /// The count comes from the emitter's own style, 8 for a summon, 14 for a merge and 3 for a
    /// power-up, so changing Burst there is enough.
    /// </summary>
    private static void Burst(Particles emitter, Vector2 at) => emitter.Emit(emitter.Style.Burst, at);
}
