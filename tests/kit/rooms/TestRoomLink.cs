using System.Diagnostics.CodeAnalysis;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Kit.Rooms;

/// <summary>A real room connection that makes a round trip at each frame's end, and can hold traffic back.</summary>
internal sealed class TestRoomLink(SocketLink link, TestRoomNetwork network) : IRoomLink
{
    // The game numbers its own pings upwards from 1.
    private const int Barrier = -1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Queue<(double Due, byte[] Requests)> outgoing = [];
    private readonly Queue<(double Due, Notice Notice)> incoming = [];
    private bool hasEnded;

    public Notice.Welcome Welcome => link.Welcome;
    public DisconnectCause? Loss => hasEnded && incoming.Count == 0 ? link.Loss : null;

    public void Send(ReadOnlySpan<byte> requests)
    {
        if (!requests.IsEmpty)
            outgoing.Enqueue((network.NextArrival(), requests.ToArray()));
        while (outgoing.TryPeek(out var next) && network.IsDue(next.Due))
            Transmit();
        AwaitRoundTrip();
    }

    public bool TryReceive([MaybeNullWhen(false)] out Notice notice)
    {
        notice = incoming.TryPeek(out var next) && network.IsDue(next.Due) ? incoming.Dequeue().Notice : null;
        network.Traffic += notice is null ? 0 : 1;
        return notice is not null;
    }

    /// <summary>Whatever is on its way in either direction is lost with the connection.</summary>
    public void Cut()
    {
        link.Cut();
        outgoing.Clear();
        AwaitRoundTrip();
        incoming.Clear();
    }

    public void Dispose()
    {
        while (outgoing.Count > 0)
            Transmit();
        hasEnded = true;
        link.Dispose();
    }

    private void Transmit()
    {
        link.Send(outgoing.Dequeue().Requests);
        network.Traffic++;
    }

    // Once the answer is here the server has relayed all that we sent, and we hold all that it had for us.
    private void AwaitRoundTrip()
    {
        if (hasEnded)
            return;

        link.Send(RoomWire.Encode(new Request.Ping(Barrier)));
        using var patience = new CancellationTokenSource(Patience);
        var due = network.NextArrival();
        while (link.Next(patience.Token).GetAwaiter().GetResult() is { } notice)
        {
            if (notice is Notice.Pong { Number: Barrier })
                return;
            incoming.Enqueue((due, notice));
        }

        hasEnded = true;
    }
}
