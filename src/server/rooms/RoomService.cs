using System.Net.WebSockets;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Rooms;

/// <summary>Serves room connections: greets each, then hands its requests to the directory or to its room.</summary>
internal sealed class RoomService(ServerServices services)
{
    // A replay aside, a client may be this far behind before it is cut off: a room mate's whole burst, or the lobby's list of
    // thousands of rooms. Each holds a frame's worth of it on its own, as much as a reader ever waits for; what all hold
    // beyond that is shared, so that peers who stop reading hold a bounded part of the server together, and one that takes
    // nothing for a while lets go of its own part too.
    private const int BacklogBytes = 8 * 1024 * 1024;
    private const int OwnBacklogBytes = RoomLimits.MaxFrameBytes;

    /// <summary>
    /// The game holds one connection, but the server may not yet know that the one before it is dead: a player who comes
    /// back after a crash or a lost network, two or three times within the seconds that a silent peer is given.
    /// </summary>
    internal const int MaxConnectionsPerAccount = 4;

    // A battle sends some 300 messages a second at its busiest. Every other player of the room gets what one sends, and a
    // client more than 20,000 notices behind gives up, so a flood would cut the others off: its sender is cut off instead.
    private const int BurstMessages = 5_000;
    private const int MessagesPerSecond = 1_000;

    // What one sends also has to pass the others' links, which may carry no more than a megabit a second, and a link that
    // falls seconds behind loses its keep-alives. The master of a busy battle sends some 10 KB a second, 20 KB in its busiest
    // second and a few KB at most in a frame, and the other player a few hundred bytes a second. So an account may send its
    // room mates three times the busiest second, and at once a hundred of the largest frames, which such a link takes in two
    // seconds; a room of more players divides that among the mates, as all that they send reaches each. It is the account's,
    // so that coming back on a new connection gives none of it back, and its entering a room counts what that tells the
    // others.
    private const int BurstBytes = 256 * 1024;
    private const int BytesASecond = 64 * 1024;

    internal const string Flood = "This connection sends far more than a battle does.";

    internal const string Crowded = "This network holds as many room connections as a school's whole class does.";

    // Every player in the lobby hears each listed room that opens or closes, and a return to a battle is noted in the
    // database, so an account that entered rooms as fast as it may send would flood them all. A game enters a room or the
    // lobby once for each search, and searches again after a second at the soonest.
    private const int EntryBurst = 20;
    private const double EntriesPerSecond = 1;

    // The game's frames hold a few KiB, and a battle's largest some tens; what many sockets' frames hold beyond that at once
    // is shared, sixteen of the largest frame.
    private readonly FrameAllowance frames = new(RoomLimits.MaxMessageBytes, 16 * RoomLimits.MaxFrameBytes);
    private readonly RoomSettings settings = services.Options.Rooms;
    private readonly FrameAllowance backlogs = new(OwnBacklogBytes, services.Options.Rooms.SharedBacklogBytes);
    private readonly NetworkShares replays = new(services.Options.Rooms.NetworkReplayBytes);
    private readonly NetworkShares objects = new(services.Options.Rooms.NetworkObjects);
    private readonly NetworkShares values = new(services.Options.Rooms.NetworkValues);
    private readonly Dictionary<string, RoomDirectory> byVersion = [];
    private readonly Dictionary<string, List<RoomSocket>> byAccount = [];

    // Behind a proxy every connection comes from its address, so the room connections are counted by the network that the
    // proxy names.
    private readonly Dictionary<string, int> byNetwork = [];
    private readonly Allowances<string> entries = new(services.Time, EntryBurst, EntriesPerSecond);
    private readonly Allowances<string> sends = new(services.Time, BurstBytes, BytesASecond);

