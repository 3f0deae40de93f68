namespace Quillbrook.Game.Skills.Attacks;

/// <summary>One link of the thunder chain: flat damage and, in a storm, first a share of the remaining hit points.</summary>
public sealed class KingThorThunderStormEffect : EnemyEffect
{
    private const float bossMultiplier = 0.5f;

    protected override void Apply(Enemy enemy)
    {
        var isStorm = effectValue[1] > 0;
        if (isStorm)
            Hit(enemy, enemy.remainHP * effectValue[1] * (enemy.isBoss ? bossMultiplier : 1));
        Attach<SkillEffectObject>(enemy, isStorm ? "" : "_Electric")?.StartEffect();
        Hit(enemy, effectValue[0]);
        removeEffect();
    }
}
