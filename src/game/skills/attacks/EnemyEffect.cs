namespace Quillbrook.Game.Skills.Attacks;

/// <summary>An effect on one enemy. Given anything else, it ends at once.</summary>
public abstract class EnemyEffect : SkillEffect
{
    public sealed override void effectOnTarget(object? target)
    {
        if (target is Enemy enemy && enemy.Exists())
            Apply(enemy);
        else
            removeEffect();
    }

    /// <summary>Must end the effect, or leave it with something that will: a display object, or the enemy's list.</summary>
    protected abstract void Apply(Enemy enemy);

    protected static void Hit(Enemy enemy, float damage) => enemy.hittedByEffect(damage, GameText.Type.Skill);

    /// <summary>The first effect of this skill that the enemy carries.</summary>
    protected SkillEffect? TwinOn(Enemy enemy)
    {
        foreach (var carried in enemy.skillEfects)
        {
            if (carried.id == id)
                return carried;
        }

        return null;
    }

    /// <summary>Gives another effect this one's strength, if that is the greater.</summary>
    protected void Strengthen(SkillEffect other) => other.effectValue[0] = Math.Max(other.effectValue[0], effectValue[0]);
}
