/*
 * Register enters four kinds in the catalogue, each pairing a skill class with its effect class
 * and with factories for its visuals. An effect later asks for a visual by suffix, as ComboEffect
 * does, so a suffix renamed here must be renamed there too.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Formations;

/// <summary>The kinds whose strength depends on the other dice: on their merges, number, places or pips.</summary>
public sealed class FormationSkills : IFeature
{
    private static readonly ParticleStyle Notes = new(Sprite.Glyph("musical-notes", Ramp.Pink.Light, Palette.Ink))
    {
        Burst = 2,
        Lifetime = 0.7f,
        Speed = (140, 220),
        Spread = 120,
        Size = 48,
        EndScale = 0.7f,
    };

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        // A merge shows both bursts: the raised count plays "_buff", then mergeEffect plays
        // "_merge_effect". Both remove themselves when their particles are gone, while "_text"
        // stays on the dice.
        skills.Add<ComboSkill, ComboEffect>("combo", SingleBuff)
            .Shows("_text", () => new ComboObject())
            .Shows("_buff", () => new ParticleEffectObject(Notes))
            .Shows("_merge_effect", () => new ParticleEffectObject(SkillArt.Stars(Ramp.Pink.Base)) { Sound = Sfx.Buff });
        skills.Add<GalaxySkill, GalaxyEffect>("galaxy", SingleBuff)
            .Shows(() => new GalaxyObject { Sound = Sfx.Meteor })
            .Shows("_buff", () => new GalaxyBuffEffectObject { Sound = Sfx.Buff });
        skills.Add<GearDiceSkill, GearEffect>("gear", SingleBuff)
            .Shows("_buff", () => new GearObject(side: 58, Ramp.Gold.Light) { Offset = new Vector2(0, -45) })
            .Shows("_connect", () => new GearObject(side: 50, Ramp.Orange.Light) { IsReversed = true, Sound = Sfx.Lock });
        skills.Add<OpponentDiceEffectSkill, TimeEffect>("time", SingleBuff).Shows(() => new TimeEffectObject());
    }
}
