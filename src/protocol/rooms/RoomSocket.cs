using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Quillbrook.Protocol.Rooms;

/// <summary>Whole frames over a WebSocket. Any thread may queue messages; one sender joins them into frames.</summary>
/// <param name="maxBacklog">How far the peer may fall behind what is queued for it, a replay aside, before it is cut off.</param>
/// <param name="shared">What the frames being received hold beyond a part of their own, when they share a bound with others.</param>
/// <param name="sharedBacklog">The same for what waits to be sent.</param>
public sealed class RoomSocket(
    WebSocket socket, int maxIncoming, int maxBacklog, FrameAllowance? shared = null, FrameAllowance? sharedBacklog = null)
{
    /// <summary>Why a peer that does not take what it is sent is let go. The game comes back into its room.</summary>
    public const string FellBehind = "This connection has fallen too far behind the room.";

    private const int ChunkBytes = 4096;

    // A peer whose send has not moved for this long while more piles up for it has stopped reading, or fallen behind for
    // good: what it holds is let go. A quiet battle's few messages never count.
    private const int StallBytes = 64 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private ArrayBufferWriter<byte> incoming = new();
    private int taken;
    private FrameParts queued = new();
    private FrameParts leaving = new();

    // What was queued before a replay, and the replay itself: both go out before anything queued after them.
    private FrameParts ahead = new();
    private IReadOnlyList<ReadOnlyMemory<byte>>? replay;
    private int replayed;
    private int held;
    private bool isDone;
    private long sentAt;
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

    /// <summary>Gives back what the backlog held of a shared allowance, once the connection is over.</summary>
    public void LetGo()
    {
        lock (gate)
        {
            queued.Clear();
            ahead.Clear();
            (replay, isDone) = (null, true);
            sharedBacklog?.Give(held);
            held = 0;
        }
    }

    /// <summary>Holds encoded messages until the next flush. A peer that lets too much pile up is cut off.</summary>
    public void Queue(ReadOnlySpan<byte> messages)
    {
        lock (gate)
        {
            if (closing is not null)
                return;
            if (queued.Count + ahead.Count + messages.Length <= maxBacklog)
            {
                queued.Write(messages);
                if (HoldBacklog())
                    return;
            }

            CutOff();
        }
    }

    /// <summary>
    /// Sends messages that a room keeps, after what is queued already and before what is queued later. They are read as the
    /// peer takes them and never copied whole, so that they count for nothing of the backlog: a returning player is given
    /// all that rebuilds its battle, however long it takes, as long as it keeps up with the rest.
    /// </summary>
    /// <remarks>The messages must not change while they wait; a room only ever adds to what it keeps.</remarks>
    public void QueueReplay(IReadOnlyList<ReadOnlyMemory<byte>> messages)
    {
        lock (gate)
        {
            if (closing is not null || messages.Count == 0)
                return;
            if (replay is null && ahead.Count == 0)
            {
                (ahead, queued) = (queued, ahead);
                (replay, replayed) = (messages, 0);
                return;
            }
        }

        // A second entry while the first replay is still on its way is no game's; it waits as any other message does.
        foreach (var message in messages)
            Queue(message.Span);
    }

    public void Flush()
    {
        lock (gate)
        {
            if (isSending || closing is not null || (queued.Count == 0 && ahead.Count == 0 && replay is null))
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
            {
                for (var part = 0; part < leaving.PartCount; part++)
                {
                    Volatile.Write(ref sentAt, Stopwatch.GetTimestamp());
                    var isLast = part == leaving.PartCount - 1;
                    await socket.SendAsync(leaving.Part(part), WebSocketMessageType.Binary, isLast, default).ConfigureAwait(false);
                }
            }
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
            leaving.Clear();
            if (ahead.Count > 0)
            {
                (leaving, ahead) = (ahead, leaving);
            }
            else if (replay is not null)
            {
                while (replayed < replay.Count && leaving.Count < FrameParts.PartBytes)
                    leaving.Write(replay[replayed++].Span);
                if (replayed == replay.Count)
                    replay = null;
            }
            else
            {
                (leaving, queued) = (queued, leaving);
            }

            isSending = leaving.Count > 0;
            GiveBackBacklog();
            return isSending;
        }
    }

    private int BacklogBytes => queued.Capacity + ahead.Capacity + leaving.Capacity;

    private bool IsStalled => isSending && Stopwatch.GetElapsedTime(Volatile.Read(ref sentAt)) > Patience;

    private bool HoldBacklog()
    {
        if (sharedBacklog is null || isDone)
            return true;
        if (IsStalled && queued.Count + ahead.Count > StallBytes)
            return false;
        var wanted = Math.Max(0, BacklogBytes - sharedBacklog.OwnBytes) - held;
        if (wanted <= 0)
            return true;
        if (!sharedBacklog.TryTake(wanted))
            return false;
        held += wanted;
        return true;
    }

    private void GiveBackBacklog()
    {
        if (sharedBacklog is null || isDone)
            return;
        var spare = held - Math.Max(0, BacklogBytes - sharedBacklog.OwnBytes);
        if (spare <= 0)
            return;
        sharedBacklog.Give(spare);
        held -= spare;
    }

    // Nothing more of the backlog is sent: a peer that keeps up hears why it was let go, and one that does not is aborted.
    private void CutOff()
    {
        queued.Clear();
        ahead.Clear();
        (replay, isDone) = (null, true);
        sharedBacklog?.Give(held);
        held = 0;
        var sending = sender;
        closing = Task.Run(async () =>
        {
            await SayGoodbye(sending, WebSocketCloseStatus.EndpointUnavailable, FellBehind).ConfigureAwait(false);
            _ = AbortLater();
        });
    }

    private async Task AbortLater()
    {
        await Task.Delay(RoomLimits.KeepAliveTimeout).ConfigureAwait(false);
        Abort();
    }
}
