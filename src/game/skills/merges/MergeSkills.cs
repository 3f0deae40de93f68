/*
 * Enters the merge skills in the SkillCatalogue, in three groups by what they do. Each entry joins
 * an id to a skill class, which decides when the effect is used, and an effect class, which does
 * the work. Shows adds factories for the objects to display, under the bare id or a suffix. A
 * suffix has to match the one that the effects and objects ask for, or the lookup will not find
 * its picture.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Merges;

/// <summary>The kinds that change what a merge does, or that a merge sets off.</summary>
public sealed class MergeSkills : IFeature
{
    /// <summary>
    /// Shared by the omen and the bird, so that the two read as one attack.
    /// </summary>
    private static readonly Color Raven = Color.Hex(0x7A5FD0);

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        AddDropRules(skills);
        AddRewards(skills);
        AddStrikes(skills);
    }

    private static void AddDropRules(SkillCatalogue skills)
    {
        skills.Add<DirectBuffDiceSkill, MergeEffect>("joker", SingleBuff)
            .Shows(() => new JokerObject { Sound = Sfx.Buff });
        skills.Add<DirectBuffDiceSkill, CloneEffect>("clone", SingleBuff)
            .Shows("_buff", () => new CloneObject { Sound = Sfx.Freeze });
        // RotationEffect asks for its animation by the bare id, on both dice, so this entry has no
        // suffix.
        skills.Add<DirectBuffDiceSkill, RotationEffect>("rotation", SingleBuff)
            .Shows(() => new RotationObject { Sound = Sfx.Wind });
        skills.Add<DirectBuffDiceSkill, GrowthEffect>("growth", SingleBuff)
            .Shows("_buff", () => new GrowthObject { Sound = Sfx.Heal });
        skills.Add<DirectBuffDiceSkill, EvolutionEffect>("evolution", SingleBuff)
            .Shows("_buff", () => new EmblemBurst("butterfly", Color.Hex(0xD978E8), rise: 110) { Sound = Sfx.Buff });
    }

    /// <summary>
    /// MergeDiceSkill takes its effect as a SpecialMergeEffect, so an effect added here must derive
    /// from that. These effects place no object themselves: the skill's AssignVisual shows the one
    /// registered under the bare id.
    /// </summary>
    private static void AddRewards(SkillCatalogue skills)
    {
        // The enum member is written in full because this namespace has a class named MergeEffect,
        // which would win over the static import.
        skills.Add<MergeDiceSkill, SoulSPEffect>("soul", SkillAttackType.MergeEffect)
            .Shows(() => new EmblemBurst("ghost", Color.Hex(0x9DB0FF), rise: -50) { Sound = Sfx.SpGain });
        skills.Add<MergeDiceSkill, CreatorEffect>("creator", SkillAttackType.MergeEffect)
            .Shows(() => new EmblemBurst("quill-ink", Color.Hex(0x2BA6C9)) { Sound = Sfx.Buff });
    }

    private static void AddStrikes(SkillCatalogue skills)
    {
        // NuclearEffect places the bare entry as a Nuclear, so that factory must go on making one.
        // The blast is drawn from the same BlastRadius as the trigger that finds the enemies.
        skills.Add<NuclearMergeSkill, NuclearEffect>("nuclear", SkillAttackType.MergeEffect)
            .Shows(() => new Nuclear { Sound = Sfx.Meteor })
            .Shows("_blast", () => new BlastObject(Ramp.Orange, Nuclear.BlastRadius) { Sound = Sfx.Blast })
            .Shows("_dice_effect", () => new NuclearObject());
        skills.Add<OpponentEffectSkill, WizardEffect>("wizard", SkillAttackType.MergeEffect)
            .Shows("_anim", () => new EmblemBurst("pointy-hat", Ramp.Violet.Base) { Sound = Sfx.Teleport });
        // The omen picks its closing picture by outcome: its id plus "_downgrade" against a rival
        // in PVP, or "_upgrade" in other modes.
        skills.Add<OpponentEffectSkill, DarkAngleEffect>("darkangel", SkillAttackType.MergeEffect)
            .Shows(() => new DarkAngelObject(Raven) { Sound = Sfx.Wind })
            .Shows("_ball", () => new RavenObject(Raven))
            .Shows("_upgrade", () => new PipChangeObject(Ramp.Green.Base, isGain: true) { Sound = Sfx.Buff })
            .Shows("_downgrade", () => new PipChangeObject(Ramp.Red.Base, isGain: false) { Sound = Sfx.Debuff });
    }
}
