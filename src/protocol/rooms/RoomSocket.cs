using System.Buffers;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Quillbrook.Protocol.Rooms;

/// <summary>Whole frames over a WebSocket. Any thread may queue messages; one sender joins them into frames.</summary>
/// <param name="shared">What the frames being received hold beyond a part of their own, when they share a bound with others.</param>
public sealed class RoomSocket(WebSocket socket, int maxIncoming, int maxBacklog, FrameAllowance? shared = null)
{
    private const int ChunkBytes = 4096;

    private readonly Lock gate = new();
    private ArrayBufferWriter<byte> incoming = new();
    private int taken;
    private ArrayBufferWriter<byte> queued = new();
    private ArrayBufferWriter<byte> leaving = new();
    private Task sender = Task.CompletedTask;
    private Task? closing;
    private bool isSending;

    /// <summary>The next frame, valid until the next call; null once the other end has closed.</summary>
    /// <remarks>Each frame would otherwise cost the state of this method afresh, so it is kept in a pool.</remarks>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public async ValueTask<ReadOnlyMemory<byte>?> Receive(CancellationToken stop)
    {
        Release();
        while (true)
        {
            var part = await socket.ReceiveAsync(incoming.GetMemory(ChunkBytes), stop).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            incoming.Advance(part.Count);
            if (incoming.WrittenCount > maxIncoming)
                throw new RoomFormatException("A frame is too large.");
            if (!Hold(incoming.Capacity))
                throw new RoomFormatException("The server is receiving many large frames at once.");
            if (part.EndOfMessage)
                return incoming.WrittenMemory;
        }
    }

    /// <summary>Lets go of the last frame, and gives back what it held of a shared allowance.</summary>
    public void Release()
    {
        incoming.ResetWrittenCount();
        if (taken == 0)
            return;

        // A large frame's buffer is not kept for the next, so that what is held is only what is being received.
        incoming = new ArrayBufferWriter<byte>();
        shared?.Give(taken);
        taken = 0;
    }

    /// <summary>Holds encoded messages until the next flush. A peer that lets too much pile up is cut off.</summary>
    public void Queue(ReadOnlySpan<byte> messages)
    {
        lock (gate)
        {
            if (closing is not null)
                return;
            if (queued.WrittenCount + messages.Length <= maxBacklog)
            {
                queued.Write(messages);
                return;
            }
        }

        Abort();
    }

    public void Flush()
    {
        lock (gate)
        {
            if (isSending || closing is not null || queued.WrittenCount == 0)
                return;
            isSending = true;
            sender = SendQueued();
        }
    }

    /// <summary>Sends what is still queued, then says goodbye; gives up on a peer that does not take it in time.</summary>
    /// <remarks>Any thread may close a socket while another receives. Only the first close counts, and nothing queued
    /// after it is sent.</remarks>
    public Task Close(WebSocketCloseStatus status, string? reason = null)
    {
        Flush();
        lock (gate)
        {
            var sending = sender;
            return closing ??= Task.Run(() => SayGoodbye(sending, status, reason));
        }
    }

    /// <summary>Closes from outside the receiving loop, with a reason, and lets go of a peer that never answers the goodbye.</summary>
    public async Task TurnAway(string reason)
    {
        await Close(WebSocketCloseStatus.PolicyViolation, reason).ConfigureAwait(false);
        await Task.Delay(RoomLimits.KeepAliveTimeout).ConfigureAwait(false);
        Abort();
    }

    private bool Hold(int bytes)
    {
        if (shared is null)
            return true;
        var wanted = Math.Max(0, bytes - shared.OwnBytes) - taken;
        if (wanted <= 0)
            return true;
        if (!shared.TryTake(wanted))
            return false;
        taken += wanted;
        return true;
    }

    // Aborting completes the pending receive, whose continuation must not run inside a caller's lock.
    public void Abort() => ThreadPool.QueueUserWorkItem(_ => socket.Abort());

    /// <summary>Whether an error only means that the connection is gone.</summary>
    public static bool IsLoss(Exception error) =>
        error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    // The sender drains what was queued before the close, and no other starts after it.
    private async Task SayGoodbye(Task sending, WebSocketCloseStatus status, string? reason)
    {
        using var patience = new CancellationTokenSource(RoomLimits.KeepAliveTimeout);
        try
        {
            await sending.WaitAsync(patience.Token).ConfigureAwait(false);
            await socket.CloseOutputAsync(status, reason, patience.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (IsLoss(error))
        {
            Abort();
        }
    }

    private async Task SendQueued()
    {
        try
        {
            while (TakeQueued())
                await socket.SendAsync(leaving.WrittenMemory, WebSocketMessageType.Binary, true, default).ConfigureAwait(false);
        }
        catch (Exception error) when (IsLoss(error))
        {
            Abort();
        }
    }

    private bool TakeQueued()
    {
        lock (gate)
        {
            leaving.ResetWrittenCount();
            (leaving, queued) = (queued, leaving);
            return isSending = leaving.WrittenCount > 0;
        }
    }
}
