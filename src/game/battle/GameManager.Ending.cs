using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// What the end of every mode shares: stopping once, and agreeing on which client pays.
public partial class GameManager
{
    private const float MusicFadeSeconds = 0.5f;
    private const float EchoTimeout = 15;

    /// <summary>Settles when the room first hears of an end: true when that was this client's word.</summary>
    private readonly TaskCompletionSource<bool> firstEnd = new();

    private bool didTakeResult;

    /// <summary>A developer's switch: while it is on, the battle cannot finish.</summary>
    public bool gameEndless { get; set; }

    /// <summary>Stops the battle. False when it is over already, or may not end.</summary>
    protected bool BeginFinish()
    {
        if (gameEndless || IsOver)
            return false;

        didFinishGame = true;
        SoundManager.Instance.FadeOutBgm(MusicFadeSeconds);
        if (isMultplay)
            StopRejoining();
        Bullets.gameEnd = true;
        EndBoards();
        return true;
    }

    /// <summary>
    /// Tells the room of the end, and yields whether this client is the one to pay. A master that was cut off may have been
    /// replaced without knowing it, so it pays only when its own word comes back as the first.
    /// </summary>
    protected async Task<bool> AnnounceEnd(bool localPlayerWon)
    {
        if (!isMultplay)
            return true;
        if (!Rooms.IsMaster || Rooms.IsReplaying || firstEnd.Task.IsCompleted)
            return false;

        Rooms.SetRoomProperty(ROOM_END_GAME, localPlayerWon ? 1 : 0);
        await Task.WhenAny(firstEnd.Task, App.Delay(EchoTimeout));
        var isFirst = firstEnd.Task.IsCompleted && await firstEnd.Task;

        // Home must not count up gains that nobody paid.
        if (!isFirst)
            App.Preferences.Set(UserData.MATCH_RESULT, "");
        return isFirst;
    }

    /// <summary>Leaves the local player's gains for the home screen to count up.</summary>
    protected void KeepResult(ResultData result) => App.Preferences.Set(UserData.MATCH_RESULT, Json.Write(result));

    protected void SendResult(ResultData opponentResult) =>
        Rooms.SetPlayerProperty(PLAYER_RESULT_DATA, Json.Write(opponentResult));

    /// <summary>For a client that returns: finishes at once if the battle ended meanwhile.</summary>
    protected void AdoptEnd()
    {
        if (Rooms.Room is not { } room || !RoomHas(ROOM_END_GAME))
            return;

        firstEnd.TrySetResult(false);
        FinishAsTold(room.Properties);
        if (room.OtherPlayer is { } other)
            TakeResult(other.Properties);
    }

    private void TakeEnd(RoomProperties changes)
    {
        if (!changes.ContainsKey(ROOM_END_GAME))
            return;

        var isOwn = Rooms.Sender.IsLocal;
        firstEnd.TrySetResult(isOwn);
        if (!isOwn)
            FinishAsTold(changes);
    }

    // The value says whether its writer, the other player, won.
    private void FinishAsTold(RoomProperties properties)
    {
        if (properties.TryGet<int>(ROOM_END_GAME, out var theyWon) && theyWon is 0 or 1)
            finishGame(boardManager[1 - theyWon]);
    }

    // The master tells the result once, after the end. Each one taken reads the player's record anew, so no other is taken.
    private void TakeResult(RoomProperties properties)
    {
        if (!IsOver || didTakeResult || Json.TryRead<ResultData>(properties.Get<string?>(PLAYER_RESULT_DATA, null)) is not { } result)
            return;

        didTakeResult = true;
        KeepResult(result);
        PlayerService.RefreshPlayerData().InBackground(nameof(PlayerService.RefreshPlayerData));
    }
}
