namespace Quillbrook.Game.Skills.Attacks;

/// <summary>
/// An effect that grows with its dice's pips and stays until the enemy dies. An enemy carries one of each skill:
/// later hits can only strengthen it.
/// </summary>
public abstract class LastingEffect : EnemyEffect
{
    protected sealed override void Apply(Enemy enemy)
    {
        if (enemy.isDead || Holder.diceSkill is not { } skill)
        {
            removeEffect();
            return;
        }

        effectValue[0] = skill.skillValues[0].ForPips(Holder.TowerNum);
        if (TwinOn(enemy) is { } carried)
        {
            Strengthen(carried);
            removeEffect();
            return;
        }

        enemy.skillEfects.Add(this);
        Settle(enemy);
    }

    /// <summary>Called when this effect has become the one that the enemy carries.</summary>
    protected abstract void Settle(Enemy enemy);
}
