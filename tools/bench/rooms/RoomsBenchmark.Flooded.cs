/*
 * Measures how a player on a slow line fares while the room mate floods it. One loop runs for up
 * to 20 turns of a second: it seats the mate again if cut off, sends the turn's calls, then pings
 * as the player until the second is over. Two background readers report back: the player's matches
 * pongs to the times in pingsSent, and the completion of either tells the loop that its connection
 * is gone. Loop and reader share the dictionary, so both lock it.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Quillbrook.Kit;
using Quillbrook.Kit.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tools.Bench.Rooms;

public sealed partial class RoomsBenchmark
{
    /// <summary>
    /// In bytes a second: times 8, that is one million bits. The mate's 15 calls of 60,000 bytes
    /// make 900,000 bytes a second, about seven times as much.
    /// </summary>
    private const int MegabitLink = 125_000;
    private const double FloodedSeconds = 20;
    private const int FloodCallsASecond = 15;
    private static readonly TimeSpan PingEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// A player on a megabit link, whose room mate sends each second fifteen calls of 60 KB, one a frame, and comes back on a
    /// new connection each time it is cut off: the slowest round trip that the player sees, whether the player keeps the
    /// connection, and how often the mate is cut off.
    /// </summary>
    private static async Task MeasureFloodedLink()
    {
        using var folder = new TempFolder();
        await using var server = await GameServer.Start(new ServerOptions(folder.Path, Assets.FindContentFolder()));
        var options = new RoomOptions(2, TimeSpan.FromMinutes(2), [], []);
        var player = await Seat(server, new Request.Create("flooded", options), through: SlowLine.Through(MegabitLink));
        // The mate's token is kept because each rejoin presents it again.
        var token = (await server.Services.Store.Write(db => AccountBook.SignIn(db, null))).Token;
        var mate = await Seat(server, new Request.Join("flooded"), token);
        var mateReading = Drain(mate);

        var clock = Stopwatch.StartNew();
        var pingsSent = new Dictionary<int, TimeSpan>();
        var slowest = TimeSpan.Zero;
        var playerReading = Task.Run(async () =>
        {
            var socket = new RoomSocket(player, int.MaxValue, 0);
            while (await socket.Receive(default) is { } frame)
            {
                foreach (var notice in RoomWire.ReadNotices(frame))
                {
                    if (notice is Notice.Pong pong)
                    {
                        lock (pingsSent)
                            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, (clock.Elapsed - pingsSent[pong.Number]).Ticks));
                    }
                }
            }
        });

        var (cuts, pings) = (0, 0);
        var call = RoomWire.Encode(new Request.Call(1, "say", Audience.Others, false, [new string('f', 60_000)]));
        for (var second = 0; second < FloodedSeconds && !playerReading.IsCompleted; second++)
        {
            if (mateReading.IsCompleted)
            {
                cuts++;
                mate.Dispose();
                mate = await Seat(server, new Request.Rejoin("flooded"), token);
                mateReading = Drain(mate);
            }

            for (var calls = 0; calls < FloodCallsASecond && !mateReading.IsCompleted; calls++)
                await Send(mate, call);
            // If the calls took longer than their second, no ping is sent and the next turn starts
            // at once: when second is 3 and the calls end at 4.2 s, there is nothing left to wait
            // for.
            while (clock.Elapsed.TotalSeconds < second + 1)
            {
                // Noted before the ping goes out, as the reader looks the number up without a
                // check and would throw if the pong came first.
                lock (pingsSent)
                    pingsSent[++pings] = clock.Elapsed;
                await Send(player, RoomWire.Encode(new Request.Ping(pings)));
                await Task.Delay(PingEvery);
            }
        }

        Figures.Print("flooded_link_kept", playerReading.IsCompleted ? 0 : 1);
        Figures.Print("flooded_link_slowest_ms", slowest.TotalMilliseconds);
        Figures.Print("flooded_link_mate_cuts", cuts);
        player.Abort();
        mate.Abort();
    }

    private static async Task Send(WebSocket socket, byte[] frame)
    {
        try
        {
            await socket.SendAsync(frame, WebSocketMessageType.Binary, true, default);
        }
        catch (WebSocketException)
        {
            // Let go by the server, which the reader notices.
        }
    }

    /// <summary>
    /// The task ends without a fault on a close and on a WebSocketException alike, so the loop need
    /// only ask whether it has completed. The bytes are thrown away; reading them keeps the mate
    /// from being a stalled reader itself.
    /// </summary>
    private static Task Drain(WebSocket socket) => Task.Run(async () =>
    {
        var buffer = new byte[1 << 16];
        try
        {
            while ((await socket.ReceiveAsync(buffer, default)).MessageType != WebSocketMessageType.Close)
                continue;
        }
        catch (WebSocketException)
        {
            // Gone either way.
        }
    });
}
