/*
 * Registers the "orbital" skill with its effect, its default particle burst, and the moon stored
 * under "_buff", the suffix by which OrbitalEffect places its ring.
 */
namespace Quillbrook.Game.Skills.Orbitals;

/// <summary>The kind that is circled by moons.</summary>
public sealed class OrbitalSkills : IFeature
{
    private static readonly ParticleStyle Moondust = SkillArt.Stars(Ramp.Blue.Light) with { Burst = 4 };

    public void Register(App app) => app.Singleton<SkillCatalogue>()
        .Add<DirectBuffDiceSkill, OrbitalEffect>("orbital", SkillAttackType.SingleBuff)
        .Shows(() => new ParticleEffectObject(Moondust) { Sound = Sfx.Zap })
        .Shows("_buff", () => new OrbitalObject());
}
