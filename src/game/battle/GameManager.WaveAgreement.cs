using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// Each client publishes how far it has got. The room moves on when both agree, or when the master has waited long enough.
public partial class GameManager
{
    private const float OpponentPatience = 2;

    private float? waitOpponentFinishTimer;
    private IDisposable? nextWaveHold;

    public RoomGameWaveData roomGameWaveData { get; protected set; } = new();

    /// <summary>The local player's <see cref="WaveState"/> of each wave so far.</summary>
    public int[] playerFinishedWave { get; protected set; } = [];

    public int[] opponentFinishedWave { get; protected set; } = [];

    protected int OwnWaveState => playerFinishedWave is [.., var last] ? last : 0;

    public bool IsBossFight() => !isMultplay || OwnWaveState == WaveState.BossFight;

    /// <summary>The local wave clock has run out.</summary>
    public void SyncBossWave() => Reach(WaveState.BossAnnounced);

    /// <summary>The boss warning has ended.</summary>
    public void SyncSpawnBossWave() => Reach(WaveState.BossFight);

    /// <summary>Publishes the local state of the room's wave. The master then waits a moment for the other player.</summary>
    protected void Reach(int state)
    {
        SyncPlayerGameWave(roomGameWaveData.wave, state);
        if (!Rooms.IsMaster)
            return;

        if (didOpponentLeave)
            PushWaveOn();
        else
            waitOpponentFinishTimer = OpponentPatience;
    }

    /// <summary>Moves the room on to where the local player has got.</summary>
    protected virtual void PushWaveOn()
    {
        if (OwnWaveState > roomGameWaveData.state)
            SyncRoomGameWave(roomGameWaveData.wave, OwnWaveState);
    }

    protected void SyncPlayerGameWave(int wave, int state)
    {
        if (!isMultplay)
            return;

        playerFinishedWave = WaveState.Advance(playerFinishedWave, wave, state);
        Rooms.SetPlayerProperty(PLAYER_GAME_WAVE, playerFinishedWave);
    }

    protected void SyncRoomGameWave(int wave, int state)
    {
        if (isMultplay)
            Rooms.SetRoomProperty(ROOM_GAME_WAVE, Json.Write(new RoomGameWaveData(wave, state)));
    }

    /// <summary>The room has entered a later state of the current wave.</summary>
    protected virtual void OnRoomWaveState(int state)
    {
        if (state == WaveState.BossFight)
            ForEachBoard(board => board.spawnManager.StartBossWave());
        else
            ForEachBoard(board => board.spawnManager.startBoss(skipWarning: false));
    }

    /// <summary>The room has entered a later wave, which <see cref="enemyWave"/> now names.</summary>
    protected virtual void OnRoomNextWave()
    {
        if (Rooms.IsMaster && bossDrawnForWave < enemyWave)
        {
            DrawBossFor(enemyWave);
            Rooms.SetRoomProperty(ROOM_BOSS_TAG, bossTag);
        }
        StartNewWave();
    }

    private static int[]? WavesIn(RoomProperties properties) =>
        properties.TryGet<int[]>(PLAYER_GAME_WAVE, out var waves) && waves.Length > 0 && waves.All(WaveState.IsKnown)
            ? waves
            : null;

    private void OnOpponentWaves(int[] waves)
    {
        opponentFinishedWave = waves;
        if (waves.Length == playerFinishedWave.Length && waves[^1] == OwnWaveState)
            PushWaveOn();
    }

    /// <summary>
    /// Whether this client has seen the current wave through to where the other player may move the room on from: a
    /// guest writes the next wave only once it has seen that too, and what it saw reached this client first.
    /// </summary>
    protected virtual bool IsWaveThrough => roomGameWaveData.state == WaveState.BossFight;

    // Either client may write the wave, so a late or repeated write must never move the battle back. Nor may it move the
    // battle on by more than the one wave that a cleared wave leads to, which always begins with its monsters; and only
    // the master moves it on before the wave is through, so that a guest cannot hurry the battle through its waves.
    private void OnRoomWave(RoomGameWaveData latest, bool fromGuest)
    {
        var isNextWave = latest == new RoomGameWaveData(roomGameWaveData.wave + 1);
        if (!isNextWave && (latest.wave != roomGameWaveData.wave || latest.state <= roomGameWaveData.state))
            return;
        if (isNextWave && fromGuest && !IsWaveThrough)
        {
            Log.Warn($"Dropped the other player's move on to wave {latest.wave + 1} before wave {roomGameWaveData.wave + 1} was through");
            return;
        }

        (roomGameWaveData, waitOpponentFinishTimer) = (latest, null);
        if (!isNextWave)
        {
            OnRoomWaveState(latest.state);
            return;
        }

        enemyWave = latest.wave;
        OnRoomNextWave();
        SyncPlayerGameWave(latest.wave, WaveState.Monsters);

        // A battle moves on a wave in tens of seconds, a master's game as fast as the room lets it: what comes after a
        // new wave waits for the next frame, so that each frame takes one wave at most.
        nextWaveHold ??= Rooms.HoldMessages(this);
    }

    private void ReleaseNextWave()
    {
        nextWaveHold?.Dispose();
        nextWaveHold = null;
    }

    private void WaitForOpponent()
    {
        waitOpponentFinishTimer -= DeltaTime;
        if (waitOpponentFinishTimer is not { } left || (left > 0 && !didOpponentLeave))
            return;

        waitOpponentFinishTimer = null;
        PushWaveOn();
    }
}
