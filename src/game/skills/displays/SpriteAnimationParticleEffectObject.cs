namespace Quillbrook.Game.Skills.Displays;

/// <summary>Plays particles and the clip that a subclass writes, and ends with the particles.</summary>
public abstract class SpriteAnimationParticleEffectObject : ParticleEffectObject
{
    protected SpriteAnimationParticleEffectObject(ParticleStyle style) : base(style) => showClips = Clips.Add("show");

    protected Clip showClips { get; }

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play(showClips.Name);
    }

    public override void StopEffect()
    {
        base.StopEffect();
        Clips.Stop();
    }
}
