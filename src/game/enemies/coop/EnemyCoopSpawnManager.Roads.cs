/*
 * Joins the shared stretch and this board's lane into one road for targeting, chaining and random
 * picks, with places counted from the shared front. An enemy is on one of the two lists at a time:
 * it starts in the lane and moves over once its target point passes 0. Lookups therefore try the
 * shared road first and fall back to the lane.
 */
namespace Quillbrook.Game.Enemies.Coop;

// A board sees one road: the shared stretch in front, and its own lane behind it.
public sealed partial class EnemyCoopSpawnManager
{
    private (IReadOnlyList<Enemy> Shared, IReadOnlyList<Enemy> Own, IReadOnlyList<Enemy> Both) seen = ([], [], []);

    public override IReadOnlyList<Enemy> enemyList
    {
        get
        {
            var (shared, own) = (commonRoad.enemies, spawnEnemyList.InOrder);
            // Compared by reference, so the joined list is built again only when either road hands
            // out another snapshot.
            if (shared != seen.Shared || own != seen.Own)
                seen = (shared, own, [.. shared, .. own]);
            return seen.Both;
        }
    }

    public override void removeEnemyFromList(Enemy enemy) => Forget(enemy);

    public override void Forget(Enemy enemy)
    {
        if (!spawnEnemyList.Remove(enemy))
            commonRoad.RemoveEnemy(enemy);
    }

    public override void SwitchBackToStartingSpawnManager(Enemy enemy)
    {
        // Only an enemy taken off the shared road is added, so one already in the lane is not
        // listed twice.
        if (commonRoad.RemoveEnemy(enemy))
            spawnEnemyList.Add(enemy);
    }

    public override Enemy? getTargetEnemy(Dice dice)
    {
        var shared = commonRoad.getTargetEnemy(dice.attackTarget, dice.diceSkill?.id ?? "", out var order);
        var target = shared ?? base.getTargetEnemy(dice);
        // A place in the lane is shifted past the shared road: with 4 enemies there, lane place 2
        // becomes 6.
        if (dice.attackTarget == Target.Random)
            currEnemyOrder = shared is null ? commonRoad.Count + currEnemyOrder : order;
        return target;
    }

    public override Enemy? searchForTheOrderOfEnemy(int order) => order < commonRoad.Count
        ? commonRoad.searchForTheOrderOfEnemy(order)
        : base.searchForTheOrderOfEnemy(order - commonRoad.Count);

    public override List<Enemy>? getChainedEnemy(Enemy enemy, int numberOfChain)
    {
        if (commonRoad.getChainedEnemy(enemy, numberOfChain) is not { } chain)
            return base.getChainedEnemy(enemy, numberOfChain);

        // A chain that runs out of shared enemies goes on from the front of the lane, until it is
        // full or the lane ends.
        for (var order = 0; chain.Count < numberOfChain && spawnEnemyList.WithOrder(order) is { } next; order++)
            chain.Add(next);
        return chain;
    }

    public override List<Enemy> getRandomListedEnemy(int numberOfChain)
    {
        var picked = commonRoad.getRandomListedEnemy(numberOfChain);
        return spawnEnemyList.PickInto(picked, numberOfChain - picked.Count, App.Random);
    }

    protected override void updateEnemyMovement()
    {
        base.updateEnemyMovement();
        // Runs after the movement, which may take several enemies past the bend in one step; the
        // front one is checked until it is still on its first stretch.
        while (spawnEnemyList.Count > 0 && spawnEnemyList[0] is { movingTargetPoint: > 0 } foremost)
        {
            spawnEnemyList.Remove(foremost);
            commonRoad.AddEnemy(foremost);
        }
    }
}
