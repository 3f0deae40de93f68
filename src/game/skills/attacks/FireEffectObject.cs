namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A burst of flame. While it burns, it hits every enemy that it touches once.</summary>
public sealed class FireEffectObject : SpriteAnimationParticleEffectObject
{
    private const float Radius = 80;

    // The flames' lifetime decides who is burnt, so it must not be left to chance.
    private const float Seconds = 0.32f;

    private static readonly ParticleStyle Flames = new(SkillArt.Flame)
    {
        Burst = 4,
        Lifetime = Seconds,
        Speed = (120, 300),
        Drag = 4,
        Gravity = -700,
        Size = (44, 58),
        EndScale = 0.45f,
    };

    public FireEffectObject() : base(Flames)
    {
        AddBody(Trigger.Circle(Radius));
        var blast = Add(new Shockwave(Ramp.Orange.Base, Radius));
        blast.SiblingIndex = 0;
        blast.SpreadIn(showClips, Seconds);
    }
}