    private double Now => services.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Runs until the connection ends. <paramref name="userId"/> is the account that its token proved.</summary>
    public async Task Serve(WebSocket connection, string userId, CancellationToken stop)
    {
        var socket = new RoomSocket(connection, RoomLimits.MaxFrameBytes, BacklogBytes, frames, backlogs);
        var network = Asker.Current.Network;
        if (!Count(network, +1))
        {
            // It counts no longer while it waits for its goodbye.
            Count(network, -1);
            await socket.TurnAway(Crowded);
            return;
        }

        Admit(userId, socket);
        try
        {

            if (await Greet(socket, userId, stop) is { } peer)
                await Attend(peer, stop);
            await socket.Close(WebSocketCloseStatus.NormalClosure);
        }
        catch (RoomFormatException error)
        {
            await socket.Close(WebSocketCloseStatus.InvalidPayloadData, error.Message);
        }
        catch (Exception error) when (RoomSocket.IsLoss(error))
        {
            connection.Abort();
        }
        finally
        {
            socket.Release();
            socket.LetGo();
            Release(userId, socket);
            Count(network, -1);
        }
    }

    /// <returns>False once the network holds more room connections than its share; this machine's own are not counted.</returns>
    private bool Count(string? network, int change)
    {
        if (network is null)
            return true;
        lock (byNetwork)
        {
            var count = byNetwork.GetValueOrDefault(network) + change;
            if (count == 0)
                byNetwork.Remove(network);
            else
                byNetwork[network] = count;
            return count <= settings.NetworkSockets;
        }
    }

    // The oldest gives way, as it is the likeliest to be dead: a player is never locked out by their own lost connections.
    private void Admit(string userId, RoomSocket socket)
    {
        RoomSocket? oldest = null;
        lock (byAccount)
        {
            if (!byAccount.TryGetValue(userId, out var sockets))
                byAccount[userId] = sockets = [];
            sockets.Add(socket);
            if (sockets.Count > MaxConnectionsPerAccount)
            {
                oldest = sockets[0];
                sockets.RemoveAt(0);
            }
        }

        // It never fails: a peer that is gone is simply let go.
        _ = oldest?.TurnAway("This account has opened a newer room connection.");
    }

    private void Release(string userId, RoomSocket socket)
    {
        lock (byAccount)
        {
            if (byAccount.TryGetValue(userId, out var sockets) && sockets.Remove(socket) && sockets.Count == 0)
                byAccount.Remove(userId);
        }
    }

    private async Task<Peer?> Greet(RoomSocket socket, string userId, CancellationToken stop)
    {
        using var deadline = new CancellationTokenSource(settings.GreetingTime);
        var lateness = deadline.Token.Register(() => _ = socket.TurnAway("A room connection greets as soon as it opens."));
        var frame = await socket.Receive(stop);
        if (!lateness.Unregister() || frame is null)
            return null;
        List<WireRequest> requests = [];
        RoomWire.ReadRequests(frame.Value, requests);
        if (requests is not [{ Parsed: Request.Hello hello }])
            throw new RoomFormatException("A connection starts with a greeting.");

        var peer = new Peer(socket, userId, hello);
        var elsewhere = settings.Regions.GetValueOrDefault(hello.Region);
        peer.Send(elsewhere is null ? new Notice.Welcome(userId, Now) : new Notice.Redirect(elsewhere.AbsoluteUri));
        return elsewhere is null ? peer : null;
    }

