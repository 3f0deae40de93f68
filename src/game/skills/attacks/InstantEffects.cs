namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Deals the skill's value, and sparks on the enemy unless it is sparking already.</summary>
public sealed class NormalDamageEffect : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        Hit(enemy, effectValue[0]);
        if (!IsShownOn(enemy))
            Attach<SkillEffectObject>(enemy)?.StartEffect();
        removeEffect();
    }

    private bool IsShownOn(Enemy enemy)
    {
        var objectId = Asset.ObjectId("");
        foreach (var child in enemy.Children)
        {
            if (child is SkillEffectObject { IsInUse: true } shown && shown.id == objectId)
                return true;
        }

        return false;
    }
}

/// <summary>Deals the skill's value and the attack, and leaves an area that deals the value to all it touches.</summary>
public sealed class AreaDamageEffect : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        Hit(enemy, effectValue[0] + Holder.attack);
        EndAfterShowing(enemy.WorldPosition);
    }
}

/// <summary>Deals twice the attack, to bosses only.</summary>
public sealed class DoubleTargetDamageEffect : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        if (enemy.isBoss)
            Hit(enemy, 2 * Holder.attack);
        removeEffect();
    }
}

/// <summary>Deals a random amount.</summary>
public sealed class RandomDamageEffect : EnemyEffect
{
    private const int Limit = 400;

    protected override void Apply(Enemy enemy)
    {
        Hit(enemy, enemy.App.Random.Range(0, Limit));
        removeEffect();
    }
}

/// <summary>Kills anything but a boss, when the shot was rolled so.</summary>
public sealed class InstantKillEffect : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        if (enemy.isBoss || !enemy.bulletData.isInstKill)
        {
            removeEffect();
            return;
        }

        enemy.instantKill();
        EndAfterShowing(enemy.WorldPosition);
    }
}

/// <summary>Halves the remaining hit points, when the shot was rolled so for that sort of enemy.</summary>
public sealed class Destroyer : EnemyEffect
{
    protected override void Apply(Enemy enemy)
    {
        if (!(enemy.isBoss ? enemy.bulletData.isCutHalfBossHP : enemy.bulletData.isCutHalfEnemyHP))
        {
            removeEffect();
            return;
        }

        enemy.hittedByEffect(enemy.remainHP / 2, GameText.Type.Normal);
        EndAfterShowing(enemy.WorldPosition);
    }
}

/// <summary>The sniper's shot: a share of the remaining hit points, one for bosses and another for the rest.</summary>
public sealed class WeaponEffect : EnemyEffect
{
    private const float DefaultShare = 0.5f;

    protected override void Apply(Enemy enemy)
    {
        Place<SkillEffectObject>(enemy.WorldPosition, "_sniper")?.StartEffect();
        var share = enemy.isBoss ? effectValue[0] : effectValue.Length > 1 ? effectValue[1] : DefaultShare;
        Hit(enemy, enemy.remainHP * share);
        removeEffect();
    }
}
