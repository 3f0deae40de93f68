/*
 * Register fills the skill catalogue in two groups: skills that buff their own dice's cell, and
 * auras that buff other cells. An entry pairs a skill type with the effect type it hands out,
 * under the key of a kind. Shows adds a factory for a display object, found by the suffix that the
 * skill or effect asks for, so the suffixes here must match those in the calls.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The kinds whose skill changes the attack, speed or critical rate of their own dice or of its neighbours.</summary>
public sealed class BuffSkills : IFeature
{
    private static readonly BadgeSprite AttackBadge = new("sun", Ramp.Orange.Base);
    private static readonly BadgeSprite SpeedBadge = new("ringing-bell", Ramp.Teal.Base);
    private static readonly BadgeSprite CriticalBadge = new("bullseye", Ramp.Red.Base);
    private static readonly BadgeSprite AthenaBadge = new("spartan-helmet", Ramp.Gold.Dark);

    private static readonly ParticleStyle Drizzle =
        SkillArt.Motes(new SkillShape(SkillArt.Drop, Ramp.Blue.Light)) with { Direction = -90 };

    private static readonly ParticleStyle Charge = SkillArt.Motes(SkillArt.Spark(Ramp.Green.Light));

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        AddOwnBuffs(skills);
        AddAuras(skills);
    }

    /// <summary>
    /// The first two use AuraObject's motes-only constructor, so they have no badge and take up no
    /// corner.
    /// </summary>
    private static void AddOwnBuffs(SkillCatalogue skills)
    {
        skills.Add<DirectBuffDiceSkill, AttackSpeedBuffEffect>("rain", SingleBuff).Shows("_buff", () => new AuraObject(Drizzle));
        skills.Add<DirectBuffDiceSkill, AttackBuffEffect>("charger", SingleBuff).Shows("_buff", () => new AuraObject(Charge));
        // There is no suffix here because TorandoEffect places its TorandoVFX without one.
        skills.Add<DirectBuffDiceSkill, TorandoEffect>("torando", SingleBuff).Shows(() => new TorandoVFX());
    }

    /// <summary>
    /// Each aura here marks a different corner, so a dice within reach of several shows their
    /// badges side by side.
    /// </summary>
    private static void AddAuras(SkillCatalogue skills)
    {
        skills.Add<AreaBuffDiceSkill, AttackBuffEffect>("attackAura", AreaBuff)
            .Shows("_buff", () => new AuraObject(AttackBadge, Anchors.TopLeft, SkillArt.Chevron) { Sound = Sfx.Buff });
        skills.Add<AreaBuffDiceSkill, AttackSpeedBuffEffect>("speedAura", AreaBuff)
            .Shows("_buff", () => new AuraObject(SpeedBadge, Anchors.TopRight, SkillArt.Chevron) { Sound = Sfx.Buff });
        skills.Add<AreaBuffDiceSkill, CriticalBuffEffect>("critical", AreaBuff)
            .Shows("_buff", () => new AuraObject(CriticalBadge, Anchors.BottomLeft, SkillArt.Star) { Sound = Sfx.Buff });
        // AthenaEffectObject chooses the bottom right corner itself, the one that the three auras
        // above leave free. The buff asks for "_buff", and AthenaSkill for "_transform" on
        // entering stage two.
        skills.Add<AthenaSkill, AthenaBuffEffect>("athena", AreaBuff)
            .Shows("_buff", () => new AthenaEffectObject(AthenaBadge))
            .Shows("_transform", () => new EmblemBurst("spartan-helmet", Ramp.Gold.Base) { Sound = Sfx.Shield });
    }
}
