using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// The room's notices, and the master's heartbeat.
public partial class GameManager
{
    private const float HeartbeatPatience = 2;

    /// <summary>A master that has gone is replaced within seconds; one that stays and says nothing is given up on.</summary>
    private const float MasterSilenceLimit = 30;

    private float connectMasterTimer;
    private float publishedGameTime = float.NaN;
    private int? shownPing;

    /// <summary>False while the master has been silent for too long; the wave clock then stands still.</summary>
    public bool isConnectingMaster { get; private set; } = true;

    /// <summary>Both boards' spawners report the same clock in each step, and it is sent once.</summary>
    public void UpdateGameTime(float time)
    {
        if (!isMultplay || time == publishedGameTime)
            return;

        publishedGameTime = time;
        Rooms.SetRoomProperty(ROOM_GAME_TIME, time);
    }

    protected virtual void OnRoomChanged(RoomProperties changes)
    {
        if (Rooms.Sender.WasMaster)
        {
            TakeBossTag(changes);
            TakeStartTime(changes);
            TakeGameTime(changes);
            TakeEnemyCounts(changes);
            TakeEnd(changes);
        }
        if (didEnterBattle && !IsOver && RoomGameWaveData.Parse(changes.Get<string?>(ROOM_GAME_WAVE, null)) is { } wave)
            OnRoomWave(wave, fromGuest: !Rooms.Sender.IsLocal && !Rooms.Sender.WasMaster);
        if (changes.ContainsKey(ROOM_END_GAME_REQUEST))
            OnEndRequested(boardManager[Rooms.Sender.IsLocal ? 0 : 1]);
    }

    protected virtual void OnPlayerChanged(RoomPlayer player, RoomProperties changes)
    {
        if (!player.IsLocal)
        {
            if (changes.TryGet<string>(PLAYER_GAME_DATA, out var summary))
                TakeSummary(summary);
            if (WavesIn(changes) is { } waves)
                OnOpponentWaves(waves);
            if (Rooms.Sender.WasMaster)
                TakeResult(changes);
            if (changes.ContainsKey(PLAYER_GIVE_UP))
                Notify(Text("TEXT_OPPOSITE_GIVEUP"));
        }
        StartWhenAllAreReady();
    }

    protected virtual void OnMasterChanged(RoomPlayer master)
    {
        if (!master.IsLocal)
            return;

        isMasterAlive = true;
        if (quitter is not null)
            finishGame(quitter);
        else
            PushWaveOn();
    }

    protected static void Notify(string message) => GameNotifManager.Instance?.Show(message);

    private void ListenToRoom()
    {
        var on = Rooms.Listen(this);
        (on.RoomChanged, on.PlayerChanged, on.MasterChanged) = (OnRoomChanged, OnPlayerChanged, OnMasterChanged);
        (on.PlayerEntered, on.PlayerLeft) = (OnPlayerEntered, OnPlayerLeft);
        (on.Joined, on.Left, on.Disconnected) = (OnJoinedRoom, OnLeftRoom, OnDisconnected);
    }

    private void TakeBossTag(RoomProperties properties)
    {
        if (!properties.TryGet<int>(ROOM_BOSS_TAG, out var tag) || tag < 0 || tag >= BossCount)
            return;

        // The other client's word that a wave is over can arrive ahead of the master's, which names the next boss.
        (bossTag, isBossReady) = (tag, true);
        changeBossTag();
    }

    private void TakeGameTime(RoomProperties changes)
    {
        if (Rooms.IsMaster || OwnWaveState != WaveState.Monsters || !changes.TryGet<float>(ROOM_GAME_TIME, out var time))
            return;

        foreach (var board in boardManager)
            board.spawnManager.UpdateGameTime(time);
    }

    private void TakeEnemyCounts(RoomProperties changes)
    {
        if (Rooms.IsMaster || changes.Get<int[]?>(ROOM_ENEMY_NUM, null) is not [>= 0 and var theirs, >= 0 and var ours])
            return;

        boardManager[0].UpdateEnemyCount(ours);
        boardManager[1].UpdateEnemyCount(theirs);
    }

    private void OnSerializeState(RoomStream stream)
    {
        if (stream.IsWriting)
            stream.Write(true);
        else if (stream.Read<bool>())
            connectMasterTimer = 0;
    }

    private void WatchHeartbeat()
    {
        connectMasterTimer = Rooms.IsMaster ? 0 : connectMasterTimer + DeltaTime;
        isConnectingMaster = connectMasterTimer <= HeartbeatPatience;

        // The spinner stands in the way of the give-up button, so the player could never leave a battle whose master
        // keeps its seat and falls silent.
        if (haveConnection && !IsOver && connectMasterTimer > MasterSilenceLimit)
            LoseConnection();
        var isWaiting = !(isConnectingMaster && haveConnection) && !IsOver;
        if (isWaiting != didShowLoading)
            EnableLoading(isWaiting);
    }

    private void ShowPing()
    {
        if (Rooms.Ping == shownPing || !UserData.ENABLE_PING.IsOn)
            return;

        shownPing = Rooms.Ping;
        UIManager.Instance?.pingText?.Text = $"ping: {shownPing}";
    }
}
