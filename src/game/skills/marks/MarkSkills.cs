/*
 * Enters three kinds of marking hit in the skill catalogue, all using DirectAttackDiceSkill. The
 * suffixes must match those that the effects pass to Attach and Place.
 */
using static Quillbrook.Game.Skills.SkillAttackType;

namespace Quillbrook.Game.Skills.Marks;

/// <summary>The kinds whose hit leaves a mark that the enemy wears until it dies.</summary>
public sealed class MarkSkills : IFeature
{
    private static readonly Color Portal = Color.Hex(0x7A6BFF);

    public void Register(App app)
    {
        var skills = app.Singleton<SkillCatalogue>();
        skills.Add<DirectAttackDiceSkill, ToxicEffect>("toxic", SingleAttack)
            .Shows(() => new ToxicObject { Sound = Sfx.Poison })
            .Shows("_badge", () => new BadgeObject("poison-bottle", Color.Hex(0x7FA82A)));
        // The sound sits on the badge here, not on the main object as with the other two.
        skills.Add<DirectAttackDiceSkill, ThiefEffect>("thief", SingleAttack)
            .Shows(() => new ThiefObject())
            .Shows("_badge", () => new BadgeObject("domino-mask", Ramp.Teal.Dark) { Sound = Sfx.Debuff });
        // Teleport places "_stone_effect" at the dice's own cell, and the other two at the enemy.
        skills.Add<DirectAttackDiceSkill, Teleport>("teleport", SingleAttack)
            .Shows(() => new TeleportObject(Portal) { Sound = Sfx.Teleport })
            .Shows("_badge", () => new BadgeObject("magic-portal", Portal))
            .Shows("_stone_effect", () => new ParticleEffectObject(SkillArt.Stars(Portal)));
    }
}
