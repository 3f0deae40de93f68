namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Holds an enemy still for some seconds, when the shot was rolled so. Later hits do not extend it.</summary>
public sealed class LockEffect : EnemyEffect
{
    private Enemy? targetEnemy;
    private float updateTime;

    protected override void Apply(Enemy enemy)
    {
        if (enemy.isDead || !enemy.bulletData.isLock || enemy.Carries(id))
        {
            removeEffect();
            return;
        }

        (targetEnemy, updateTime) = (enemy, effectValue[1]);
        enemy.skillEfects.Add(this);
        var seal = Place<LockEffectObject>(enemy.WorldPosition);
        seal?.SetEnemy(enemy);
        seal?.StartEffect();
        particleInObject = seal;
        StartSteps();
    }

    protected override void Step(float time)
    {
        if (updateTime > 0 && targetEnemy is { IsDestroyed: false, isDead: false })
        {
            updateTime -= time;
            return;
        }

        targetEnemy?.skillEfects.Remove(this);
        removeEffect();
    }
}
