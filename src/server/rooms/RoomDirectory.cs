using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Rooms;

/// <summary>The rooms of one game version, and the lobby that lists them. Its lock is always taken before a room's.</summary>
internal sealed class RoomDirectory(
    int bufferBytes, NetworkShares replays, NetworkShares objects, NetworkShares values, TimeProvider clock)
{
    /// <summary>
    /// How many rooms that the lobby shows the connections of one network (<see cref="Hosting.Networks"/>) may have created.
    /// A friend's room is shown until the friend comes, and the game draws its code from ten thousand; one network that listed
    /// them all would leave every other player no code, and a lobby too long to be sent. A class of forty behind one address
    /// lists at most forty at once, as each game waits in one room.
    /// </summary>
    public const int ListedPerNetwork = 100;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Room> rooms = [];
    private readonly List<Room> open = [];
    private readonly HashSet<Peer> watchers = [];

    // The network that created each listed room, and how many of each network's the lobby shows.
    private readonly Dictionary<Room, string> listers = [];
    private readonly Dictionary<string, int> shownByNetwork = [];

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
        // The connection asks in its own request, which carries the network that it comes from.
        Request.Create { Name: not null } when Asker.Current.Network is { } network
            && shownByNetwork.GetValueOrDefault(network) >= ListedPerNetwork => Refusal.TooManyListed,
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
        var isListed = create.Name is not null;
        var room = new Room(name, isListed, create.Options, bufferBytes, replays, objects, values, clock);
        rooms[name] = room.Charged();
        if (room.IsListed && Asker.Current.Network is { } network)
            listers[room] = network;
        return room;
    }

    private void CountShown(string network, int change)
    {
        if ((shownByNetwork[network] = shownByNetwork.GetValueOrDefault(network) + change) == 0)
            shownByNetwork.Remove(network);
    }

    private void Review(Room? room)
    {
        if (room is null)
            return;
        var lister = listers.GetValueOrDefault(room);
        if (room.IsEmpty)
        {
            rooms.Remove(room.Name);
            listers.Remove(room);
            room.Close();
        }
        if (room.IsOpen == open.Contains(room))
            return;

        if (!open.Remove(room))
            open.Add(room);
        if (!room.IsListed)
            return;
        if (lister is not null)
            CountShown(lister, room.IsOpen ? +1 : -1);
        foreach (var watcher in watchers)
            watcher.Send(new Notice.RoomList([room.Listing]));
    }
}
