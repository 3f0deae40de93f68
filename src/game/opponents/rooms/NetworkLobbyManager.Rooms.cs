/*
 * Carries a search through listing, creating, joining and rejoining rooms, and repeats requests
 * that could not go through. The request to repeat is kept in retryState: from inside a room the
 * client leaves first and OnLeft schedules RetryAction, otherwise RetryAs schedules it directly,
 * after the same pause. Friend searches wait for the first room listing, since codes are drawn
 * against and looked up in cachedRoomList. Clearing retryState cancels a pending repeat.
 */
using Quillbrook.Game.Application.Ui;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

public sealed partial class NetworkLobbyManager
{
    private const float RetrySeconds = 1;
    private static readonly TimeSpan SeatLife = TimeSpan.FromMinutes(2);

    private static readonly string[] LobbyKeys =
        [NetworkData.ROOM_TYPE_KEY, NetworkData.GAME_MODE_KEY, NetworkData.TEAM_TIER_KEY];

    /// <summary>
    /// Built anew at each use, so it carries the properties of the current search.
    /// </summary>
    private RoomOptions roomOptions => new(MAX_PLAYERS, SeatLife, LobbyKeys, customRoomProperties);

    private void EnterLobby()
    {
        didInitRoomList = false;
        cachedRoomList.Clear();
        if (!rooms.EnterLobby())
            ReportFailure();
    }

    // Anyone may list a room under any name, so a name is logged as it would be shown, and cannot write lines of its own.
    private void OnRoomsListed(IReadOnlyList<RoomListing> changed)
    {
        foreach (var room in changed)
        {
            if (room.IsOpen)
            {
                cachedRoomList[room.Name] = room;
                Log.Info($"Listed the room {PlayerText.Shown(room.Name)}");
            }
            else if (cachedRoomList.Remove(room.Name))
            {
                Log.Info($"Unlisted the room {PlayerText.Shown(room.Name)}");
            }
        }

        // The first listing lets a friend search go on; later ones do so only after no code was
        // free. The flags are set before Proceed, which would enter the lobby again without
        // didInitRoomList, and whose CreateRoom may set didReachRoomLimit anew.
        if (matchState is MatchState.FriendCreate or MatchState.FriendJoin && (!didInitRoomList || didReachRoomLimit))
        {
            (didInitRoomList, didReachRoomLimit) = (true, false);
            Proceed();
        }
    }

    private void JoinRoom()
    {
        // Null both for a search without a room name and for a name that is not listed; the checks
        // below tell the two apart by roomName.
        var listing = roomName is null ? null : cachedRoomList.GetValueOrDefault(roomName);
        if (rooms.InRoom)
            RetryAs(RetryState.JoinRoom);
        else if (roomName is not null && listing is null)
            ReportJoinFailure(RoomNotFound);
        else if (matchState == MatchState.FriendJoin && IsCoopWithoutPlays(listing))
            ReportJoinFailure(NoCoopPlayLeft);
        else if (!(roomName is null ? rooms.JoinRandomRoom(customRoomProperties, MAX_PLAYERS) : rooms.JoinRoom(roomName)))
            OnJoinFailed(null);
    }

    // A friend's code can be typed into the PvP panel too, which does not count the co-op plays that a co-op room takes.
    private static bool IsCoopWithoutPlays(RoomListing? room) =>
        room?.Properties.Get(NetworkData.GAME_MODE_KEY, GameMode.PVP) == GameMode.PVE
        && LocalDataManager.Instance.playerData.pvePlay.count < 1;

    private void RejoinRoom()
    {
        retryState = RetryState.RejoinRoom;
        if (rooms.InRoom)
            LeaveRoomForRetry();
        else if (roomName is null || !rooms.RejoinRoom(roomName))
            OnJoinFailed(null);
    }

