using System.Buffers;
using Quillbrook.Engine;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>The game's end of the room service. Notices arrive when a frame starts; requests leave when it ends.</summary>
public sealed partial class RoomClient : IDisposable
{
    private const double PingSeconds = 2;

    private readonly App app = App.Current;
    private readonly ArrayBufferWriter<byte> outgoing = new();
    private IRoomLink? link;
    private State state;
    private int attempt;
    private string? lastRoom;
    private double serverTimeOffset;
    private (int Number, double SentAt) lastPing;
    private double nextTickAt;

    public RoomClient()
    {
        Objects = new RoomObjects(this);
        app.FrameStarting += Deliver;
        app.Flushing += EndFrame;
    }

    private enum State { Disconnected, Connecting, Connected, Entering, InRoom, Leaving }

    public static RoomClient Instance => App.Current.Singleton<RoomClient>();

    /// <summary>Clients of different versions never meet.</summary>
    public string Version { get; set; } = "";
    public string Region { get; set; } = "";
    public string Nickname { get; set; } = "";

    /// <summary>Serialization ticks a second.</summary>
    public int SerializationRate { get; set; } = 1;

    public bool IsConnected => state > State.Connecting;

    /// <summary>The signed-in account's id, as the service knows it; empty before the first connection.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>The service's clock in seconds, the same on every client to within the network's delay.</summary>
    public double ServerTime => app.Clock.RealTime + serverTimeOffset;

    /// <summary>The last round trip, in milliseconds.</summary>
    public int Ping { get; private set; }

    /// <summary>Starts connecting as the signed-in account; false when a connection is open or under way.</summary>
    public bool Connect() => Open(rejoin: null);

    /// <summary>Connects again and returns to the room that the connection was lost in; false when there is none.</summary>
    public bool ReconnectAndRejoin() => lastRoom is not null && Open(lastRoom);

    /// <summary>Closes the connection at once. Listeners hear of it in the next frame.</summary>
    public void Disconnect()
    {
        if (state == State.Disconnected)
            return;

        Flush();
        var wasInRoom = Close();
        app.Post(() => AnnounceLoss(wasInRoom, DisconnectCause.Requested));
    }

    /// <summary>Sends what has been asked so far, without waiting for the frame's end.</summary>
    public void Flush()
    {
        link?.Send(outgoing.WrittenSpan);
        outgoing.ResetWrittenCount();
    }

    public void Dispose()
    {
        Flush();
        Close();
    }

    internal void Send(Request request)
    {
        if (link is null)
            return;

        outgoing.Write(RoomWire.Encode(request));
        if (outgoing.WrittenCount > RoomLimits.MaxFrameBytes / 4)
            Flush();
    }

    private bool Open(string? rejoin)
    {
        if (state != State.Disconnected)
            return false;

        state = State.Connecting;
        Dial(++attempt, rejoin).Forget();
        return true;
    }

    private async Task Dial(int number, string? rejoin)
    {
        var network = app.TryGet<IRoomNetwork>() ?? new SocketNetwork();
        var hello = new Request.Hello(Version, Region, Nickname);
        var backend = app.Get<Backend>();
        var token = backend.Auth.Token;
        try
        {
            var opened = await app.Outside(() => token is null
                ? throw new RoomConnectException(DisconnectCause.NotSignedIn)
                : network.Connect(backend.Settings.Address, token, hello));
            if (number == attempt)
                OnConnected(opened, rejoin);
            else
                opened.Dispose();
        }
        catch (RoomConnectException error)
        {
            Log.Warn("Could not connect to the room service", error);
            if (number == attempt)
                AnnounceLoss(Close(), error.Cause);
        }
    }

    private void OnConnected(IRoomLink opened, string? rejoin)
    {
        (link, state, UserId) = (opened, State.Connected, opened.Welcome.UserId);
        serverTimeOffset = opened.Welcome.ServerTime - app.Clock.RealTime;
        SendPing();
        if (rejoin is null)
            Tell(listener => listener.Connected?.Invoke());
        else
            RejoinRoom(rejoin);
    }

    /// <returns>Whether a room is left by this.</returns>
    private bool Close()
    {
        var wasInRoom = state is State.InRoom or State.Leaving;
        link?.Dispose();
        outgoing.ResetWrittenCount();
        holders.Clear();
        attempt++;
        (link, state, Room, InLobby) = (null, State.Disconnected, null, false);
        return wasInRoom;
    }

    private void AnnounceLoss(bool wasInRoom, DisconnectCause cause)
    {
        if (wasInRoom)
            Tell(listener => listener.Left?.Invoke());
        Tell(listener => listener.Disconnected?.Invoke(cause));
    }

    private void EndFrame()
    {
        dropped.Tell(app.Clock.RealTime);
        if (link is null)
            return;

        var now = app.Clock.RealTime;
        if (IsMaster && !IsHeld && now >= nextTickAt)
        {
            nextTickAt = now + (1.0 / SerializationRate);
            app.Guard(Objects.WriteTicks);
        }

        if (now - lastPing.SentAt >= PingSeconds)
            SendPing();
        Flush();
    }

    private void SendPing()
    {
        lastPing = (lastPing.Number + 1, app.Clock.RealTime);
        Send(new Request.Ping(lastPing.Number));
    }

    private void OnPong(Notice.Pong pong)
    {
        if (pong.Number != lastPing.Number)
            return;

        var roundTrip = app.Clock.RealTime - lastPing.SentAt;
        Ping = (int)Math.Round(roundTrip * 1000);
        serverTimeOffset = pong.ServerTime + (roundTrip / 2) - app.Clock.RealTime;
    }
}
