using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// Each client publishes its summary, builds the other board from the other's, and says so. Then the master names the start.
public partial class GameManager
{
    private const float HandshakeTimeout = 30;

    private bool isBossReady;
    private bool didEnterBattle;
    private long summaryFrame = -1;
    private string? laterSummary;

    public double serverStartTime { get; private set; }

    /// <summary>Whether the start must wait for the master's choice of a boss.</summary>
    protected virtual bool StartsWithBossDraw => true;

    private void EnterRoom()
    {
        if (Rooms.Room is not { } room)
        {
            LoseConnection();
            return;
        }

        // After a restart only the summary left in the room still knows of the fire bonus that this battle used up.
        playerGameData = RoomSummary.Parse(room.LocalPlayer.Properties.Get(PLAYER_GAME_DATA, "")) ?? playerGameData;
        playerFinishedWave = [WaveState.Monsters];
        Rooms.SetPlayerProperties(new() { [PLAYER_GAME_DATA] = Json.Write(playerGameData), [PLAYER_DID_LOAD_GAME] = true });
        App.Preferences.Set(ROOM_NAME, room.Name);
        App.Preferences.Set(ROOM_USER_ID, Rooms.UserId);
        var isReturn = App.Preferences.GetInt(ROOM_REJOIN_NEXT_START) == 1;

        // The mark stands until the battle ends, so that a game that is killed, or loses its power, comes back to it too.
        MarkForRejoin(true);
        if (isReturn)
            ReturnAfterRestart();
        Run(GiveUpOnHandshake());
    }

    private void ReturnAfterRestart()
    {
        var summary = Rooms.Room?.OtherPlayer?.Properties.Get<string?>(PLAYER_GAME_DATA, null);
        if (!SeatOpponent(summary ?? App.Preferences.GetString(OPPONENT_GAME_DATA)))
        {
            LoseConnection();
        }
        else if (RoomHas(ROOM_START_TIME))
        {
            didEnterBattle = true;
            RestoreGame(isRestart: true);
            LoadingPage.Instance.EnterScene(null, EntrySeconds);
        }
    }

    private IEnumerable<Wait> GiveUpOnHandshake()
    {
        yield return Wait.RealSeconds(HandshakeTimeout);
        if (!didEnterBattle)
            LoseConnection();
    }

    // The other player's game can send its summary again and again, as fast as the room lets it, and each is read and
    // shown anew: one is taken a frame, and of those that come with it only the latest, in a later frame.
    private void TakeSummary(string json)
    {
        if (App.Clock.FrameCount == summaryFrame)
        {
            laterSummary = json;
            return;
        }

        (summaryFrame, laterSummary) = (App.Clock.FrameCount, null);
        SeatOpponent(json);
    }

    private void TakeLaterSummary()
    {
        if (laterSummary is { } json && App.Clock.FrameCount != summaryFrame)
            TakeSummary(json);
    }

    /// <summary>Builds the other board from its player's summary. False for a summary that makes no sense.</summary>
    private bool SeatOpponent(string json)
    {
        if (RoomSummary.Parse(json) is not { } summary)
            return false;

        // The summary may name anyone, this player too: the end of the battle pays the account that the room seated.
        var seatId = Rooms.Room?.OtherPlayer?.UserId ?? App.Preferences.GetString(ROOM_OPPONENT_ID);
        var other = seatId == "" ? summary : summary with { playerId = seatId };
        if (other.playerId == playerGameData.playerId)
            return false;

        App.Preferences.Set(OPPONENT_GAME_DATA, json);
        if (Rooms.Room?.OtherPlayer is { } seat)
            App.Preferences.Set(ROOM_OPPONENT_ID, seat.UserId);

        // A player who restarts sends their summary again: their plate and skin follow it, and their board stays as it is.
        var isNew = opponentGameData is null;
        opponentGameData = other;
        InitPlayerProfile(other, 1);
        if (isNew)
            InitBoardManager([.. other.team.OfType<PlayerDiceData>().Select(dice => dice.id)], 1).Forget();
        ApplySkins();
        Rooms.SetPlayerProperty(PLAYER_DID_LOAD_TEAM, true);
        return true;
    }

    private void StartWhenAllAreReady()
    {
        if (didStartGame || !Rooms.IsMaster || (StartsWithBossDraw && !isBossReady))
            return;
        if (!AllPlayersHave(PLAYER_DID_LOAD_GAME) || !AllPlayersHave(PLAYER_DID_LOAD_TEAM))
            return;

        didStartGame = true;
        Rooms.SetRoomProperty(ROOM_START_TIME, Rooms.ServerTime);
    }

    private void TakeStartTime(RoomProperties changes)
    {
        if (didEnterBattle || IsOver || opponentGameData is null || !changes.TryGet<double>(ROOM_START_TIME, out var time))
            return;

        (serverStartTime, didEnterBattle) = (time, true);
        PreStartGame();
    }

    private bool AllPlayersHave(string key) => Rooms.Room?.Players.All(player => player.Properties.Get(key, false)) ?? false;

    private bool RoomHas(string key) => Rooms.Room?.Properties.ContainsKey(key) ?? false;
}
