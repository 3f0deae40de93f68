namespace Quillbrook.Game.Battle.Coop;

/// <summary>Runs a co-op battle: no lives and no clock, only wave after wave until one enemy reaches the candle.</summary>
public sealed partial class CoopGameManager : GameManager
{
    private const float MusicSeconds = 1.5f;

    private readonly CoopCounters counters;
    private readonly WavePanel wavePanel;

    public CoopGameManager(CoopScene scene)
        : base(scene)
    {
        gameMode = GameMode.PVE;
        (commonRoadManager, coopResultPage) = (scene.CommonRoad, scene.ResultPage);
        (counters, wavePanel) = (scene.Counters, scene.WavePanel);
        Spawners = [.. boardManager.Select(board => (EnemyCoopSpawnManager)board.spawnManager)];
        finishedList = new bool[boardManager.Length + 1];
    }

    public CommonRoadManager commonRoadManager { get; }
    public EnemyCoopSpawnManager[] Spawners { get; }

    /// <summary>Whether enemies may come and walk.</summary>
    public bool IsRunning => !IsOver && isConnectingMaster && Spawners[0].gameStart;

    protected override bool StartsWithBossDraw => false;

    protected override string GiveUpQuestion => Text("TEXT_COOP_GIVEUP");

    /// <summary>Practice costs no play, and earns nothing.</summary>
    private bool IsForTickets => vsMode != VsMode.Exercise;

    /// <summary>There is no boss to draw first.</summary>
    public override void StartNewWave() => StartGame();

    public override void StartGame()
    {
        if (IsOver)
            return;

        StartRoads();
        nextWave();
    }

    protected override async Task<bool> initGameManager()
    {
        SoundManager.Instance.FadeOutBgm(MusicSeconds);
        InitLocalPlayer();
        CountWave();
        if (!await InitBoardManagerSet())
            return false;

        // The summary was taken before this, so the end of this battle still pays the bonus.
        if (IsForTickets && playerGameData.havePveFire)
            await CloudWrites.Attempt(nameof(PlayerService.UpdatePveBonus), () => PlayerService.UpdatePveBonus(false));
        return true;
    }

    protected override void RestoreGame(bool isRestart)
    {
        AdoptRoomWave();
        SyncPlayerGameWave(enemyWave, WaveState.Monsters);
        ForEachBoard(board => board.diceBoard.UnlockAllDices());
        StartRoads();
        PrepareWave();
        WaveReset();
        AdoptEnd();
    }

    private void StartRoads()
    {
        base.StartGame();
        commonRoadManager.StartGame(this);
    }
}
