using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Threading.Channels;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>A room connection that receives off the game's thread, and so stays alive while the loop stands still.</summary>
public sealed class SocketLink : IRoomLink
{
    // About a minute of battle. Past that, a rejoin is quicker than playing it all back.
    private const int MaxWaitingNotices = 20_000;

    private readonly Channel<Notice> inbox = Channel.CreateUnbounded<Notice>();
    private readonly WebSocket connection;
    private readonly RoomSocket socket;
    private readonly Task<DisconnectCause> receiving;

    internal SocketLink(WebSocket connection, RoomSocket socket, Notice.Welcome welcome)
    {
        (this.connection, this.socket, Welcome) = (connection, socket, welcome);
        receiving = Task.Run(Receive);
        receiving.ContinueWith(_ => inbox.Writer.Complete(), TaskScheduler.Default);
    }

    public Notice.Welcome Welcome { get; }

    public DisconnectCause? Loss => inbox.Reader.Completion.IsCompleted ? receiving.GetAwaiter().GetResult() : null;

    public void Send(ReadOnlySpan<byte> requests)
    {
        socket.Queue(requests);
        socket.Flush();
    }

    public bool TryReceive([MaybeNullWhen(false)] out Notice notice) => inbox.Reader.TryRead(out notice);

    /// <summary>Waits for the next notice; null once the connection has ended.</summary>
    public async Task<Notice?> Next(CancellationToken stop)
    {
        while (await inbox.Reader.WaitToReadAsync(stop).ConfigureAwait(false))
        {
            if (TryReceive(out var notice))
                return notice;
        }

        return null;
    }

    /// <summary>Breaks the connection without a goodbye, as a failing network does.</summary>
    public void Cut() => connection.Abort();

    public void Dispose() => _ = Close();

    private async Task Close()
    {
        await socket.Close(WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
        await Task.WhenAny(receiving, Task.Delay(RoomLimits.KeepAliveTimeout)).ConfigureAwait(false);
        connection.Dispose();
    }

    private async Task<DisconnectCause> Receive()
    {
        try
        {
            var allowed = MaxWaitingNotices;
            while (await socket.Receive(CancellationToken.None).ConfigureAwait(false) is { } frame)
            {
                foreach (var notice in RoomWire.ReadNotices(frame))
                {
                    if (notice is Notice.Joined joined)
                        allowed = MaxWaitingNotices + joined.Replayed;
                    inbox.Writer.TryWrite(notice);
                }

                if (inbox.Reader.Count > allowed)
                    return GiveUp();
            }

            // Refused for what it sent, or turned away, as when newer connections of the account took over.
            var wasRefused = connection.CloseStatus is WebSocketCloseStatus.InvalidPayloadData or WebSocketCloseStatus.PolicyViolation;
            return wasRefused ? DisconnectCause.Rejected : DisconnectCause.Lost;
        }
        catch (Exception error) when (RoomSocket.IsLoss(error) || error is RoomFormatException)
        {
            Cut();
            return error is RoomFormatException ? DisconnectCause.Rejected : DisconnectCause.Lost;
        }
    }

    private DisconnectCause GiveUp()
    {
        Cut();
        while (TryReceive(out _))
            continue;
        return DisconnectCause.FellBehind;
    }
}
