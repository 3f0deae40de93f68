using Quillbrook.Game.Events.Modes.Spawning;

namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>Small enemies until the first boss is due, and from then on only bosses. Its clock rests while one is announced.</summary>
public sealed class BossRushEventSpawnManager : EventSpawnManager<BossRushEventGameManager>
{
    private readonly Queue<RemoteGameEventMonsterData> bossRows = [];

    public override void startBoss(bool skipWarning)
    {
        gameStart = true;
        WaveRoutine?.Stop();
        resetSmallEnemyList();
        gameManager.StartFinalBossWave(skipWarning);
    }

    public override void StartBossWave()
    {
        SpawnBoss(bossRows.Dequeue());
        gameManager.UpdateNextBoss();
        BossWatcher?.Stop();
        BossWatcher = Run(BossWaveUpdate());
    }

    // The dying enemy is still on the road.
    public override void enemyKilled(Enemy enemy)
    {
        if (spawnEnemyList.Count == 1)
            gameManager.EnemyBossKilled();
    }

    protected override void Prepare()
    {
        base.Prepare();
        foreach (var row in enemyDatas.Where(row => row.type == EnemyType.Boss))
        {
            bossRows.Enqueue(row);
            gameManager.AddBossAppearTime(row.initSpawnTime);
        }
    }

    protected override IEnumerable<RemoteGameEventMonsterData> TimedRows() =>
        base.TimedRows().Where(row => row.type != EnemyType.Boss);

    protected override long HpGain(RemoteGameEventMonsterData row) => row.SmoothHpGain(spawnOrder);

    protected override bool Repeats(RemoteGameEventMonsterData row) => row is { accSpawnTimeStep: >= 1, accSpawnTime: >= 0 };

    protected override void OnClockStep() => gameManager.UpdateTimer(time);

    // A boss fights as it does in PvP; only its hit points, reward and pace are the event's.
    private void SpawnBoss(RemoteGameEventMonsterData row)
    {
        config.init([], RemoteDataManager.Instance.remotePvpBossList.ConvertAll(boss => boss with { initHp = row.initHp }));
        spawnEnemy(EnemyType.Boss, row.initHp + HpGain(row), row.SpAt(spawnOrder), row.MoveTimeAt(spawnOrder));
    }

    // Between bosses the clock takes a step every frame, which is a little faster than before the first.
    private IEnumerable<Wait> BossWaveUpdate()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!gameStart)
                continue;

            if (spawnEnemyList.Count == 0 && gameManager.finalBossAppeared)
                gameManager.FinishGame(isWin: false);
            else
                StepClock();
        }
    }
}
