namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    // The share of what the player left alive that the boss takes on.
    private const float InheritedHpShare = 0.5f;

    private float? bossHp;

    /// <summary>The boss that ends this wave, as the battle driver drew it.</summary>
    public int bossTag { get; set; }

    public bool bossSpawned { get; protected set; }

    protected Routine? BossWatcher { get; set; }

    private EnemyTemplateEntry BossEntry => config.bossTable[BossRoster.Known(bossTag)];

    public virtual void startBoss(bool skipWarning)
    {
        // The room can move on before this client's own clock has run out.
        if (isLoopingSpawnMonster)
            EndMonsterPhase();
        gameStart = true;
        WaveRoutine?.Stop();
        UIManager.Instance?.UpdateTimeLeft(0);
        Driver.bossWaveStart(boardManager, skipWarning);
    }

    public virtual void StartBossWave()
    {
        if (!IsAuthority)
            return;

        // After a rejoin or a change of master the boss may be on the road already.
        if (!IsOnline || spawnEnemyList.Count == 0)
            spawnEnemy(EnemyType.Boss);
        StartBossWaveUpdate();
    }

    public void StartBossWaveUpdate()
    {
        BossWatcher?.Stop();
        BossWatcher = Run(BossWaveUpdate());
    }

    private void EndMonsterPhase()
    {
        (isLoopingSpawnMonster, opponentEnemyCount) = (false, 0);
        bossHp = BossHpAfter(leftOver: spawnEnemyList.InOrder.Sum(enemy => enemy.remainHP));
    }

    private float BossHpAfter(float leftOver) => InheritedHpShare * leftOver + BossEntry.config.initHp * (Wave + 1);

    private IEnumerable<Wait> BossWaveUpdate()
    {
        if (spawnEnemyList.Count > 0)
        {
            while (spawnEnemyList.Count > 0 || !gameStart)
                yield return Wait.EndOfFrame;
        }

        bossSpawned = false;
        boardManager.diceBoard.UnlockAllDices();
        Driver.bossWaveFinished(boardManager);
    }
}
