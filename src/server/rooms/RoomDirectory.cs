using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Server.Rooms;

/// <summary>The rooms of one game version, and the lobby that lists them. Its lock is always taken before a room's.</summary>
internal sealed class RoomDirectory(int bufferBytes, ReplayShares replays, TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Room> rooms = [];
    private readonly List<Room> open = [];
    private readonly HashSet<Peer> watchers = [];

    /// <summary>How many connections use this directory; the service counts them under its own lock.</summary>
    public int Visitors { get; set; }

    public void Watch(Peer peer, bool watch)
    {
        lock (gate)
        {
            if (!watch)
                watchers.Remove(peer);
            else if (watchers.Add(peer))
                peer.Send(new Notice.RoomList([.. open.Where(room => room.IsListed).Select(room => room.Listing)]));
        }
    }

    /// <summary>Creates, joins or rejoins a room, and gives the accounts that have a seat in it; none when refused.</summary>
    public string[] Enter(Peer peer, Request request)
    {
        lock (gate)
        {
            if (Admit(peer, request) is { } refusal)
            {
                peer.Send(new Notice.Refused(refusal));
                return [];
            }

            watchers.Remove(peer);
            Review(peer.Room);
            return peer.Room?.UserIds ?? [];
        }
    }

    public void Leave(Peer peer)
    {
        lock (gate)
        {
            var room = peer.Room;
            room?.Leave(peer);
            Review(room);
        }
    }

    private Refusal? Admit(Peer peer, Request request) => request switch
    {
        _ when peer.Room is not null => Refusal.AlreadySeated,
        Request.Create { Name: { } name } when rooms.ContainsKey(name) => Refusal.NameTaken,
        // Two who search in the same instant both find nothing and both create; they should still meet.
        Request.Create(null, var options) when Match(peer, options.ListedProperties, options.MaxPlayers) is { } room =>
            room.Join(peer),
        Request.Create create => Create(create).Join(peer),
        Request.Join join when rooms.TryGetValue(join.Name, out var room) => room.Join(peer),
        Request.Rejoin rejoin when rooms.TryGetValue(rejoin.Name, out var room) => room.Rejoin(peer),
        Request.JoinRandom search =>
            Match(peer, search.Wanted, search.MaxPlayers) is { } room ? room.Join(peer) : Refusal.NoMatch,
        _ => Refusal.NoSuchRoom,
    };

    private Room? Match(Peer peer, RoomProperties wanted, int size) => open.Find(room => room.Suits(peer, wanted, size));

    private Room Create(Request.Create create)
    {
        var name = create.Name ?? Guid.NewGuid().ToString("N");
        return rooms[name] = new Room(name, isListed: create.Name is not null, create.Options, bufferBytes, replays, clock);
    }

    private void Review(Room? room)
    {
        if (room is null)
            return;
        if (room.IsEmpty)
        {
            rooms.Remove(room.Name);
            room.Close();
        }
        if (room.IsOpen == open.Contains(room))
            return;

        if (!open.Remove(room))
            open.Add(room);
        if (!room.IsListed)
            return;
        foreach (var watcher in watchers)
            watcher.Send(new Notice.RoomList([room.Listing]));
    }
}
