namespace Quillbrook.Game.Events.Modes.Spawning;

/// <summary>Spawns an event's monster set, each kind on a countdown of its own, and keeps the battle's clock.</summary>
public abstract class EventSpawnManager<TDriver> : LoneSpawnManager
    where TDriver : SoloEventGameManager
{
    /// <summary>As a row's first spawn time: no countdown spawns this kind.</summary>
    protected const float Never = -1;

    private const float LeadInSeconds = 0.2f;

    private readonly List<EventEneySpawnData> enemySpawnData = [];

    // Every timed spawn of any kind raises this, and takes its own hit points from it.
    private long baseHp;

    /// <summary>The seconds for which the road has run.</summary>
    public float time { get; private set; }

    /// <summary>The regular enemies spawned so far.</summary>
    protected int spawnOrder { get; private set; }

    protected List<RemoteGameEventMonsterData> enemyDatas { get; private set; } = [];

    protected TDriver gameManager => (TDriver)Driver;

    private RemoteGameEventMonsterData Regular => RowOf(EnemyType.Regular);

    public override void startSpawn()
    {
        gameStart = true;
        WaveRoutine = Run(SpawnEnemyInSurviveMode(LeadInSeconds));
    }

    /// <summary>Does nothing for a kind that has no countdown.</summary>
    public override void spawnEnemy(EnemyType type)
    {
        if (!enemySpawnData.Exists(countdown => countdown.type == type))
            return;

        var row = RowOf(type);
        baseHp += HpGain(Regular);
        spawnEnemy(type, baseHp * EnemyGrowth.HpFactor(type), row.SpAt(spawnOrder), row.MoveTimeAt(spawnOrder));
        if (type == EnemyType.Regular)
            spawnOrder++;
    }

    public override void spawnWizzardEnemy(float value, float spEffect)
    {
        var (row, seconds) = (Regular, (int)time);
        var sp = row.SpAt(seconds) * EnemyGrowth.WizardSpFactor(spEffect);
        spawnEnemy(EnemyType.Wizard, row.WizardHp(seconds, value, baseHp), sp, row.MoveTimeAt(seconds));
    }

    protected override void Prepare()
    {
        enemyDatas = gameManager.Event.Monsters;
        baseHp = Regular.initHp;
        foreach (var row in TimedRows())
        {
            var delay = row.type == EnemyType.Regular ? Clock.FixedStep : 0;
            enemySpawnData.Add(new EventEneySpawnData(row.type) { spawnTimes = row.initSpawnTime + delay });
        }
    }

    /// <summary>The rows that get a countdown. Of those due in one step, the last spawns first.</summary>
    protected virtual IEnumerable<RemoteGameEventMonsterData> TimedRows() => enemyDatas.Where(row => row.initSpawnTime != Never);

    protected virtual long HpGain(RemoteGameEventMonsterData row) => row.HpGain(spawnOrder);

    /// <summary>Asked after each timed spawn; false ends the kind's countdown.</summary>
    protected virtual bool Repeats(RemoteGameEventMonsterData row) => true;

    protected virtual void OnClockStep()
    {
    }

    protected void StepClock()
    {
        time += Clock.FixedStep;
        OnClockStep();
    }

    private RemoteGameEventMonsterData RowOf(EnemyType type) => enemyDatas.First(row => row.type == type);

    private IEnumerable<Wait> SpawnEnemyInSurviveMode(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        while (true)
        {
            yield return Wait.FixedStep;
            if (!gameStart)
                continue;

            StepClock();
            for (var i = enemySpawnData.Count - 1; i >= 0; i--)
                StepCountdown(enemySpawnData[i]);
        }
    }

    private void StepCountdown(EventEneySpawnData countdown)
    {
        if (countdown.spawnTimes > 0)
        {
            countdown.spawnTimes -= Clock.FixedStep;
            return;
        }

        spawnEnemy(countdown.type);
        var row = RowOf(countdown.type);
        countdown.spawnTimes = row.accSpawnTime;
        if (!Repeats(row))
            enemySpawnData.Remove(countdown);
    }

    private sealed class EventEneySpawnData(EnemyType type)
    {
        public EnemyType type { get; } = type;

        /// <summary>The seconds until the kind's next spawn.</summary>
        public float spawnTimes { get; set; }
    }
}
