using System.Net.WebSockets;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

public class RoomRelayTests
{
    private const string Shot = """{"isCritical":false,"isInstantKill":false,"isLock":false,"isTeleport":false,"halfHp":0}""";

    // A battle's fixed step, to every audience. Nothing is buffered, as a growing history is memory that the room keeps.
    private static readonly byte[] Step = Frame(
        new Request.SetProperties(OfRoom: true, new() { ["ROOM_GAME_TIME"] = 42.5f }),
        new Request.Call(1, "TowerShoot", Audience.Others, Buffered: false, [3, Shot, 0]),
        new Request.Call(2, "TowerShoot", Audience.Master, Buffered: false, [1, Shot, 2]),
        new Request.Call(1, "dead", Audience.Everyone, Buffered: false, [0.0]),
        new Request.Tick(1, [12, 0.5f, new object?[] { 1, 2, 3 }]));

    [Fact]
    public void Passing_a_battles_traffic_on_allocates_next_to_nothing_per_message()
    {
        var options = new RoomOptions(2, TimeSpan.Zero, [], []);
        var room = new Room("den", isListed: false, options, 1 << 20, new(1 << 20), new(1 << 20), new(1 << 20), TimeProvider.System);
        var (master, guest) = (new Wire(), new Wire());
        var sender = Seat(room, "master", master);
        Seat(room, "guest", guest);
        const int Steps = 2000;

        PlaySteps(room, sender, 100);
        var heard = guest.Bytes;
        var perMessage = PlaySteps(room, sender, Steps) / 5.0;

        // Reading each message into records and writing it back cost some 600 bytes; a stored property value is boxed.
        Assert.InRange(perMessage, 0, 16);
        Assert.InRange(guest.Bytes - heard, Steps * Step.Length / 2, Steps * Step.Length * 2);
    }

    [Fact]
    public void Property_changes_that_would_pass_the_limit_change_nothing()
    {
        var longKey = new string('k', 100);
        var stored = new RoomProperties();
        for (var key = 0; key < RoomLimits.MaxProperties - 1; key++)
            stored[$"{key}"] = key;

        Apply(stored, new() { ["0"] = "changed", [longKey] = 1 });
        Apply(stored, new() { [longKey] = 2 });
        Assert.Throws<RoomFormatException>(() => Apply(stored, new() { ["1"] = "changed", ["one too many"] = 3 }));

        Assert.Equal((RoomLimits.MaxProperties, "changed", 2, 1), (stored.Count, stored["0"], stored[longKey], stored["1"]));
    }

    private static void Apply(RoomProperties stored, RoomProperties changes)
    {
        List<WireRequest> requests = [];
        RoomWire.ReadRequests(Frame(new Request.SetProperties(OfRoom: true, changes)), requests);
        requests[0].ApplyTo(stored, RoomLimits.MaxProperties);
    }

    /// <returns>The median of the bytes that a step allocated in reading and passing on, the sending left out.</returns>
    private static long PlaySteps(Room room, Peer master, int steps)
    {
        var allocated = new long[steps];
        for (var step = 0; step < steps; step++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            RoomWire.ReadRequests(Step, master.Requests);
            foreach (var request in master.Requests)
                room.Pass(master, request);
            allocated[step] = GC.GetAllocatedBytesForCurrentThread() - before;
            room.Flush();
        }

        Array.Sort(allocated);
        return allocated[steps / 2];
    }

    private static Peer Seat(Room room, string userId, Wire wire)
    {
        var socket = WebSocket.CreateFromStream(wire, new WebSocketCreationOptions { IsServer = true });
        var peer = new Peer(new RoomSocket(socket, RoomLimits.MaxFrameBytes, 1 << 20), userId, new("", "", userId));
        Assert.Null(room.Join(peer));
        return peer;
    }

    private static byte[] Frame(params Request[] requests) => [.. requests.SelectMany(RoomWire.Encode)];

    // A connection that takes every frame at once and keeps only their size, so that everything happens on this thread: a
    // send left to the pool would let the queue grow, and count its growth against the relay. Nothing is ever read from it.
    private sealed class Wire : Stream
    {
        public long Bytes { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Bytes;
        public override long Position { get => Bytes; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Bytes += count;

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Bytes += buffer.Length;
            return ValueTask.CompletedTask;
        }

        public override void Flush()
        {
        }

        public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
