/*
 * Wraps one particle emitter that StartEffect sets going; nothing here ends it, so the owner must,
 * unlike with ParticleEffectObject, which removes itself.
 */
namespace Quillbrook.Game.Skills.Displays;

/// <summary>Plays particles until its effect removes it.</summary>
public class LoopParticleEffectObject : SkillEffectObject
{
    public LoopParticleEffectObject(ParticleStyle style) => particle = Add(new Particles(style));

    protected Particles particle { get; }

    public override void StartEffect()
    {
        base.StartEffect();
        particle.Play();
    }

    public override void StopEffect() => particle.Stop(clear: true);
}
