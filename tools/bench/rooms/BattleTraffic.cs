/*
 * Loads a relay with paced game messages and measures echo time and processor use. AddRoom
 * prepares one frame for each room and starts its two readers at once; rooms have to be added
 * before Play, whose sending thread walks the masters without a lock. SendSteps writes the current
 * clock into the frame, and the master's reader finds that value again in the echo, so one clock
 * serves both ends.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Tools.Bench.Rooms;

/// <summary>Plays many masters: in each fixed step the wave clock, two shots and a death, whose echo is timed.</summary>
internal sealed class BattleTraffic
{
    public const int MessagesPerSecond = 4 * StepsPerSecond;

    private const int StepsPerSecond = 50;
    private const double WarmUpSeconds = 4;
    private const double Seconds = 10;
    private const string Shot = """{"isCritical":false,"isInstantKill":false,"isLock":false,"isTeleport":false,"halfHp":0}""";

    private readonly List<(WebSocket Socket, byte[] Frame)> masters = [];
    private readonly List<WebSocket> sockets = [];
    private readonly List<Task> readers = [];
    private readonly ConcurrentBag<double> roundTrips = [];
    private readonly Stopwatch clock = new();

    // The head of a list that holds one double. A request and its notice spell it alike, so neither needs parsing.
    private static ReadOnlySpan<byte> TimeFollows => [0x91, 0xcb];

    private static ReadOnlySpan<byte> TimedCall => "dead"u8;

    public void AddRoom(WebSocket master, WebSocket guest)
    {
        Request[] step =
        [
            new Request.SetProperties(OfRoom: true, new() { ["ROOM_GAME_TIME"] = 42.5f }),
            new Request.Call(1, "TowerShoot", Audience.Others, Buffered: false, [3, Shot, 0]),
            new Request.Call(2, "TowerShoot", Audience.Others, Buffered: false, [1, Shot, 2]),
            new Request.Call(1, "dead", Audience.Everyone, Buffered: true, [0.0]),
        ];
        // The death call is encoded last and its double ends the frame, so SendSteps can overwrite
        // the last eight bytes with the time and leave the rest as encoded.
        masters.Add((master, [.. step.SelectMany(RoomWire.Encode)]));
        sockets.AddRange(master, guest);
        readers.AddRange(Read(master, isTimed: true), Read(guest, isTimed: false));
    }

    /// <returns>The round trips after the warm-up in milliseconds, and the cores that server and players kept busy.</returns>
    public async Task<(List<double> RoundTrips, double Cores)> Play()
    {
        var usedBefore = Environment.CpuUsage.TotalTime;
        await Task.Factory.StartNew(SendSteps, TaskCreationOptions.LongRunning);
        var cores = (Environment.CpuUsage.TotalTime - usedBefore) / clock.Elapsed;
        // Gives the last echoes time to arrive before the sockets are disposed, which is what ends
        // the readers.
        await Task.Delay(TimeSpan.FromSeconds(1));
        sockets.ForEach(socket => socket.Dispose());
        // A reader that lost its connection early fails here, since its catch takes a loss only
        // after the full 14 seconds.
        await Task.WhenAll(readers);
        return ([.. roundTrips], cores);
    }

    // Rooms take turns through each step, as those of unrelated players do.
    private void SendSteps()
    {
        clock.Start();
        for (var sent = 0; clock.Elapsed.TotalSeconds < WarmUpSeconds + Seconds; sent++)
        {
            // With 10 rooms a send is due every 2 ms, so number 1,000 waits for second 2. A sender
            // that falls behind skips the sleep until it has caught up.
            while (clock.Elapsed.TotalSeconds * StepsPerSecond * masters.Count < sent)
                Thread.Sleep(1);

            var (socket, frame) = masters[sent % masters.Count];
            BinaryPrimitives.WriteDoubleBigEndian(frame.AsSpan(^sizeof(double)), clock.Elapsed.TotalSeconds);
            socket.SendAsync(frame, WebSocketMessageType.Binary, true, default).GetAwaiter().GetResult();
        }
    }

    private async Task Read(WebSocket connection, bool isTimed)
    {
        var socket = new RoomSocket(connection, int.MaxValue, 0);
        try
        {
            while (await socket.Receive(default) is { } frame)
            {
                if (isTimed)
                    Time(frame.Span);
            }
        }
        catch (Exception error) when (RoomSocket.IsLoss(error) && clock.Elapsed.TotalSeconds > WarmUpSeconds + Seconds)
        {
            connection.Abort();
        }
    }

    private void Time(ReadOnlySpan<byte> frame)
    {
        // One frame may hold several echoes, so the search goes on behind each one. A call sent at
        // 5.000 s and read at 5.003 s adds 3 ms; one sent in the first 4 seconds adds nothing.
        while (frame.IndexOf(TimedCall) is >= 0 and var call)
        {
            frame = frame[call..];
            frame = frame[(frame.IndexOf(TimeFollows) + TimeFollows.Length)..];
            if (BinaryPrimitives.ReadDoubleBigEndian(frame) is > WarmUpSeconds and var sentAt)
                roundTrips.Add((clock.Elapsed.TotalSeconds - sentAt) * 1000);
        }
    }
}
