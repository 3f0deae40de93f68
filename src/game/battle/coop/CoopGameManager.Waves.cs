namespace Quillbrook.Game.Battle.Coop;

public sealed partial class CoopGameManager
{
    /// <summary>A co-op wave has no stages but running and this.</summary>
    private const int WaveCleared = WaveState.Monsters + 1;

    /// <summary>Which parts of the wave are clear: each board's lane, then the shared road.</summary>
    private readonly bool[] finishedList;

    /// <summary>The wave as the player counts it, from 1.</summary>
    public int WaveNumber => enemyWave + 1;

    /// <summary>The co-op tickets earned so far, before any bonus.</summary>
    public int waveToken { get; private set; }

    public bool didFinishWave { get; private set; }

    public void clearMonster(CommonRoadManager road, bool finished) => checkWaveFinish(finishedList.Length - 1, finished);

    public void clearMonster(GameBoardManager board, bool finished) => checkWaveFinish(board.tag, finished);

    protected override void OnRoomNextWave() => nextWave();

    // The room holds no stage of a co-op wave: the guest moves it on once it sees both players' parts clear.
    protected override bool IsWaveThrough =>
        playerFinishedWave.Length == roomGameWaveData.wave + 1 && OwnWaveState == WaveCleared;

    protected override void PushWaveOn()
    {
        if (OwnWaveState == WaveCleared)
            SyncRoomGameWave(roomGameWaveData.wave + 1, WaveState.Monsters);
    }

    private void checkWaveFinish(int part, bool finished)
    {
        finishedList[part] = finished;
        if (didFinishWave || finishedList.Contains(false))
            return;

        didFinishWave = true;
        if (isMultplay)
        {
            Reach(WaveCleared);
            return;
        }

        enemyWave++;
        nextWave();
    }

    private void nextWave()
    {
        PrepareWave();
        wavePanel.SetUpWave(WaveNumber);
        wavePanel.SetUpBoss(bossTag);
        wavePanel.NextWave(CoopWaves.IsBossWave(WaveNumber), WaveReset);
    }

    private void PrepareWave()
    {
        didFinishWave = false;
        Array.Clear(finishedList);
        Array.ForEach(Spawners, spawner => spawner.AwaitNextWave());
        bossTag = CoopWaves.BossTagOf(WaveNumber, BossCount);
        changeBossTag();
        CountWave();
        SoundManager.Instance.SwitchBgm(CoopWaves.IsBossWave(WaveNumber) ? Bgm.Boss : Bgm.Coop, MusicSeconds);
    }

    private void CountWave()
    {
        (waveToken, var perWave) = CoopTickets.At(WaveNumber, RemoteDataManager.Instance.remotePveRewardTokenList);
        counters.Show(WaveNumber, waveToken, perWave);
    }

    private void WaveReset()
    {
        if (IsOver)
            return;

        ForEachBoard(board => board.diceBoard.RemoveLionAttack());
        Array.ForEach(Spawners, spawner => spawner.waveReset());
    }
}
