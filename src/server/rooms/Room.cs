using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Rooms;

/// <summary>A room's seats and its master. One lock gives everything that happens in it a single order.</summary>
internal sealed partial class Room(
    string name, bool isListed, RoomOptions options, int bufferBytes, NetworkShares replays,
    NetworkShares objectShares, NetworkShares valueShares, TimeProvider clock)
{
    private const int MaxJoins = (int.MaxValue / RoomLimits.ViewBlock) - 1;

    // Each join takes a block of ids, of which an int holds few, so each seat has an even share of them: a player who comes
    // back without end uses up only its own way back.
    private readonly int joinsASeat = MaxJoins / options.MaxPlayers;

    private readonly Lock gate = new();
    private readonly List<Seat> seats = [];
    private readonly ReplayBuffer buffer = new(bufferBytes, options.MaxPlayers, replays);
    private readonly ValueCharges values = new(valueShares);
    private readonly RoomProperties properties = options.Properties;
    private readonly RoomProperties listed = options.ListedProperties;

    // The keys that the room may still take are shared evenly, so that no player can take those that another writes later.
    private readonly int roomKeyShare = (RoomLimits.MaxProperties - options.Properties.Count) / options.MaxPlayers;

    private int master = 1;
    private int joins;

    public string Name => name;
    public bool IsListed => isListed;
    public bool IsEmpty => seats.TrueForAll(seat => seat.Peer is null);

    /// <summary>Seats are never given away, so no stranger can walk into a battle that somebody has dropped out of.</summary>
    public bool IsOpen => seats.Count < options.MaxPlayers && !IsEmpty;

    public RoomListing Listing => new(name, IsOpen, listed);
    public string[] UserIds => [.. seats.Select(seat => seat.UserId)];

    /// <summary>How many others may hear what one player sends.</summary>
    public int MatesOfEach => Math.Max(1, options.MaxPlayers - 1);

    public bool Suits(Peer peer, RoomProperties wanted, int size) =>
        !isListed && options.MaxPlayers == size && listed.Carries(wanted) && SeatOf(peer.UserId) is null;

    /// <summary>Charges what the room is created with to the network that creates it, refused as a change would be.</summary>
    public Room Charged()
    {
        if (!values.TryHold(properties, Asker.Current.Network))
            throw new RoomFormatException(WireRequest.TooManyValues);
        return this;
    }

    public Refusal? Join(Peer peer)
    {
        lock (gate)
        {
            if (SeatOf(peer.UserId) is not null)
                return Refusal.AlreadySeated;
            if (seats.Count == options.MaxPlayers)
                return Refusal.RoomClosed;
            if (buffer.HasOverflowed)
                return Refusal.TooMuchToReplay;

            seats.Add(new Seat(seats.Count + 1, peer.UserId, peer.Nickname));
            Occupy(seats[^1], peer);
            return null;
        }
    }

    public Refusal? Rejoin(Peer peer)
    {
        lock (gate)
        {
            if (SeatOf(peer.UserId) is not { } seat || HasLapsed(seat) || seat.Joins >= joinsASeat)
                return Refusal.NoSeat;
            if (buffer.IsShortOf(seat.Number))
                return Refusal.TooMuchToReplay;

            // A client often notices a broken connection before we do.
            if (seat.Peer is { } stale)
            {
                Leave(stale);
                stale.Socket.Abort();
            }

            Occupy(seat, peer);
            return null;
        }
    }

    public void Leave(Peer peer)
    {
        lock (gate)
        {
            if (SeatOf(peer) is not { } seat)
                return;

            (peer.Room, seat.Peer, seat.LeftAt) = (null, null, clock.GetUtcNow());
            if (master == seat.Number)
                master = seats.Find(other => other.Peer is not null)?.Number ?? master;
            Broadcast(new Notice.PlayerLeft(seat.Number, master));
            Flush();
        }
    }

    /// <summary>
    /// Lets go of what the room keeps for returning players, and of its objects and stored values, once nobody is left to return.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            buffer.Release();
            ReleaseObjects();
            values.Release();
        }
    }

    private void Occupy(Seat seat, Peer peer)
    {
        (peer.Room, seat.Peer, seat.NextViewId) = (this, peer, ++joins * RoomLimits.ViewBlock);
        // The connection enters in its own request, which carries the network that it comes from.
        seat.Network = Asker.Current.Network;
        buffer.Seat(seat.Number, seat.Network);
        seat.Joins++;
        peer.Announced += Broadcast(new Notice.PlayerEntered(seat.Info), except: seat).Length;

        var replay = buffer.InOrder();
        SeatInfo[] infos = [.. seats.Select(each => each.Info)];
        var joined = new Notice.Joined(name, seat.Number, master, seat.NextViewId, replay.Count, properties, infos);
        peer.Socket.Queue(RoomWire.Encode(joined));
        peer.Socket.QueueReplay(replay);
        Flush();
    }

    private Seat? SeatOf(string userId) => seats.Find(seat => seat.UserId == userId);

    // A loop rather than a search with a lambda, as every relayed message asks it and should allocate nothing.
    private Seat? SeatOf(Peer peer)
    {
        foreach (var seat in seats)
        {
            if (seat.Peer == peer)
                return seat;
        }

        return null;
    }

    private bool HasLapsed(Seat seat) => seat.Peer is null && clock.GetUtcNow() - seat.LeftAt > options.SeatLife;
}
