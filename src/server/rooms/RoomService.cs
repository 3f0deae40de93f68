using System.Net.WebSockets;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Server.Rooms;

/// <summary>Serves room connections: greets each, then hands its requests to the directory or to its room.</summary>
internal sealed class RoomService(ServerServices services)
{
    // Beyond a whole replay, a client may be this far behind before it is cut off.
    private const int BacklogBytes = 4 * 1024 * 1024;

    private readonly RoomSettings settings = services.Options.Rooms;
    private readonly Dictionary<string, RoomDirectory> byVersion = [];

    private double Now => services.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Runs until the connection ends. <paramref name="userId"/> is the account that its token proved.</summary>
    public async Task Serve(WebSocket connection, string userId, CancellationToken stop)
    {
        var socket = new RoomSocket(connection, RoomLimits.MaxFrameBytes, settings.BufferBytes + BacklogBytes);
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
    }

    private async Task<Peer?> Greet(RoomSocket socket, string userId, CancellationToken stop)
    {
        if (await socket.Receive(stop) is not { } frame)
            return null;
        List<WireRequest> requests = [];
        RoomWire.ReadRequests(frame, requests);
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
        try
        {
            while (await peer.Socket.Receive(stop) is { } frame)
            {
                RoomWire.ReadRequests(frame, peer.Requests);
                foreach (var request in peer.Requests)
                {
                    if (request.Parsed is { } parsed)
                        await Handle(directory, peer, parsed);
                    else
                        peer.Room?.Pass(peer, request);
                }

                peer.Room?.Flush();
                peer.Socket.Flush();
            }
        }
        finally
        {
            directory.Watch(peer, false);
            directory.Leave(peer);
            Visit(peer.Version, -1);
        }
    }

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
            case Request.Create or Request.Join or Request.JoinRandom or Request.Rejoin:
                foreach (var other in directory.Enter(peer, request).Where(userId => userId != peer.UserId))
                    await services.RecordEncounter(peer.UserId, other);
                break;
            case Request.Leave:
                directory.Leave(peer);
                peer.Send(new Notice.Left());
                break;
            default:
                peer.Room?.Relay(peer, request);
                break;
        }
    }

    private RoomDirectory Visit(string version, int visitors)
    {
        lock (byVersion)
        {
            if (!byVersion.TryGetValue(version, out var directory))
                byVersion[version] = directory = new RoomDirectory(settings.BufferBytes, services.Time);
            if ((directory.Visitors += visitors) == 0)
                byVersion.Remove(version);
            return directory;
        }
    }
}
