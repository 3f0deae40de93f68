/*
 * Keeps a single thief on an enemy: a later hit hands its figures to the effect already there and
 * removes itself.
 */
namespace Quillbrook.Game.Skills.Marks;

/// <summary>Marks an enemy, which then pays the thief's board every period. Later hits only update the figures.</summary>
public sealed class ThiefEffect : EnemyEffect
{
    private SkillEffectObject? badge;

    protected override void Apply(Enemy enemy)
    {
        var carried = TwinOn(enemy);
        if (enemy.isDead || carried is not null)
        {
            // Copied in place, so the carried array must be at least as long as this one.
            if (carried is not null)
                effectValue.CopyTo(carried.effectValue, 0);
            removeEffect();
            return;
        }

        enemy.skillEfects.Add(this);
        var thief = Attach<ThiefObject>(enemy);
        thief?.SetUpTheifObject(enemy, Holder.boardManager);
        (particleInObject = thief)?.StartEffect();
        (badge = Attach<SkillEffectObject>(enemy.badgeArea, "_badge"))?.StartEffect();
    }

    protected override void OnRemove()
    {
        // The badge is held apart from particleInObject, so it is removed here.
        badge?.RemoveEffectObject();
        badge = null;
    }
}
