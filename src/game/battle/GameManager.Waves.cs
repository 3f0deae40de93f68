/*
 * Takes the boards through one wave after another. StartNewWave resets them and spins the
 * roulette, StartGame sets them running, bossWaveStart gathers the boards for the warning,
 * startBossWave begins the fight, and bossWaveFinished draws the next boss. Offline each step acts
 * on the boards directly. Online the last two only publish to the room, and the boards move when
 * the room's answer reaches OnRoomWaveState or OnRoomNextWave.
 */
using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// A wave: the roulette, monsters until the clock runs out, the warning, and the boss on both roads.
public partial class GameManager
{
    /// <summary>For each board, whether its boss phase is under way.</summary>
    private readonly bool[] bossWaveStarted;

    /// <summary>The wave that the bosses on the roads belong to. Online the room may have left it already.</summary>
    private int waveOfBosses;

    /// <summary>
    /// Lets OnRoomNextWave tell whether the master has drawn for the wave already, so that a wave
    /// does not get a second boss. The first draw belongs to wave 0, the default.
    /// </summary>
    private int bossDrawnForWave;

    // Modes without a boss draw leave these out.
    public DrawBossPanel? bossPanelUI { get; init; }
    public BossWarningPanel? warningPanel { get; init; }
    public WaveBanner? banner { get; init; }

    public int bossTag { get; set; }

    /// <summary>Counted from 0; the player sees one more.</summary>
    public int enemyWave { get; set; }

    public string gameState { get; protected set; } = GameStates.MonsterFight;

    protected int BossCount => boardManager[0].spawnManager.config.bossTable.Count;

    public void InitBoss(bool isFirstBoss)
    {
        // A guest keeps its present tag until the master's arrives through TakeBossTag.
        if (!IsAuthority)
            return;

        // The clamp keeps a chosen tag inside the table: with 5 bosses, 9 becomes 4.
        bossTag = UserData.ENABLE_BOSS_TAG.IsOn ? Maths.Clamp(UserData.BOSS_TAG.IntValue, 0, BossCount - 1) : randomOfBoss();
        // Later draws are published by the callers, together with or right after the wave they
        // belong to.
        if (isMultplay && isFirstBoss)
            Rooms.SetRoomProperty(ROOM_BOSS_TAG, bossTag);
    }

    public virtual void StartNewWave()
    {
        if (IsOver)
            return;

        Array.Clear(bossWaveStarted);
        foreach (var board in boardManager)
        {
            board.diceBoard.RemoveLionAttack();
            board.diceBoard.UnlockAllDices();
            board.spawnManager.resetAllEnemyList();
        }
        banner?.Active = false;
        bossPanelUI?.Active = true;
        bossPanelUI?.ScrollStart();
        // Set before changeBossTag, which reads it to tell the banner whether a fight is on.
        gameState = GameStates.MonsterFight;
        changeBossTag();
    }

    public virtual void StartGame()
    {
        if (IsOver)
            return;

        Bullets.gameStart = true;
        StopBoardGame();
        StartBoardGame();
        bossPanelUI?.Active = false;
        banner?.Active = true;
        // From here on Update watches the heartbeat and the wait for the other player.
        didStartGame = true;
        Log.Info(BegunLine);
    }

    public void bossWaveStart(GameBoardManager board, bool skipWarning)
    {
        (gameState, waveOfBosses) = (GameStates.BossFight, enemyWave);
        if (skipWarning)
        {
            startBossWave();
            return;
        }

        // With two boards, the first report gives [true, false] and waits; the second shows the
        // warning once for both. The board must be one of boardManager, or the index is -1 and
        // this throws.
        bossWaveStarted[Array.IndexOf(boardManager, board)] = true;
        if (!bossWaveStarted.Contains(false))
            warningPanel?.ShowWarning(bossTag, startBossWave);
    }

    public void startBossWave()
    {
        // Online a slow client's warning can outlast the whole boss fight.
        if (IsOver || waveOfBosses != enemyWave)
            return;

        gameState = GameStates.BossFightStart;
        changeBossTag();
        if (isMultplay)
        {
            SyncSpawnBossWave();
            return;
        }

        foreach (var board in boardManager)
        {
            board.spawnManager.StartBossWave();
            board.ShakeGameBoard();
        }
    }

    public void bossWaveFinished(GameBoardManager board)
    {
        bossWaveStarted[Array.IndexOf(boardManager, board)] = false;
        // Online the room may move on while bosses still stand here: with the room at wave 5 and
        // bosses of wave 4, this client has nothing left to announce.
        if (IsOver || bossWaveStarted.Contains(true) || enemyWave > waveOfBosses)
            return;

        // Drawn before publishing, because the master sends the new tag along with the wave.
        DrawBossFor(waveOfBosses + 1);
        if (isMultplay)
        {
            PublishNextWave();
            return;
        }

        // Online enemyWave stays as it is until OnRoomWave accepts the published wave.
        enemyWave++;
        StartNewWave();
    }

    public virtual void changeBossTag()
    {
        foreach (var board in boardManager)
            board.spawnManager.bossTag = bossTag;
        banner?.Show(enemyWave + 1, bossTag, isFighting: gameState == GameStates.BossFightStart);
    }

    private int randomOfBoss()
    {
        App.Random.Reseed();
        return BossDraw.TagOf(App.Random.Range(0, BossDraw.Candidates(BossCount, playerGameData.level)));
    }

    private void DrawBossFor(int wave)
    {
        bossDrawnForWave = wave;
        InitBoss(isFirstBoss: false);
    }

    /// <summary>
    /// Wave and boss travel in one change, and OnRoomChanged takes the tag before the wave, so
    /// StartNewWave already shows the right boss. A guest sends the wave alone, and a master that
    /// has not drawn yet does so in OnRoomNextWave.
    /// </summary>
    private void PublishNextWave()
    {
        var changes = new RoomProperties { [ROOM_GAME_WAVE] = Json.Write(new RoomGameWaveData(waveOfBosses + 1)) };
        if (Rooms.IsMaster)
            changes[ROOM_BOSS_TAG] = bossTag;
        Rooms.SetRoomProperties(changes);
    }
}