    private void CreateRoom()
    {
        // A friend's room that is already held keeps its name. When no code is free, no request
        // goes out, and the next listing tries again through OnRoomsListed.
        roomName = matchState == MatchState.FriendCreate ? rooms.Room?.Name ?? DrawCode() : null;
        didReachRoomLimit = matchState == MatchState.FriendCreate && roomName is null;
        if (didReachRoomLimit)
            Log.Warn("create room limit reached");
        else if (rooms.InRoom)
            OnCreated();
        else if (!rooms.CreateRoom(roomName, roomOptions))
            RetryUnless(retry > MAX_RETRY, RetryState.CreateRoom);
    }

    private string? DrawCode()
    {
        // With fewer than MAX_ROOMS entries at least one code is unlisted, so the loop below can
        // end. A draw of 42 becomes "0042".
        if (cachedRoomList.Count >= MAX_ROOMS)
            return null;

        string code;
        do
            code = $"{App.Random.Range(1, MAX_ROOMS + 1):0000}";
        while (cachedRoomList.ContainsKey(code));
        return code;
    }

    private void OnCreated()
    {
        Log.Info($"Created the room {roomName}");
        retryState = RetryState.None;
        if (matchState == MatchState.FriendCreate)
            EventManager.TriggerEvent(EventData.CREATE_ROOM, roomName ?? "");
    }

    private void OnCreateFailed(Refusal reason)
    {
        Log.Warn($"Could not create a room: {reason}");
        ReportFailure();
    }

    private void OnJoinFailed(Refusal? reason)
    {
        Log.Info($"Could not join a room: {reason?.ToString() ?? "not ready"}");
        // No open room suits the search, so it creates one for another player to join.
        if (reason == Refusal.NoMatch)
            CreateRoom();
        else if (matchState == MatchState.FriendCreate)
            ReportJoinFailure(0);
        else if (matchState != MatchState.None)
            RetryUnless(retry >= MAX_RETRY, matchState == MatchState.Rejoin ? RetryState.RejoinRoom : RetryState.JoinRoom);
    }

    // The room filled, but the other player was gone before the battle loaded, and a room that was full stays closed.
    private void OnPlayerLeft(RoomPlayer player)
    {
        Log.Info($"{PlayerText.Shown(player.Nickname)} left the room, seat {player.Seat}");
        // Losing the other player is not a failed request, so the new attempt starts with its full
        // allowance of retries.
        retry = 0;
        if (matchState == MatchState.FriendJoin)
        {
            LeaveRoom();
            ReportJoinFailure(RoomNotFound);
        }
        else if (matchState is MatchState.RandomJoin or MatchState.FriendCreate)
        {
            RetryAs(matchState == MatchState.RandomJoin ? RetryState.JoinRoom : RetryState.CreateRoom);
        }
    }

    private void OnLeft()
    {
        Log.Info("Left the room");
        // LeaveRoom clears retryState before it leaves, so a search that was ended is not repeated
        // here.
        if (retryState != RetryState.None)
            After(RetrySeconds, RetryAction);
        FallBackOnBot();
    }

    /// <summary>
    /// The callers set the limit, and retry counts the repeats already made. From zero, a join
    /// tests retry &gt;= 1 and gets one repeat: 0 allows it, 1 ends it. Creating tests retry &gt; 1
    /// and gets two: 0 and 1 allow them, 2 ends it.
    /// </summary>
    private void RetryUnless(bool isSpent, RetryState request)
    {
        if (isSpent)
        {
            Log.Warn("retry limit reached");
            ReportFailure();
        }
        else
        {
            RetryAs(request);
        }
    }

    private void RetryAs(RetryState request)
    {
        retryState = request;
        if (rooms.InRoom)
            LeaveRoomForRetry();
        else
            After(RetrySeconds, RetryAction);
    }

    private void RetryAction()
    {
        // The search can end or lose its connection during the pause, which clears retryState, and
        // the scheduled call then does nothing.
        if (retryState == RetryState.None)
            return;

        Log.Info($"RetryAction retry: {++retry}");
        if (retryState == RetryState.CreateRoom)
            CreateRoom();
        else if (retryState == RetryState.JoinRoom)
            JoinRoom();
        else
            RejoinRoom();
    }
}
