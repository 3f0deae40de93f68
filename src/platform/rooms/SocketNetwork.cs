/*
 * Opens a room connection: it dials a WebSocket, sends the hello and judges the first notice that
 * comes back. Open uses a new socket for each server and lets Greet do the exchange. A welcome
 * passes the socket on to a SocketLink, which disposes of it from then on; a redirect that may be
 * followed leads back into Open with one fewer left; other outcomes end in a RoomConnectException
 * that carries the cause.
 */
using System.Net;
using System.Net.WebSockets;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>Reaches the room service over a WebSocket, at the server that holds the region's rooms.</summary>
public sealed class SocketNetwork : IRoomNetwork
{
    private const int MaxIncomingBytes = 64 * 1024 * 1024;
    private const int MaxBacklogBytes = RoomLimits.MaxFrameBytes;
    /// <summary>
    /// The count falls 2, 1, 0, so at most three servers are dialled for one connection.
    /// </summary>
    private const int MaxRedirects = 2;
    /// <summary>
    /// Covers dialling and waiting for the answer together, but starts afresh for each server, so
    /// two redirects can stretch the whole attempt to about 30 seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public async Task<IRoomLink> Connect(Uri server, string token, Request.Hello hello) =>
        await Open(server, token, hello).ConfigureAwait(false);

    /// <param name="through">What opens the connection, when it is not the system's own sockets.</param>
    public static async Task<SocketLink> Open(
        Uri server, string token, Request.Hello hello, HttpMessageInvoker? through = null, int redirects = MaxRedirects)
    {
        // A ClientWebSocket can connect only once, hence a new one for each redirect.
        var connection = new ClientWebSocket();
        var socket = new RoomSocket(connection, MaxIncomingBytes, MaxBacklogBytes);
        var answer = await Greet(connection, socket, server, token, hello, through).ConfigureAwait(false);
        if (answer is Notice.Welcome welcome)
            return new SocketLink(connection, socket, welcome);

        // No link has taken the socket over, so it is released here before the next server is
        // dialled or the exception leaves.
        connection.Dispose();
        return answer is Notice.Redirect redirect && redirects > 0 && MayFollow(server, redirect.Address) is { } next
            ? await Open(next, token, hello, through, redirects - 1).ConfigureAwait(false)
            : throw new RoomConnectException(DisconnectCause.Rejected);
    }

    private static async Task<Notice?> Greet(
        ClientWebSocket connection, RoomSocket socket, Uri server, string token, Request hello, HttpMessageInvoker? through)
    {
        connection.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        connection.Options.KeepAliveInterval = RoomLimits.KeepAliveInterval;
        connection.Options.KeepAliveTimeout = RoomLimits.KeepAliveTimeout;
        // Without this, HttpStatusCode stays unset and the catch below could not tell a refused
        // token from an unreachable server. Like the other options, it must be set before
        // ConnectAsync.
        connection.Options.CollectHttpResponseDetails = true;
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await connection.ConnectAsync(AddressOf(server), through, patience.Token).ConfigureAwait(false);
            socket.Queue(RoomWire.Encode(hello));
            socket.Flush();
            var frame = await socket.Receive(patience.Token).ConfigureAwait(false);
            // Null when the connection ended or the frame held no notice; Open reports that as
            // Rejected, not as Unreachable.
            return frame is { } answer ? RoomWire.ReadNotices(answer).FirstOrDefault() : null;
        }
        catch (Exception error) when (RoomSocket.IsLoss(error) || error is RoomFormatException)
        {
            var wasTurnedAway = connection.HttpStatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden;
            connection.Dispose();
            throw new RoomConnectException(wasTurnedAway ? DisconnectCause.NotSignedIn : DisconnectCause.Unreachable, error);
        }
    }

    /// <summary>
    /// An https server with the path /api/ becomes wss with /api followed by RoomLimits.Path; any
    /// other scheme becomes ws.
    /// </summary>
    public static Uri AddressOf(Uri server) => new UriBuilder(server)
    {
        Scheme = server.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
        Path = server.AbsolutePath.TrimEnd('/') + RoomLimits.Path,
    }.Uri;

    // The token goes along, so a redirect may not lead to a less protected connection than the player chose.
    private static Uri? MayFollow(Uri from, string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var to) && (!IsExposed(to) || IsExposed(from)) ? to : null;

    /// <summary>
    /// A wss address counts as exposed too, unless it is loopback, since AddressOf would turn it
    /// into plain ws.
    /// </summary>
    private static bool IsExposed(Uri server) => server.Scheme != Uri.UriSchemeHttps && !server.IsLoopback;
}
