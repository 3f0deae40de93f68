namespace Quillbrook.Game.Events.Modes.Spawning;

/// <summary>The road of a board that has no opponent: kills send nothing away, and any enemy costs one life.</summary>
public abstract class LoneSpawnManager() : EnemySpawnManager(new Road(BattleLayout.OwnRoad), ViewId)
{
    private const int ViewId = 4;

    public override void init(GameBoardManager board)
    {
        if (inited)
            return;

        Bind(board, EnemyRoster.CoopFolder);
        Prepare();
    }

    /// <summary>What a boss calls in pays nothing.</summary>
    public override void spawnEnemy(EnemyType type, float hp) => spawnEnemy(type, hp, sp: 0);

    public override void enemyKilled(Enemy enemy)
    {
    }

    public override void enemyArrivedTheEndPoint(EnemyType type) => boardManager.HP--;

    /// <summary>Here a chain starts at the front of the road, whoever was hit, and ends at the first gap.</summary>
    public override List<Enemy> getChainedEnemy(Enemy enemy, int numberOfChain)
    {
        var chain = new List<Enemy>();
        for (var order = 0; chain.Count < numberOfChain && spawnEnemyList.WithOrder(order) is { } next; order++)
        {
            if (!next.isDead)
                chain.Add(next);
        }
        return chain;
    }

    /// <summary>Runs once, when the road has its board.</summary>
    protected virtual void Prepare()
    {
    }
}
