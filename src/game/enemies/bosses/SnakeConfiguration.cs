/*
 * Alternates walking with two attacks, each of which spawns one enemy whose hit points are a share
 * of what the boss has left.
 */
using static Quillbrook.Game.Enemies.Bosses.BossPattern;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>Calls blots out of the inkwell, the stronger the healthier it is.</summary>
public sealed class SnakeConfiguration()
    : BossConfiguration(bossId: 1, Walk(3), Attack(CallRegular), Walk(4), Attack(CallSpeedy), Walk(1))
{
    public const int CallRegular = 0, CallSpeedy = 1;

    public override float attackPattern(int pattern)
    {
        Show(BossEnemyEffect.Summoning(), Spawner.movingTarget[0]);
        Roar(Sfx.BossSnake);
        // With 1000 hit points left, pattern 1 sends a Speedy with 130 and pattern 0 a Regular
        // with 250.
        if (pattern % 2 == CallSpeedy)
            Spawner.spawnEnemy(EnemyType.Speedy, 0.13f * boss.remainHP);
        else if (pattern % 2 == CallRegular)
            Spawner.spawnEnemy(EnemyType.Regular, 0.25f * boss.remainHP);
        return 1;
    }
}
