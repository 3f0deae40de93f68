namespace Quillbrook.Game.Skills.Merges;

/// <summary>The back-blast of a comet that leaves along this object's x axis.</summary>
public sealed class NuclearObject : SpriteAnimationParticleEffectObject
{
    private static readonly ParticleStyle Exhaust = new(SkillArt.Dot)
    {
        Burst = 8,
        Lifetime = 0.4f,
        Direction = 180,
        Spread = 80,
        Speed = (200, 460),
        Drag = 4,
        Size = (28, 48),
        Colors = [Ramp.Orange.Light, Ramp.Orange.Base, Ramp.Grey.Light],
    };

    public NuclearObject() : base(Exhaust) => Add(new Shockwave(Ramp.Orange.Base, 100)).SpreadIn(showClips, 0.3f);
}
