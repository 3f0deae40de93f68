namespace Quillbrook.Game.Skills.Displays;

/// <summary>A pulsing rim and rising motes: a dice at the height of its power.</summary>
public sealed class HaloObject : LoopParticleEffectObject
{
    public HaloObject(Color color, Sprite mote) : base(SkillArt.Motes(mote, rate: 4) with { Size = 34 })
    {
        var rim = Add(new Picture(new HaloSprite(color)));
        rim.SiblingIndex = 0;
        Clips.Add("pulse").Fade(rim, 0.45f, 0.9f, Ease.ThereAndBack, from: 1).Loop();
    }

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play("pulse");
    }
}
