namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The one mark that all the Athena buffs of a dice share. It goes with the last of them.</summary>
public sealed class AthenaEffectObject : AuraObject
{
    private readonly List<SkillEffect> registeredSkillEffects = [];
    private readonly Picture halo;

    public AthenaEffectObject(BadgeSprite badge) : base(badge, Anchors.BottomRight, SkillArt.Star)
    {
        halo = Add(new Picture(new HaloSprite(Palette.Ivory)));
        halo.SiblingIndex = 0;
    }

    public override void ShowOnTarget(SkillEffect? effect, Node target)
    {
        base.ShowOnTarget(null, target);
        // Right above the face, so that the halo passes under the badges of other buffs.
        SiblingIndex = 1;
        if (effect is not null)
            registeredSkillEffects.Add(effect);
    }

    public void SetStage(bool isStageTwo) => halo.Active = isStageTwo;

    public void RemoveEffectObject(SkillEffect effect)
    {
        if (registeredSkillEffects.Remove(effect) && registeredSkillEffects.Count == 0)
            RemoveEffectObject();
    }

    protected override void OnRemove()
    {
        foreach (var registered in registeredSkillEffects)
            registered.particleInObject = null;
        registeredSkillEffects.Clear();
    }
}
