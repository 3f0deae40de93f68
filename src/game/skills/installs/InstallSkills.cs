/*
 * Enters four kinds of install in the skill catalogue, each joining a skill that decides when to
 * install, an effect, and factories for what is seen.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Installs;

/// <summary>The kinds that throw something onto their own road.</summary>
public sealed class InstallSkills : IFeature
{
    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        // The mine's roll picks the blast, and LandmineEffect asks for it by these same constants.
        skills.Add<InstallAttackDiceSkill, LandmineEffect>("landmine", Install)
            .Shows(() => new LandmineObject())
            .ShowsAs(LandmineEffect.NormalBlast, () => new BlastObject(Ramp.Orange, radius: 90) { Sound = Sfx.Blast })
            .ShowsAs(LandmineEffect.GreatBlast, () => new BlastObject(Ramp.Violet, radius: 140) { Sound = Sfx.Meteor });
        // TrapEffect places "_hit" on each enemy it bites, so the two strings must agree.
        skills.Add<TimerSkill, TrapEffect>("trap", TimerInstall)
            .Shows(() => new TrapObject())
            .Shows("_hit", () => new BiteObject { Sound = Sfx.Slash });
        skills.Add<SpiderSkill, SpiderEffect>("spider", TimerInstall).Shows(() => new SpiderObject { Sound = Sfx.Debuff });
        skills.Add<GuardianSkill, GuardianEffect>("guardian", TimerInstall)
            .Shows(() => new GuardianObject { Sound = Sfx.Shield });
    }
}
