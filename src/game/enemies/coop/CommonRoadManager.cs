namespace Quillbrook.Game.Enemies.Coop;

/// <summary>The stretch of road that both boards of a co-op battle feed, and that the dice of both defend first.</summary>
public sealed class CommonRoadManager : Node
{
    private readonly RoadList spawnEnemyList = new();
    private CoopGameManager? gameManager;

    public int Count => spawnEnemyList.Count;

    /// <summary>The living enemies from the front. It is a snapshot, which can be walked while killing.</summary>
    public IReadOnlyList<Enemy> enemies => spawnEnemyList.InOrder;

    public void StartGame(CoopGameManager driver) => gameManager = driver;

    public void StopGame()
    {
        gameManager = null;
        spawnEnemyList.Halt();
    }

    public void AddEnemy(Enemy enemy) => spawnEnemyList.Add(enemy);

    public bool RemoveEnemy(Enemy enemy) => spawnEnemyList.Remove(enemy);

    /// <summary>The first living enemy at or behind this place from the front.</summary>
    public Enemy? searchForTheOrderOfEnemy(int order)
    {
        while (order < Count && spawnEnemyList[order].isDead)
            order++;
        return order < Count ? spawnEnemyList[order] : null;
    }

    /// <param name="order">The place that a random pick fell on.</param>
    public Enemy? getTargetEnemy(Target kind, string skillId, out int order)
    {
        order = kind == Target.Random && Count > 0 ? App.Random.Range(0, Count) : 0;
        return kind switch
        {
            Target.None => null,
            Target.Strongest => spawnEnemyList.Strongest(),
            Target.Sequence => spawnEnemyList.FirstWithout(skillId) ?? searchForTheOrderOfEnemy(0),
            _ => searchForTheOrderOfEnemy(order),
        };
    }

    /// <summary>Null when the enemy is not on this road.</summary>
    public List<Enemy>? getChainedEnemy(Enemy enemy, int numberOfChain) => spawnEnemyList.ChainFrom(enemy, numberOfChain);

    public List<Enemy> getRandomListedEnemy(int numberOfChain) => spawnEnemyList.PickInto([], numberOfChain, App.Random);

    protected override void FixedUpdate()
    {
        if (gameManager is not { IsRunning: true } driver)
            return;

        spawnEnemyList.Step(Clock.FixedStep);
        if (Array.TrueForAll(driver.Spawners, static spawner => spawner is { didFinishSpawn: true, enemyList.Count: 0 }))
            driver.clearMonster(this, finished: Count == 0);
    }
}
