/*
 * Keeps the timetable of a boss rush, between a spawner that reports clock steps and kills and a
 * scoreboard that shows what is next. The appear times must be queued before PrepareMode, which
 * takes out the first boss. When UpdateTimer finds a boss due, a warning or none and then the
 * portrait's flight lead to Spawner.StartBossWave, which calls UpdateNextBoss for the one after.
 * Once a queue has run dry, finalBossAppeared is set and an empty road decides the game.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>Sends the event's bosses one after another, each at its own time. Clearing the road after the last one wins.</summary>
public sealed class BossRushEventGameManager : EventModeGameManager<BossRushEventResultPanel>
{
    private const float TestInterval = 10;

    private readonly BossRushScoreboard scoreboard;
    private readonly BossWavePanel bossWavePanel;
    private readonly UIManager controls;
    private readonly Queue<int> allBossTags;
    private readonly Queue<float> allBossAppearTime = [];
    private float nextBossAppearTime;
    private bool spawningBoss;
    private bool isBossWaveStarted;

    public BossRushEventGameManager(EventScene scene)
        : base(scene, new BossRushEventResultPanel())
    {
        allBossTags = new(Event.Extra["bossId"].Items.Select(tag => tag.AsInt));
        (scoreboard, bossWavePanel) = (scene.Add(new BossRushScoreboard()), scene.Add(new BossWavePanel()));
        controls = scene.Controls;
        (controls.timeLeftText, controls.timeLeftLook) = (scoreboard.txt_timer, Countdown.BossRush);
    }

    public bool finalBossAppeared { get; private set; }
    public bool isPlayerWin { get; private set; }

    protected override bool IsPlayable =>
        base.IsPlayable && allBossTags.Count > 0 && Event.Monsters.Exists(row => row.type == EnemyType.Boss);

    private EnemySpawnManager Spawner => Board.spawnManager;

    /// <summary>
    /// In a boss test the queue's length sets the time, so the first three calls give 10, 20 and 30
    /// seconds. This counts on nothing having been dequeued in between.
    /// </summary>
    public void AddBossAppearTime(float appearTime) =>
        allBossAppearTime.Enqueue(UserData.ENABLE_BOSS_TEST.IsOn ? TestInterval * (allBossAppearTime.Count + 1) : appearTime);

    /// <param name="time">The road's clock.</param>
    public void UpdateTimer(float time)
    {
        // During an announcement nextBossAppearTime still holds the time that has just passed, so
        // without this check a further clock step would announce the same boss again.
        if (finalBossAppeared || spawningBoss)
            return;

        controls.UpdateTimeLeft(nextBossAppearTime - time);
        if (time >= nextBossAppearTime)
            SpawnBoss();
    }

    public void StartFinalBossWave(bool skipWarning)
    {
        gameState = GameStates.BossFight;
        if (skipWarning)
            StartFinalBossFight();
        else
            bossWavePanel.ShowWarning(StartFinalBossFight);
    }

    /// <summary>Counts down to the next boss. When either the tags or the times have run out, there is none.</summary>
    public void UpdateNextBoss()
    {
        spawningBoss = false;
        if (allBossAppearTime.Count == 0 || allBossTags.Count == 0)
        {
            finalBossAppeared = true;
            scoreboard.ShowFinalWave();
            return;
        }

        nextBossAppearTime = allBossAppearTime.Dequeue();
        InitBoss(allBossTags.Dequeue());
        changeBossTag();
    }

    /// <summary>Told of a kill that leaves the road empty.</summary>
    public void EnemyBossKilled()
    {
        if (finalBossAppeared)
            FinishGame(isWin: true);
    }

    public void FinishGame(bool isWin)
    {
        // The first result stands. The spawner's watcher reports a loss when it finds the road
        // empty after the last boss, which must not overturn a win that the final kill has already
        // brought.
        if (IsOver)
            return;

        isPlayerWin = isWin;
        finishGame(Board);
    }

    protected override void PrepareMode()
    {
        // Shows as many portraits as there are bosses to come: 3 tags and 2 times give 2. The
        // queues have to be read before UpdateNextBoss takes the first pair out.
        scoreboard.Strip.Init([.. allBossTags.Take(allBossAppearTime.Count)], isShowBossName: false);
        UpdateNextBoss();
        controls.UpdateTimeLeft(nextBossAppearTime);
    }

    // A loss is sent too; the server keeps the better result.
    protected override float? Conclude()
    {
        bossWavePanel.Active = false;
        if (isPlayerWin)
            InAppEventManager.Log($"event_win_{Event.eventName}", "count", GameEventManager.Instance.PlayOf(Event.id).pass + 1);
        resultPanel.InitReward(isPlayerWin);
        return isPlayerWin ? 1 : 0;
    }

    private void InitBoss(int bossId) =>
        bossTag = BossRoster.Known(UserData.ENABLE_BOSS_TAG.IsOn ? UserData.BOSS_TAG.IntValue : bossId);

    private void SpawnBoss()
    {
        spawningBoss = true;
        Spawner.stopSpawn();
        // The flag is still false for the first boss, which therefore gets the warning; later ones
        // go straight to the flight.
        Spawner.startBoss(skipWarning: isBossWaveStarted);
        isBossWaveStarted = true;
    }

    private void StartFinalBossFight() => scoreboard.Strip.SetNextBoss(() =>
    {
        // The flight takes about a second, in which the game may have ended, and no boss may be
        // sent after that.
        if (IsOver)
            return;

        Board.ShakeGameBoard();
        Spawner.StartBossWave();
    });
}
