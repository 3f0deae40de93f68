/*
 * Fills the skill catalogue with the skills that strike, weaken or shock enemies. Register hands
 * the one shared SkillCatalogue to three helpers, which tie an id to a skill class, an effect
 * class and the moment of use, then chain display objects onto the asset that Add returns. The
 * lambdas run only when an object is made, so registering creates no display objects. An id must
 * be new to the catalogue and a suffix new to its skill, because both go into dictionaries whose
 * Add throws on a duplicate.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Attacks;

/// <summary>The kinds whose skill hurts or hinders enemies directly.</summary>
public sealed class AttackSkills : IFeature
{
    private static readonly Color Storm = Color.Hex(0x8C9BFF);
    private static readonly Color Poison = Color.Hex(0x7ED957);
    private static readonly Color Grave = Color.Hex(0xB48CE0);

    /// <summary>
    /// Must stay below Poison: static fields are set in the order of the text, so placed above it
    /// this would read a default colour.
    /// </summary>
    private static readonly ParticleStyle Spores = SkillArt.Motes(new SkillShape(SkillArt.Circle, Poison), rate: 2.5f) with
    {
        Burst = 2,
        Area = new Vector2(70, 40),
    };

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        AddBlows(skills);
        AddAilments(skills);
        AddLightning(skills);
    }

    private static void AddBlows(SkillCatalogue skills)
    {
        skills.Add<DirectAttackDiceSkill, AreaDamageEffect>("fire", SingleAttack)
            .Shows(() => new FireEffectObject { Sound = Sfx.Fire });
        // With no display object listed, ObjectId gives null for this skill.
        skills.Add<DirectAttackDiceSkill, DoubleTargetDamageEffect>("bossHitter", SingleAttack);
        skills.Add<DirectAttackDiceSkill, RandomDamageEffect>("gambler", SingleAttack);
        // The base SkillEffect has an empty effectOnTarget, so whatever this skill does must come
        // from its skill class.
        skills.Add<NoTargetDiceSkill, SkillEffect>("unpredictable", NoAttack);
        skills.Add<DirectAttackDiceSkill, InstantKillEffect>("death", SingleAttack)
            .Shows(() => new EmblemBurst("death-skull", Grave) { Sound = Sfx.Debuff });
        skills.Add<DirectAttackDiceSkill, Destroyer>("destroyer", SingleAttack)
            .Shows(() => new DestroyerObject { Sound = Sfx.Slash });
        skills.Add<WeaponDiceSkill, WeaponEffect>("weapon", SingleAttack)
            .Shows("_bullet", () => new TracerObject { Sound = Sfx.Laser })
            .Shows("_sniper", () => new EmblemBurst("bullseye", Ramp.Red.Base, rise: 0) { Sound = Sfx.Blast });
    }

    private static void AddAilments(SkillCatalogue skills)
    {
        skills.Add<DirectAttackDiceSkill, DurationDamageEffect>("virus", SingleAttack)
            .Shows(() => new LoopParticleEffectObject(Spores) { Sound = Sfx.Poison });
        skills.Add<DirectAttackDiceSkill, BreakThroughSkillEffect>("breakthrough", SingleAttack)
            .Shows("_badge", () => new BadgeObject("broken-shield", Ramp.Orange.Base) { Sound = Sfx.Debuff });
        skills.Add<DirectAttackDiceSkill, LockEffect>("lock", SingleAttack)
            .Shows(() => new LockEffectObject { Sound = Sfx.Lock });
        skills.Add<DirectAttackDiceSkill, SlowDownEffect>("ice", SingleAttack)
            .Shows("_snow", () => new SnowObject(Color.Hex(0x6FDCF7)) { Sound = Sfx.Freeze });
        // The suffixed object belongs to the effect on an enemy, while the one without a suffix is
        // the squall that BlizzardSkill shows once per period.
        skills.Add<BlizzardSkill, SlowDownEffect>("blizzard", TimerInstall)
            .Shows("_snow", () => new SnowObject(Color.Hex(0xCFE0FF)))
            .Shows(() => new BlizzardEffectObject { Sound = Sfx.Wind });
    }

    private static void AddLightning(SkillCatalogue skills)
    {
        skills.Add<ChainAttackDiceSkill, NormalDamageEffect>("electric", ChainAttack)
            .Shows(() => new ParticleEffectObject(SkillArt.Sparks(Ramp.Gold.Base)) { Sound = Sfx.Zap })
            .Shows("_chain", () => new ChainEffectObject(Ramp.Gold.Base));
        // Suffixes are matched by case: "_Chain" here and "_chain" above are different keys, and
        // asking for the wrong one yields null.
        skills.Add<KingThorDiceSkill, KingThorThunderStormEffect>("kingThor", ChainAttack)
            .Shows(() => new KingThorThunderEffectObject(SkillArt.Sparks(Storm)) { Sound = Sfx.Blast })
            .Shows("_Electric", () => new ParticleEffectObject(SkillArt.Sparks(Storm)) { Sound = Sfx.Zap })
            .Shows("_Chain", () => new ChainEffectObject(Storm))
            .Shows("_Buff", () => new HaloObject(Ramp.Blue.Light, SkillArt.Spark(Ramp.Gold.Light)) { Sound = Sfx.Buff });
    }
}
