namespace Quillbrook.Game.Skills.Installs;

/// <summary>An install that hinders enemies by lying in their list of effects. The road knows what each id does.</summary>
public abstract class HoldingEffect : ThrownEffect
{
    private readonly List<Enemy> enemies = [];
    private readonly EnemyCallback onDeath;

    protected HoldingEffect() => onDeath = removeEffectOnTarget;

    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy enemy || enemies.Contains(enemy))
            return;

        enemies.Add(enemy);
        enemy.skillEfects.Add(this);
        // A dying enemy ends every effect that it still carries, and this one must go on holding the others.
        enemy.addCallbackOnDead(onDeath);
    }

    public void removeEffectOnTarget(Enemy enemy)
    {
        enemies.Remove(enemy);
        enemy.skillEfects.Remove(this);
        enemy.removeCallbackOnDead(onDeath);
    }

    protected override void SetUp(ThrownObject thrown) => ((HoldingObject)thrown).SetLifeTime(effectValue[0]);

    protected override void OnRemove()
    {
        while (enemies is [.., var last])
            removeEffectOnTarget(last);
    }
}

/// <summary>A web: it slows those who are in it.</summary>
public sealed class SpiderEffect : HoldingEffect;

/// <summary>A wall: those who touch it stand still until it falls.</summary>
public sealed class GuardianEffect : HoldingEffect;
