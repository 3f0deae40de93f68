using Quillbrook.Game.Application.Ui;
using Quillbrook.Platform;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>
/// Brings two players into one room and starts their battle, or one against the bot when nobody comes.
/// Each scene has its own, so that no timer of a search outlives the search.
/// </summary>
public sealed partial class NetworkLobbyManager : Node
{
    public const int MAX_PLAYERS = 2;
    public const int MAX_ROOMS = 9999;
    public const int MAX_RETRY = 1;
    public const string gameVersion = "1";

    /// <summary>The error code of a room that is not there.</summary>
    public const int RoomNotFound = 404;

    /// <summary>The error code of a friend's co-op room, for a player who has no co-op play left today.</summary>
    public const int NoCoopPlayLeft = 403;

    private readonly RoomClient rooms = RoomClient.Instance;
    private readonly Dictionary<string, RoomListing> cachedRoomList = [];
    private RoomProperties customRoomProperties = [];
    private RetryState retryState;
    private string? roomName;
    private int retry;
    private bool isConnecting;
    private bool didInitRoomList;
    private bool didReachRoomLimit;

    public NetworkLobbyManager()
    {
        var on = rooms.Listen(this);
        on.Connected = OnConnected;
        on.Disconnected = OnDisconnected;
        on.RoomsListed = OnRoomsListed;
        on.Created = OnCreated;
        on.CreateFailed = OnCreateFailed;
        on.Joined = OnJoined;
        on.JoinFailed = reason => OnJoinFailed(reason);
        on.Left = OnLeft;
        on.PlayerEntered = OnPlayerEntered;
        on.PlayerLeft = OnPlayerLeft;
        on.SceneRequested = OnSceneRequested;
    }

    public static NetworkLobbyManager? Instance => App.Current.Find<NetworkLobbyManager>();

    public GameMode gameMode { get; set; }
    public VsMode vsMode { get; private set; }
    public MatchState matchState { get; private set; }

    public void InitGameMode(GameMode gameMode) => this.gameMode = gameMode;

    public void SetVsMode(VsMode vsMode)
    {
        this.vsMode = vsMode;
        App.Preferences.Set(UserData.VS_MODE, (int)vsMode);
    }

    public void StartRandomMatch(RoomProperties customRoomProperties)
    {
        this.customRoomProperties = customRoomProperties;
        Search(MatchState.RandomJoin, RetryState.JoinRoom, null);
    }

    public void CreateFriendMatchRoom()
    {
        customRoomProperties = new()
        {
            [NetworkData.ROOM_TYPE_KEY] = NetworkData.ROOM_TYPE_FRIEND,
            [NetworkData.GAME_MODE_KEY] = gameMode,
        };
        Search(MatchState.FriendCreate, RetryState.None, null);
    }

    public void JoinFriendMatchRoom(string roomName) => Search(MatchState.FriendJoin, RetryState.JoinRoom, roomName);

    /// <summary>A seat belongs to its account, so one that this device remembers for another account is lost.</summary>
    public void RejoinMatchRoom(string roomName, string roomUserId)
    {
        if (roomUserId == Backend.Current.Auth.UserId)
            Search(MatchState.Rejoin, RetryState.None, roomName);
        else
            ReportLostRoom();
    }

    /// <summary>Ends any search, and leaves any room.</summary>
    public void LeaveRoom()
    {
        StopWaitingAI();
        (matchState, retryState, botWait) = (MatchState.None, RetryState.None, null);
        rooms.LeaveRoom();
        rooms.LeaveLobby();
        cachedRoomList.Clear();
    }

    /// <summary>The pending retry runs once the room has been left.</summary>
    public void LeaveRoomForRetry() => rooms.LeaveRoom();

    internal static void ReportLostRoom() =>
        EventManager.TriggerEvent(EventData.REJOIN_ROOM, new EventResult(false, RoomNotFound));

    protected override void OnEnable() => rooms.SerializationRate = 1;

    private void Search(MatchState search, RetryState onRetry, string? name)
    {
        (matchState, retryState, roomName, retry) = (search, onRetry, name, 0);
        if (!rooms.IsConnected)
            Connect();
        else if (search == MatchState.Rejoin)
            JoinRoom();
        else
            Proceed();
    }

    private void Connect()
    {
        var player = LocalDataManager.Instance.playerData;
        isConnecting = true;

        // The room service greets a name of a few hundred bytes at the most; one stored before names were bounded is sent as
        // it is shown.
        (rooms.Version, rooms.Region, rooms.Nickname) = (gameVersion, player.serverRegion, PlayerText.Shown(player.userName));
        Log.Info(
            $"Connecting to the rooms of version {rooms.Version} in region \"{rooms.Region}\" as \"{rooms.Nickname}\", "
            + $"with {rooms.SerializationRate} serialization a second");
        rooms.Connect();
    }

    private void OnConnected()
    {
        Log.Info($"Connected to the rooms, {(isConnecting ? $"going on with {matchState}" : "not searching")}");
        if (isConnecting)
            Proceed();
        isConnecting = false;
    }

    private void Proceed()
    {
        switch (matchState)
        {
            case MatchState.FriendCreate or MatchState.FriendJoin when !rooms.InLobby || !didInitRoomList:
                EnterLobby();
                break;
            case MatchState.FriendCreate:
                CreateRoom();
                break;
            case MatchState.RandomJoin or MatchState.FriendJoin:
                JoinRoom();
                break;
            case MatchState.Rejoin:
                RejoinRoom();
                break;
        }
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Disconnected: {cause}");
        (isConnecting, didInitRoomList, retryState) = (false, false, RetryState.None);
        cachedRoomList.Clear();
        ReportFailure();
    }

    // A quick match has nothing to report: its wait ends with the bot.
    private void ReportFailure()
    {
        if (matchState == MatchState.FriendCreate)
            EventManager.TriggerEvent(EventData.CREATE_ROOM, "");
        else if (matchState == MatchState.FriendJoin)
            ReportJoinFailure(0);
        else if (matchState == MatchState.Rejoin)
            ReportLostRoom();
    }

    private static void ReportJoinFailure(int code) =>
        EventManager.TriggerEvent(EventData.JOIN_ROOM, new EventResult(false, code));
}
