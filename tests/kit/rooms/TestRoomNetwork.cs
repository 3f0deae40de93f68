using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Kit.Rooms;

/// <summary>
/// One headless client's way to the real room service. It keeps the virtual clock from outrunning the messages, so that they
/// arrive in the same frames in every run, and it can be as slow or as broken as a test wants.
/// </summary>
public sealed class TestRoomNetwork : IRoomNetwork
{
    private readonly App app;
    private readonly Random jitter = new(1);
    private TestRoomLink? link;
    private bool isRushing;

    private TestRoomNetwork(App app) => this.app = app;

    /// <summary>Virtual seconds that traffic takes in each direction.</summary>
    public float Delay { get; set; }

    /// <summary>Up to this many seconds more. Traffic still arrives in order, as it does over a real socket.</summary>
    public float Jitter { get; set; }

    /// <summary>While set, no new connection can be opened.</summary>
    public bool IsDown { get; set; }

    /// <summary>When set, new connections take what the server sends no faster than this, in real time.</summary>
    public int? ReadBytesPerSecond { get; set; }

    internal int Traffic { get; set; }

    /// <summary>The network of a client, put in place on first use.</summary>
    public static TestRoomNetwork Of(App app) =>
        (TestRoomNetwork)(app.TryGet<IRoomNetwork>() ?? app.Provide<IRoomNetwork>(new TestRoomNetwork(app)));

    /// <summary>Delivers every message in flight, and those that they cause, without running a frame.</summary>
    public static void DeliverAll(VirtualWorld world)
    {
        var current = App.CurrentOrNull;
        var networks = world.Hosts.Where(host => !host.App.IsAway).Select(host => Of(host.App)).ToList();
        while (networks.Sum(network => network.Rush()) > 0)
            continue;
        current?.MakeCurrent();
    }

    public async Task<IRoomLink> Connect(Uri server, string token, Request.Hello hello) => IsDown
        ? throw new RoomConnectException(DisconnectCause.Unreachable)
        : link = new TestRoomLink(await SocketNetwork.Open(server, token, hello, SlowLine.Through(ReadBytesPerSecond)), this);

    /// <summary>Breaks the socket without a goodbye.</summary>
    public void Cut() => link?.Cut();

    internal double NextArrival() => app.Clock.RealTime + Delay + (Jitter * jitter.NextDouble());

    internal bool IsDue(double arrival) => isRushing || arrival <= app.Clock.RealTime;

    private int Rush()
    {
        app.MakeCurrent();
        (isRushing, Traffic) = (true, 0);
        RoomClient.Instance.Flush();
        RoomClient.Instance.Deliver();
        isRushing = false;
        return Traffic;
    }
}
