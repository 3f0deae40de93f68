/*
 * Carries an online battle over a break in either player's connection. When the local player drops
 * out, OnLeftRoom sets didPlayerLeave and stops the boards, and OnDisconnected clears them for the
 * replay; the next OnJoinedRoom then calls RestoreGame. That takes the wave and boss from the
 * room's properties, with the other player's progress as a guide, and RestartBoards puts the
 * boards into the matching phase. For the other player, OnPlayerEntered and OnPlayerLeft maintain
 * didOpponentLeave, which the wave agreement reads to decide whether waiting makes sense.
 */
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// Either player dropping out of the room, and coming back.
public partial class GameManager
{
    private const int RoomGone = 404;

    /// <summary>
    /// Set on leaving and cleared on joining, so that a first join does not restore anything.
    /// </summary>
    private bool didPlayerLeave;

    public bool didOpponentLeave { get; private set; }
    public bool haveConnection { get; private set; } = true;

    /// <summary>Takes up the battle where the room says it stands.</summary>
    /// <param name="isRestart">The game was started anew, so the boards have not run yet.</param>
    protected virtual void RestoreGame(bool isRestart)
    {
        if (Rooms.Room is not { Properties: var room })
            return;

        // Comes before RestartBoards, which picks the phase from the OwnWaveState adopted here.
        AdoptRoomWave();
        TakeBossTag(room);
        if (isRestart)
            StartGame();
        RestartBoards();
        // TakeBossTag has already shown the tag, but under the old gameState; the banner needs the
        // one that RestartBoards has just set.
        changeBossTag();
        if (OwnWaveState == WaveState.Monsters && room.TryGet<float>(ROOM_GAME_TIME, out var time))
            ForEachBoard(board => board.spawnManager.UpdateInitGameTime(time));
        AdoptEnd();
    }

    /// <summary>The room's wave, and the other player's progress in it unless the room itself is further on.</summary>
    protected void AdoptRoomWave()
    {
        var room = Rooms.Room;
        roomGameWaveData = RoomGameWaveData.Parse(room?.Properties.Get<string?>(ROOM_GAME_WAVE, null)) ?? roomGameWaveData;
        enemyWave = roomGameWaveData.wave;
        var theirs = room?.OtherPlayer is { } other ? WavesIn(other.Properties) : null;
        var isCurrent = theirs?.Length == enemyWave + 1 && theirs[^1] >= roomGameWaveData.state;
        opponentFinishedWave = theirs ?? [];
        playerFinishedWave = isCurrent ? opponentFinishedWave : WaveState.Advance([], enemyWave, roomGameWaveData.state);
    }

    protected virtual void OnJoinedRoom()
    {
        (haveConnection, connectMasterTimer) = (true, 0);
        // A player who still holds a seat but is inactive counts as gone, just like an empty seat.
        didOpponentLeave = Rooms.Room?.OtherPlayer is not { IsActive: true };
        EnableLoading(false);
        if (didPlayerLeave && didEnterBattle && !IsOver)
            RestoreGame(isRestart: false);
        didPlayerLeave = false;
    }

    protected virtual void OnLeftRoom()
    {
        didPlayerLeave = true;
        if (startQuitGame)
            Rooms.Disconnect();
        else if (didEnterBattle)
            StopBoardGame();
        else
            LoseConnection();
    }

    /// <summary>
    /// The counts go out with the sender's own board first, and TakeEnemyCounts swaps them: a
    /// master with 5 and 3 enemies sends [5, 3], and the guest puts 3 on its board 0 and 5 on its
    /// board 1.
    /// </summary>
    protected virtual void OnPlayerEntered(RoomPlayer player)
    {
        didOpponentLeave = false;
        if (didFinishGame)
            return;

        Notify(Text("TEXT_OPPOSITE_REJOIN"));
        if (gameMode == GameMode.PVP)
            Rooms.SetRoomProperty(ROOM_ENEMY_NUM, Array.ConvertAll(boardManager, board => board.spawnManager.getEnemyNum()));
    }

    protected virtual void OnPlayerLeft(RoomPlayer player)
    {
        didOpponentLeave = true;
        if (didFinishGame)
            return;

        // Once the boards have started, the battle goes on without the other player; before that
        // there is nothing to go on with.
        if (didStartGame)
            Notify(Text("TEXT_OPPOSITE_DISCONN"));
        else
            LoseConnection();
    }

    private void RestartBoards()
    {
        StopBoardGame();
        // A flag left from before the break would count a board as already in its boss phase, and
        // the warning could show before both have reported.
        Array.Clear(bossWaveStarted);
        if (OwnWaveState == WaveState.Monsters)
        {
            gameState = GameStates.MonsterFight;
            SyncPlayerGameWave(enemyWave, WaveState.Monsters);
            ForEachBoard(board => board.diceBoard.UnlockAllDices());
            StartBoardGame();
            return;
        }

        // Publishes the announced state again, which on the master also restarts the wait for the
        // other player.
        if (OwnWaveState == WaveState.BossAnnounced)
            SyncBossWave();
        ForEachBoard(board => board.startGameBoss());
        gameState = OwnWaveState == WaveState.BossFight ? GameStates.BossFightStart : GameStates.BossFight;
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        haveConnection = false;
        if (didFinishGame)
        {
            // TrySetResult leaves a result that is already there alone, so this is harmless when
            // the end came first.
            firstEnd.TrySetResult(false);
            NetworkObjectPool.ClearPool();
            LoadHome();
        }
        else if (didEnterBattle && !didShowLostConn)
        {
            EnableLoading(true);
            ForEachBoard(ClearForReplay);
        }
    }

    // On the way back in, the room replays every creation and power-up onto these boards.
    private static void ClearForReplay(GameBoardManager board)
    {
        board.spawnManager.ClearEnemyList();
        board.diceBoard.RemoveAllCellEffects();
        board.ResetAllDice();
    }

    private void OnRejoinRoom(EventResult result)
    {
        // Other failed attempts are passed over here; a room that no longer exists cannot be
        // rejoined, so the battle ends.
        if (isMultplay && !didFinishGame && result is { isSuccess: false, errorCode: RoomGone })
            LoseConnection();
    }
}
