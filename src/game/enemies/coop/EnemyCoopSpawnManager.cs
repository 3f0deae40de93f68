namespace Quillbrook.Game.Enemies.Coop;

/// <summary>Sends one board's share of each co-op wave up its own lane, and hands it to the shared road at the bend.</summary>
public sealed partial class EnemyCoopSpawnManager(Road road, CommonRoadManager commonRoad, int viewId)
    : EnemySpawnManager(road, viewId)
{
    private const float SpawnInterval = 1;
    private const float PartnerDelay = 0.5f;
    private const int WizardSpFactor = 2;

    private readonly Queue<EnemyType> waveEnemyList = [];
    private RemotePveConfig settings = new();
    private float enemyHPIncearesFactor;
    private int linedUpWave;

    /// <summary>The hit points of the latest regular enemy. They grow with every spawn, for the whole battle.</summary>
    public float enemyHP { get; private set; }

    /// <summary>Whether the whole wave has come, and has left this board's lane.</summary>
    public bool didFinishSpawn { get; private set; }

    private CoopGameManager gameManager => (CoopGameManager)Driver;

    public override void init(GameBoardManager board)
    {
        if (inited)
            return;

        var remote = RemoteDataManager.Instance;
        (settings, enemyHP) = (remote.remotePveConfigNode, remote.remotePveConfigNode.initHp);
        config.init(remote.remotePveMonsterList, remote.remotePveBossList);
        Bind(board, EnemyRoster.CoopFolder);
    }

    public override void startSpawn() => gameStart = true;

    public override void stopSpawn() => gameStart = false;

    /// <summary>Lets go of the wave that has ended. Online the room may end it before this client is through with it.</summary>
    public void AwaitNextWave()
    {
        WaveRoutine?.Stop();
        didFinishSpawn = false;
    }

    /// <summary>Starts the driver's wave, or goes on with it after a lost connection.</summary>
    public void waveReset()
    {
        while (linedUpWave < gameManager.WaveNumber)
            LineUp(++linedUpWave);

        AwaitNextWave();
        WaveRoutine = Run(spawnEnemyInCoopMode(boardIndex == 0 ? 0 : PartnerDelay));
    }

    public override void spawnEnemy(EnemyType type)
    {
        enemyHP += enemyHPIncearesFactor;
        if (type == EnemyType.Boss)
            boardManager.ShakeGameBoard();
        spawnEnemy(type, enemyHP * CoopWaves.HpFactorOf(type, settings), SpOf(type));
    }

    public override void spawnEnemy(EnemyType type, float hp) => spawnEnemy(type, hp, SpOf(EnemyType.Regular));

    public override void spawnWizzardEnemy(float value, float spEffect) =>
        spawnEnemy(EnemyType.Wizard, enemyHP * value, (int)MathF.Floor((spEffect + WizardSpFactor) * SpOf(EnemyType.Regular)));

    /// <summary>A kill pays both players: the partner here, and this board when the enemy dies.</summary>
    public override void enemyKilled(Enemy enemy) => boardManager.opponent.spawnManager.addSPFromEnemy(enemy.monsterSP);

    // The other client's copy may run ahead of an enemy that the master is about to kill.
    public override void enemyArrivedTheEndPoint(EnemyType type)
    {
        if (IsAuthority && !UserData.ENABLE_PVE_NO_DAMAGE.IsOn)
            Driver.finishGame(boardManager);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (didFinishSpawn && gameManager.IsRunning)
            gameManager.clearMonster(boardManager, finished: spawnEnemyList.Count == 0);
    }

    private int SpOf(EnemyType type) => CoopWaves.SpOf(type, gameManager.WaveNumber, settings);

    // Spawns that this client missed still count, so that its hit points are right should it become master.
    private void LineUp(int wave)
    {
        enemyHP += waveEnemyList.Count * enemyHPIncearesFactor;
        enemyHPIncearesFactor += CoopWaves.HpGrowthOf(wave, settings);
        waveEnemyList.Clear();
        foreach (var type in CoopWaves.LineUp(wave))
            waveEnemyList.Enqueue(type);
    }

    private IEnumerable<Wait> spawnEnemyInCoopMode(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        while (waveEnemyList.Count > 0)
        {
            yield return Wait.Seconds(SpawnInterval);
            if (gameManager.IsRunning)
                spawnEnemy(waveEnemyList.Dequeue());
        }

        while (spawnEnemyList.Count > 0)
            yield return Wait.FixedStep;
        didFinishSpawn = true;
    }
}
