namespace Quillbrook.Game.Skills.Attacks;

/// <summary>One stack of a slow that lasts until the enemy dies. Once they are full, hits only strengthen them.</summary>
public sealed class SlowDownEffect : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        if (!enemy.isDead && StacksOn(enemy) < SpecialValue("NOL"))
        {
            ShowSnow(enemy);
            enemy.skillEfects.Add(this);
            return;
        }

        foreach (var carried in enemy.skillEfects)
        {
            if (IsStack(carried))
                Strengthen(carried);
        }

        removeEffect();
    }

    private bool IsStack(SkillEffect carried) => carried.id == id && carried.holderType == HolderType.Dice;

    private int StacksOn(Enemy enemy)
    {
        var stacks = 0;
        foreach (var carried in enemy.skillEfects)
            stacks += IsStack(carried) ? 1 : 0;
        return stacks;
    }

    /// <summary>The first stack owns the snow, and the later ones deepen it.</summary>
    private void ShowSnow(Enemy enemy)
    {
        if (TwinOn(enemy)?.particleInObject is SnowObject lying)
        {
            lying.UpgradeEffect();
            return;
        }

        var snow = Attach<SnowObject>(enemy.effectArea, "_snow");
        snow?.SetOnEnemy(enemy);
        particleInObject = snow;
    }
}
