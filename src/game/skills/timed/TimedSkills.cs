/*
 * Registers the "heavyRain" and "spGain" skills, each pairing an effect with what it shows. The
 * keys must match the Place calls: HeavyRainBuffEffect asks for "_buff", so the cloud is stored
 * under it, while SpGainEffect passes no suffix and gets the default particle burst.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Timed;

/// <summary>The kinds that charge up and then do something for their own side.</summary>
public sealed class TimedSkills : IFeature
{
    private static readonly ParticleStyle Brew = new(Icons.Sp)
    {
        Burst = 5,
        Lifetime = (0.45f, 0.65f),
        Speed = (280, 420),
        Spread = 80,
        Gravity = 900,
        Size = (30, 42),
        EndScale = 0.7f,
    };

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        skills.Add<DirectBuffDiceSkill, HeavyRainBuffEffect>("heavyRain", SingleBuff)
            .Shows("_buff", () => new HeavyRainObject { Sound = Sfx.Wind });
        skills.Add<DirectBuffDiceSkill, SpGainEffect>("spGain", SingleBuff)
            .Shows(() => new ParticleEffectObject(Brew) { Sound = Sfx.SpGain });
    }
}
