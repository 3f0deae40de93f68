/*
 * Runs the client's side of a room: writes and calls go out as requests, and the notices that
 * Deliver takes reach HandleInRoom, which updates the room and tells the listeners. Relayed
 * notices go on to HandleRelayed, which first records their sender in the state that Sender,
 * IsReplaying and MaySend read. Property changes are applied only when their notice arrives, while
 * a call may also run here at once.
 */
using System.Diagnostics.CodeAnalysis;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Null between notices, when Sender falls back to this client. HandleRelayed sets it, RunHere
    /// swaps it for one call, and HandleGuarded clears it even when a handler throws.
    /// </summary>
    private RoomSender? handled;

    public Room? Room { get; private set; }

    public RoomObjects Objects { get; }

    [MemberNotNullWhen(true, nameof(Room))]
    public bool InRoom => Room is not null;

    /// <summary>False outside a room, so a client that has been cut off decides nothing.</summary>
    [MemberNotNullWhen(true, nameof(Room))]
    public bool IsMaster => Room is { Master.IsLocal: true };

    /// <summary>Who sent the call, creation or property change that is being handled; otherwise this client.</summary>
    public RoomSender Sender => handled ?? LocalSender;

    public bool IsReplaying => handled is { IsReplayed: true };

    internal RoomSender LocalSender => InRoom ? new(UserId, IsLocal: true, IsMaster, IsReplayed: false) : RoomSender.Alone;

    /// <summary>
    /// Handlers run over replayed notices too; if they could send then, a replay would make them
    /// issue requests for what is long past.
    /// </summary>
    internal bool MaySend => InRoom && !IsReplaying;

    public void SetRoomProperty(string key, object? value) => SetRoomProperties(new() { [key] = value });

    public void SetRoomProperties(RoomProperties changes) => SendToRoom(new Request.SetProperties(OfRoom: true, changes));

    public void SetPlayerProperty(string key, object? value) => SetPlayerProperties(new() { [key] = value });

    /// <summary>Changes the local player's own properties.</summary>
    public void SetPlayerProperties(RoomProperties changes) => SendToRoom(new Request.SetProperties(OfRoom: false, changes));

    /// <summary>Has every member load a scene at the same point of the room's order. Only the master can.</summary>
    public void LoadScene(string scene) => SendToRoom(new Request.LoadScene(scene));

    /// <summary>Makes another player the master. This client steps down at once, so that there are never two.</summary>
    public bool HandOverMaster(RoomPlayer heir)
    {
        if (!IsMaster || !MaySend || heir.IsLocal || !heir.IsActive)
            return false;

        Send(new Request.HandOverMaster(heir.Seat));
        // Without this, IsMaster would stay true until the service answered. Listeners are not
        // told here; Crown does that when a MasterChanged notice arrives.
        Room.Master = heir;
        return true;
    }

    internal void Call(RoomView view, string name, RoomTarget target, object?[] arguments)
    {
        // Drops the call, its local run included, when another view or none is registered under
        // the id, or while a replayed notice is handled.
        if (!MaySend || Objects.Find(view.Id) != view)
            return;

        // A master calling the master needs no request, so that call runs only here. All goes to
        // the others and runs here at once, whereas AllViaServer runs here when its own notice
        // comes back.
        var staysHere = target == RoomTarget.Master && IsMaster;
        if (!staysHere)
        {
            var isBuffered = target is RoomTarget.AllViaServerBuffered or RoomTarget.OthersBuffered;
            Send(new Request.Call(view.Id, name, AudienceOf(target), isBuffered, arguments));
        }

        if (staysHere || target == RoomTarget.All)
            RunHere(view, name, RoomWire.Copy(arguments));
    }

    private static Audience AudienceOf(RoomTarget target) => target switch
    {
        RoomTarget.AllViaServer or RoomTarget.AllViaServerBuffered => Audience.Everyone,
        RoomTarget.Master => Audience.Master,
        _ => Audience.Others,
    };

    private void RunHere(RoomView view, string name, object?[] arguments)
    {
        // A call made while a notice is handled nests inside it, so the outer sender is put back;
        // otherwise the rest of that handler would see this client as the sender.
        var outer = handled;
        handled = LocalSender;
        try
        {
            view.Receive(name, arguments);
        }
        finally
        {
            handled = outer;
        }
    }

    private void SendToRoom(Request request)
    {
        if (MaySend)
            Send(request);
    }

    /// <summary>
    /// Takes the room as an argument because a listener may leave it midway, which sets the Room
    /// property to null.
    /// </summary>
    private void HandleInRoom(Room room, Notice notice)
    {
        switch (notice)
        {
            case Notice.PlayerEntered entered:
                var newcomer = room.Enter(entered.Seat);
                Tell(listener => listener.PlayerEntered?.Invoke(newcomer));
                break;
            case Notice.PlayerLeft left:
                OnPlayerLeft(room, room.At(left.Seat), room.At(left.Master));
                break;
            case Notice.MasterChanged changed:
                Crown(room, room.At(changed.Seat));
                break;
            case Notice.SceneLoad load:
                Tell(listener => listener.SceneRequested?.Invoke(load.Scene));
                break;
            case Notice.Relayed relayed:
                HandleRelayed(room, room.At(relayed.From.Seat), relayed);
                break;
        }
    }

    private void OnPlayerLeft(Room room, RoomPlayer player, RoomPlayer master)
    {
        // Set before anybody is told, so listeners to MasterChanged, which comes first, already
        // see the player as away.
        player.IsActive = false;
        if (room.Master == player)
            Crown(room, master);
        Tell(listener => listener.PlayerLeft?.Invoke(player));
    }

    private void Crown(Room room, RoomPlayer master)
    {
        room.Master = master;
        Tell(listener => listener.MasterChanged?.Invoke(master));
    }

    private void HandleRelayed(Room room, RoomPlayer from, Notice.Relayed notice)
    {
        // The flag is read before the count goes down: with 2 left, this notice and the next are
        // replayed, and the third, at 0, is live. WasMaster comes from the notice because the
        // master may have changed since it was sent.
        handled = new RoomSender(from.UserId, from.IsLocal, notice.From.WasMaster, IsReplayed: leftToReplay > 0);
        leftToReplay = Math.Max(0, leftToReplay - 1);
        switch (notice)
        {
            case Notice.PropertiesChanged { OfRoom: true, Changes: var changes }:
                room.Properties.Apply(changes);
                Tell(listener => listener.RoomChanged?.Invoke(changes));
                break;
            case Notice.PropertiesChanged { Changes: var changes }:
                from.Properties.Apply(changes);
                Tell(listener => listener.PlayerChanged?.Invoke(from, changes));
                break;
            case Notice.Called call:
                Objects.Find(call.ViewId)?.Receive(call.Name, call.Arguments);
                break;
            case Notice.ObjectCreated created:
                // A replay rebuilds even what this client once created, so no copy counts as the creator's own.
                Objects.Build(created.Info, Sender with { IsLocal = false });
                break;
            case Notice.ObjectDestroyed destroyed:
                Objects.Release(destroyed.ViewId);
                break;
            case Notice.Ticked tick:
                Objects.ReadTick(tick);
                break;
        }
    }
}
