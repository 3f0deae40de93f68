using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    private const float TestPhaseSeconds = 20;

    private WaveClock? clock;

    // The master's time left, when it came before this client's clock was running.
    private float savedGameTime;

    /// <summary>The seconds left of the monster phase.</summary>
    public float currentTime => clock?.TimeLeft ?? 0;

    public bool isLoopingSpawnMonster { get; protected set; }

    protected Routine? WaveRoutine { get; set; }

    private static bool IsBossTest => UserData.ENABLE_BOSS_TEST.IsOn;
    private static bool TutorialHoldsPhase => TutorialCountManager.Instance.enabled;

    private float PhaseLength => IsBossTest ? TestPhaseSeconds : BossEntry.config.getSpawnFrequencyAtRound(Wave);

    public virtual void startSpawn()
    {
        gameStart = true;
        WaveRoutine = Run(spawnEnemyUpdate());
    }

    public virtual void stopSpawn()
    {
        WaveRoutine?.Stop();
        BossWatcher?.Stop();
        (gameStart, isLoopingSpawnMonster) = (false, false);
    }

    /// <summary>Sets the clock by the master's, unless the master names a time that this phase never holds.</summary>
    public void UpdateGameTime(float time)
    {
        if (clock is not null && WaveClock.Holds(PhaseLength, time))
            AdvanceClock(clock, clock.TimeLeft - time);
    }

    public void UpdateInitGameTime(float time)
    {
        if (!WaveClock.Holds(PhaseLength, time))
            return;
        if (isLoopingSpawnMonster)
            UpdateGameTime(time);
        else
            savedGameTime = time;
    }

    private IEnumerable<Wait> spawnEnemyUpdate()
    {
        var phase = clock = WindClock();
        bossHp = null;
        while (phase.TimeLeft > 0)
        {
            isLoopingSpawnMonster = true;
            if (gameStart && Driver.isConnectingMaster)
                StepPhase(phase);
            yield return Wait.FixedStep;
        }

        EndMonsterPhase();
        resetSmallEnemyList();
        if (IsOnline)
            Driver.SyncBossWave();
        else
            startBoss(false);
    }

    private WaveClock WindClock()
    {
        var wound = new WaveClock(PhaseLength, kind => config[kind].getSpawnFrequencyAtRound(Wave));
        if (IsOnline && savedGameTime != 0)
            wound.JoinAt(savedGameTime);
        savedGameTime = 0;
        return wound;
    }

    // The other client goes through the spawns too, making nothing, so that its hit points are right should it become master.
    private void StepPhase(WaveClock phase)
    {
        foreach (var kind in WaveClock.Kinds)
        {
            if (phase.TakeDue(kind))
                spawnEnemy(kind);
        }

        if (!IsAuthority)
            return;
        AdvanceClock(phase, Clock.FixedStep);
        if (IsOnline)
            Driver.UpdateGameTime(phase.TimeLeft);
    }

    private static void AdvanceClock(WaveClock phase, float seconds)
    {
        phase.Advance(seconds, TutorialHoldsPhase);
        UIManager.Instance?.UpdateTimeLeft(Math.Max(0, phase.TimeLeft));
    }
}
