using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

// Each of these answers false when the client is in no state to ask; the service's own answer comes as a notice.
public sealed partial class RoomClient
{
    private Request? entering;

    public bool InLobby { get; private set; }

    public bool EnterLobby()
    {
        if (state is not (State.Connected or State.Leaving))
            return false;

        // Entering anew makes the service send the whole list again.
        LeaveLobby();
        InLobby = true;
        Send(new Request.WatchLobby(true));
        return true;
    }

    public void LeaveLobby()
    {
        if (InLobby)
            Send(new Request.WatchLobby(false));
        InLobby = false;
    }

    /// <summary>
    /// A named room is listed in the lobby and joined by its name. An unnamed one is for random joins, and when a room just
    /// like it is waiting already, the client joins that one.
    /// </summary>
    public bool CreateRoom(string? name, RoomOptions options) => Enter(new Request.Create(name, options));

    public bool JoinRoom(string name) => Enter(new Request.Join(name));

    public bool JoinRandomRoom(RoomProperties wanted, int maxPlayers) => Enter(new Request.JoinRandom(wanted, maxPlayers));

    /// <summary>Returns to the seat that the signed-in account holds in a room.</summary>
    public bool RejoinRoom(string name) => Enter(new Request.Rejoin(name));

    /// <summary>Leaves the room, or the one that is being entered. The seat is kept for a rejoin.</summary>
    public bool LeaveRoom()
    {
        if (state is not (State.InRoom or State.Entering))
            return false;

        Send(new Request.Leave());
        (state, Room, lastRoom) = (State.Leaving, null, null);
        holders.Clear();
        return true;
    }

    private bool Enter(Request request)
    {
        if (state != State.Connected)
            return false;

        (state, entering) = (State.Entering, request);
        Send(request);
        return true;
    }

    private void OnRefused(Refusal reason)
    {
        state = State.Connected;
        var wasCreating = entering is Request.Create;
        Tell(listener => (wasCreating ? listener.CreateFailed : listener.JoinFailed)?.Invoke(reason));
    }

    private void OnJoined(Notice.Joined joined)
    {
        Objects.Reset(joined.FirstViewId);
        (state, Room, lastRoom, InLobby) = (State.InRoom, new Room(joined), joined.Name, false);
        leftToReplay = joined.Replayed;
        isCatchingUp = true;
        if (entering is Request.Create && joined.Seats.Count == 1)
            Tell(listener => listener.Created?.Invoke());
        if (InRoom)
            Tell(listener => listener.Joined?.Invoke());
    }

    private void OnLeft()
    {
        state = State.Connected;
        Tell(listener => listener.Left?.Invoke());
    }
}
