/*
 * Times messages through the room service with 300 rooms of two sockets each, and runs the same
 * traffic through a bare relay as a floor to judge the result by. Run takes the floor first, then
 * the service, prints both sets of figures, and ends with the stalled-seat and flooded-link
 * measurements. Each of the first two hands its socket pairs to a BattleTraffic and returns what
 * Play yields, the samples and the cores used. Seat brings a socket into a room through the
 * service's protocol, while Open only connects it.
 */
using System.Net.WebSockets;
using Quillbrook.Kit;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tools.Bench.Rooms;

/// <summary>The round trip through the room service under battle traffic, beside that through a relay that only copies.</summary>
public sealed partial class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 300;

    public string Name => "rooms";

    public void Run()
    {
        // Each measurement is awaited before the next starts, so the two loads don't compete for
        // the same cores. GetResult rethrows a failure as it was thrown, not wrapped in an
        // AggregateException.
        var (floor, floorCores) = Task.Run(MeasureFloor).GetAwaiter().GetResult();
        var (relay, cores) = Task.Run(MeasureService).GetAwaiter().GetResult();
        Figures.Print("relay_messages_per_s", Rooms * BattleTraffic.MessagesPerSecond);
        Figures.Print("relay_cores", cores);
        Figures.Print("relay_floor_cores", floorCores);
        Figures.Print("relay_median_ms", Figures.Median(relay));
        Figures.Print("relay_floor_median_ms", Figures.Median(floor));
        Figures.Print("relay_p99_ms", Figures.Percentile(relay, 0.99));
        Figures.Print("relay_floor_p99_ms", Figures.Percentile(floor, 0.99));
        // Dividing by the floor takes out much of what the machine itself costs: 3 ms against a
        // floor of 1.5 ms prints 2.
        Figures.Print("relay_ratio", Figures.Percentile(relay, 0.99) / Figures.Percentile(floor, 0.99));
        Task.Run(MeasureStalledSeats).GetAwaiter().GetResult();
        Task.Run(MeasureFloodedLink).GetAwaiter().GetResult();
    }

    private static async Task<(List<double>, double)> MeasureFloor()
    {
        await using var relay = await BareRelay.Start();
        var address = SocketNetwork.AddressOf(new Uri(relay.Urls.First()));
        var traffic = new BattleTraffic();
        for (var room = 0; room < Rooms; room++)
            traffic.AddRoom(await Open(address, $"{room}"), await Open(address, $"{room}"));
        return await traffic.Play();
    }

    private static async Task<(List<double>, double)> MeasureService()
    {
        using var folder = new TempFolder();
        await using var server = await GameServer.Start(new ServerOptions(folder.Path, Assets.FindContentFolder()));
        var options = new RoomOptions(2, TimeSpan.Zero, [], []);
        var traffic = new BattleTraffic();
        for (var room = 0; room < Rooms; room++)
        {
            // Seat returns only after the Create has been answered, so the room exists by the time
            // the second seat asks to join it by name.
            var master = await Seat(server, new Request.Create($"{room}", options));
            traffic.AddRoom(master, await Seat(server, new Request.Join($"{room}")));
        }

        return await traffic.Play();
    }

    private static async Task<WebSocket> Seat(GameServer server, Request entry, string? token = null, HttpMessageInvoker? through = null)
    {
        token ??= (await server.Services.Store.Write(db => AccountBook.SignIn(db, null))).Token;
        var socket = await Open(SocketNetwork.AddressOf(server.Address), token, through);
        var answer = new byte[4096];
        // The hello goes before the entry, and each answer is read before the next request is
        // sent. A refusal as the first notice of either answer throws, so a benchmark never runs
        // with a seat that was turned away.
        foreach (var request in new[] { new Request.Hello("bench", "", "bench"), entry })
        {
            await socket.SendAsync(RoomWire.Encode(request), WebSocketMessageType.Binary, true, default);
            var length = (await socket.ReceiveAsync(answer, default)).Count;
            if (RoomWire.ReadNotices(answer.AsMemory(0, length))[0] is Notice.Refused refused)
                throw new InvalidOperationException($"The room service answered {refused.Reason}.");
        }

        return socket;
    }

    private static async Task<WebSocket> Open(Uri address, string token, HttpMessageInvoker? through = null)
    {
        // The header has to be set before ConnectAsync, because the options can't change once
        // connecting has begun. A null invoker leaves the connection to the socket's own handler.
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await socket.ConnectAsync(address, through, default);
        return socket;
    }
}
