/*
 * Enters in the SkillCatalogue the skills whose effects act on a hit, each with a skill class, an
 * effect class and the objects to show. The effects look those objects up by bare id or suffix, so
 * the names must agree.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.OnHit;

/// <summary>The kinds whose buff acts when the dice on its cell lands a shot.</summary>
public sealed class OnHitSkills : IFeature
{
    private static readonly Color Sunlight = Color.Hex(0xFF7A59);
    private static readonly BadgeSprite MadnessBadge = new("fangs", Ramp.Red.Dark);

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        // RepulsorBuffEffect takes this object as a RepulsorEffectObject, so the factory has to
        // make that type.
        skills.Add<DirectBuffDiceSkill, RepulsorBuffEffect>("repulsor", SingleBuff)
            .Shows("_buff", () => new RepulsorEffectObject(Sunlight) { Sound = Sfx.Laser });
        skills.Add<HawkeyeDiceSkill, HawkeyeEffect>("hawkeye", SingleBuff).Shows(() => new HawkeyeObject { Sound = Sfx.Slash });
        skills.Add<AreaBuffDiceSkill, MadnessEffect>("madness", AreaBuff)
            .Shows(() => new EmblemBurst("fangs", Ramp.Red.Base) { Sound = Sfx.Debuff })
            .Shows("_buff", () => new AuraObject(MadnessBadge, Anchors.Left, SkillArt.Drop) { Sound = Sfx.Buff });
    }
}
