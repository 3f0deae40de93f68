namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The mark of a buff on a dice: a few motes and, for a neighbour's gift, a badge in one corner.</summary>
public class AuraObject : LoopParticleEffectObject
{
    private const float BadgeOffset = 55;
    private const float BadgeSide = 35;

    public AuraObject(ParticleStyle motes) : base(motes) { }

    /// <param name="corner">Each sort of buff has its own, so that all of them can be read on one dice.</param>
    public AuraObject(BadgeSprite badge, Vector2 corner, string motePath)
        : base(SkillArt.Motes(new SkillShape(motePath, badge.Color), rate: 0.8f) with { Burst = 3 })
    {
        var mark = Add(new Picture(badge, BadgeSide) { Position = (corner - Anchors.Center) * 2 * BadgeOffset });
        Clips.Add("show").Scale(mark, 1, 0.28f, Ease.OutBack, from: 0);
    }

    public override void StartEffect()
    {
        base.StartEffect();
        if (Clips.Has("show"))
            Clips.Play("show");
        StartSteps();
    }

    /// <summary>The buff stays on the cell when its dice leaves, but the mark must not leave with the dice.</summary>
    protected override void Step(float time)
    {
        if (Parent is not Dice { IsLive: true, IsInPlay: true })
            RemoveEffectObject();
    }
}
