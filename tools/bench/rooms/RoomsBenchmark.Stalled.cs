using System.Diagnostics;
using System.Net.WebSockets;
using Quillbrook.Kit;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server;

namespace Quillbrook.Tools.Bench.Rooms;

public sealed partial class RoomsBenchmark
{
    private const int StalledRooms = 28;
    private const double FloodSeconds = 12;

    // As much as a flooder may send and keep its connection: a burst of four calls, then one a second.
    private const int FirstCalls = 4;
    private const int CallBytes = 60_000;

    /// <summary>
    /// In each room one player sends as much as it may to one who never reads: what the server holds meanwhile, beyond what
    /// it held before, and how many of those who never read it lets go.
    /// </summary>
    private static async Task MeasureStalledSeats()
    {
        using var folder = new TempFolder();
        await using var server = await GameServer.Start(new ServerOptions(folder.Path, Assets.FindContentFolder()));
        var options = new RoomOptions(2, TimeSpan.Zero, [], []);
        List<WebSocket> flooders = [];
        List<WebSocket> stalled = [];
        for (var room = 0; room < StalledRooms; room++)
        {
            flooders.Add(await Seat(server, new Request.Create($"stalled{room}", options)));
            stalled.Add(await Seat(server, new Request.Join($"stalled{room}")));
        }

        var before = SettledMb();
        var peak = before;
        var call = RoomWire.Encode(new Request.Call(1, "say", Audience.Others, false, [new string('f', CallBytes)]));
        var clock = Stopwatch.StartNew();
        for (var sent = 0; clock.Elapsed.TotalSeconds < FloodSeconds; sent++)
        {
            foreach (var flooder in flooders.Where(flooder => flooder.State == WebSocketState.Open))
            {
                for (var calls = 0; calls < (sent == 0 ? FirstCalls : 1); calls++)
                    await flooder.SendAsync(call, WebSocketMessageType.Binary, true, default);
            }
            while (clock.Elapsed.TotalSeconds < sent + 1)
            {
                peak = Math.Max(peak, WorkingSetMb());
                await Task.Delay(20);
            }
        }

        Figures.Print("stalled_seats", stalled.Count);
        Figures.Print("stalled_seats_cut", (await Task.WhenAll(stalled.Select(WasCut))).Count(cut => cut));
        Figures.Print("stalled_flooders_kept", flooders.Count(flooder => flooder.State == WebSocketState.Open));
        Figures.Print("stalled_before_mb", before);
        Figures.Print("stalled_growth_mb", peak - before);
        flooders.Concat(stalled).ToList().ForEach(socket => socket.Abort());
    }

    // Read at last: a connection that was let go ends, with or without a goodbye, before the next second's worth arrives.
    private static async Task<bool> WasCut(WebSocket socket)
    {
        var buffer = new byte[1 << 16];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            while ((await socket.ReceiveAsync(buffer, patience.Token)).MessageType != WebSocketMessageType.Close)
                continue;
            return true;
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            // Giving up the wait aborts the connection too, which is no sign that the server let it go.
            return !patience.IsCancellationRequested;
        }
    }

    private static double WorkingSetMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024);
    }

    private static double SettledMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return WorkingSetMb();
    }
}
