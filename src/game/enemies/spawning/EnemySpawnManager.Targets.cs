/*
 * Finds the enemies a die hits by asking the road's list, with the die's target kind choosing the
 * rule. A random pick leaves its index in currEnemyOrder, and searchForTheOrderOfEnemy turns such
 * an index back into an enemy.
 */
namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    /// <summary>The last random pick, which the master passes on so that both clients shoot at the same enemy.</summary>
    public int currEnemyOrder { get; protected set; } = -1;

    public virtual Enemy? getTargetEnemy(Dice dice) => TargetFor(dice.attackTarget, dice.diceSkill?.id ?? "");

    /// <summary>
    /// An empty road gives null before any draw, so currEnemyOrder keeps its last value. Sequence
    /// falls back to position 0 when FirstWithout finds nobody.
    /// </summary>
    public Enemy? TargetFor(Target kind, string skillId) => spawnEnemyList.Count == 0 ? null : kind switch
    {
        Target.None => null,
        Target.Strongest => spawnEnemyList.Strongest(),
        Target.Random => spawnEnemyList.TargetableAt(currEnemyOrder = App.Random.Range(0, spawnEnemyList.Count)),
        Target.Sequence => spawnEnemyList.FirstWithout(skillId) ?? spawnEnemyList.TargetableAt(0),
        _ => spawnEnemyList.TargetableAt(0),
    };

    public virtual Enemy? searchForTheOrderOfEnemy(int order) => spawnEnemyList.TargetableAt(order);

    public virtual List<Enemy>? getChainedEnemy(Enemy enemy, int numberOfChain) => spawnEnemyList.ChainFrom(enemy, numberOfChain);

    public virtual List<Enemy> getRandomListedEnemy(int numberOfChain) => spawnEnemyList.PickInto([], numberOfChain, App.Random);
}
