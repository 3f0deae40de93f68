namespace Quillbrook.Game.Skills.Displays;

/// <summary>Plays particles, and removes itself when the last has gone.</summary>
public class ParticleEffectObject : SkillEffectObject
{
    public ParticleEffectObject(ParticleStyle style) => particle = Add(new Particles(style));

    protected Particles particle { get; }

    public override void StartEffect()
    {
        base.StartEffect();
        particle.Play();
        StartSteps();
    }

    public override void StopEffect() => particle.Stop(clear: true);

    protected override void Step(float time) => CheckFinished(time);

    /// <summary>Particles stand still on a carrier that went back to its pool, so those count as finished.</summary>
    protected virtual void CheckFinished(float time)
    {
        if (!particle.IsPlaying || !IsLive)
            RemoveEffectObject();
    }
}
