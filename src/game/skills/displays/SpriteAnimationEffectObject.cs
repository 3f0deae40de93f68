namespace Quillbrook.Game.Skills.Displays;

/// <summary>Plays the clip that a subclass writes. It stays until its effect or an event of that clip removes it.</summary>
public abstract class SpriteAnimationEffectObject : SkillEffectObject
{
    protected SpriteAnimationEffectObject() => showClips = Clips.Add("show");

    protected Clip showClips { get; }

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play(showClips.Name);
    }

    public override void StopEffect() => Clips.Stop();
}