    private async Task Attend(Peer peer, CancellationToken stop)
    {
        var directory = Visit(peer.Version, +1);
        var messages = new Allowance(services.Time, BurstMessages, MessagesPerSecond);
        try
        {
            while (await peer.Socket.Receive(stop) is { } frame)
            {
                RoomWire.ReadRequests(frame, peer.Requests);
                if (!messages.Take(peer.Requests.Count) || !Spend(peer, frame.Length))
                {
                    await peer.Socket.Close(WebSocketCloseStatus.PolicyViolation, Flood);
                    return;
                }
                foreach (var request in peer.Requests)
                {
                    if (request.Parsed is Request.Create or Request.Join or Request.JoinRandom or Request.Rejoin
                        or Request.WatchLobby { Watch: true } && !entries.Take(peer.UserId))
                    {
                        await peer.Socket.Close(WebSocketCloseStatus.PolicyViolation, "This account enters rooms far more often than a game does.");
                        return;
                    }

                    if (request.Parsed is { } parsed)
                        await Handle(directory, peer, parsed);
                    else if (peer.Room is { } room && room.Pass(peer, request) is [_, _, ..] began)
                        await services.RecordBattle(Pairs(began), room.Battle!.Value, room.Settler);
                    if (peer.Announced > 0 && !Spend(peer, peer.Announced))
                    {
                        await peer.Socket.Close(WebSocketCloseStatus.PolicyViolation, Flood);
                        return;
                    }

                    peer.Announced = 0;
                }

                peer.Room?.Flush();
                peer.Socket.Flush();
            }
        }
        finally
        {
            directory.Watch(peer, false);
            var (room, mates) = (peer.Room, MatesOf(peer));
            directory.Leave(peer);
            Visit(peer.Version, -1);
            await NoteSettler(room);
            await NoteDeparture(peer, mates);
        }
    }

    private bool Spend(Peer peer, int bytes) => sends.Take(peer.UserId, bytes * (peer.Room?.MatesOfEach ?? 1));

    private async ValueTask Handle(RoomDirectory directory, Peer peer, Request request)
    {
        switch (request)
        {
            case Request.Ping ping:
                peer.Socket.Queue(RoomWire.Encode(new Notice.Pong(ping.Number, Now)));
                break;
            case Request.WatchLobby lobby:
                directory.Watch(peer, lobby.Watch);
                break;
            case Request.Create or Request.Join or Request.JoinRandom:
                directory.Enter(peer, request);
                break;
            // Only a battle that the two began lets either settle it on the other; coming back to it keeps that fresh.
            case Request.Rejoin:
                var entered = directory.Enter(peer, request);
                // A master that comes back on a new connection leaves its place to the other game, as one that left does.
                await NoteSettler(peer.Room);
                if (entered is [] || peer.Room?.Return(peer) is not { With.Length: > 0 } back)
                    break;
                if (back.WasIn)
                    await services.ReturnToBattle(peer.UserId, back.With);
                else
                    await services.RecordBattle(back.With.Select(other => (peer.UserId, other)), back.Battle, peer.Room.Settler);
                break;
            case Request.Leave:
                var (room, mates) = (peer.Room, MatesOf(peer));
                directory.Leave(peer);
                await NoteSettler(room);
                await NoteDeparture(peer, mates);
                peer.Send(new Notice.Left());
                break;
            case Request.HandOverMaster:
                peer.Room?.Relay(peer, request);
                await NoteSettler(peer.Room);
                break;
            default:
                peer.Room?.Relay(peer, request);
                break;
        }
    }

    private static IEnumerable<(string, string)> Pairs(string[] accounts) =>
        accounts.SelectMany((first, at) => accounts[(at + 1)..].Select(second => (first, second)));

    private static string[] MatesOf(Peer peer) => [.. peer.Room?.UserIds.Where(userId => userId != peer.UserId) ?? []];

    // A server that stops lets its rooms go with it, and every player leaves them then: the time that they spent together
    // ends there.
    private async Task NoteDeparture(Peer peer, string[] mates)
    {
        if (mates.Length > 0)
            await services.RecordDeparture(peer.UserId, mates);
    }

    // A master who drops out of a battle leaves it to the game that plays on, which ends it and settles it. A server that
    // stops lets its rooms go with it, so its players leaving them then hands nothing on.
    private async Task NoteSettler(Room? room)
    {
        if (!services.Stopping.IsCancellationRequested && room?.SettlerChange() is { } change)
            await services.MoveSettler(Pairs(change.With), change.Battle, change.From, change.To);
    }

    private RoomDirectory Visit(string version, int visitors)
    {
        lock (byVersion)
        {
            if (!byVersion.TryGetValue(version, out var directory))
                byVersion[version] = directory = new RoomDirectory(settings.BufferBytes, replays, objects, values, services.Time);
            if ((directory.Visitors += visitors) == 0)
                byVersion.Remove(version);
            return directory;
        }
    }
}
