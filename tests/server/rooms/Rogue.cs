using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net.WebSockets;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

/// <summary>A connection of its own: it sends what it likes, as fast as it may, and reads all that it gets or none.</summary>
internal sealed class Rogue : IDisposable
{
    private const int Barrier = -7;

    private static readonly Request.Hello Hello = new("", "", "rogue");

    private readonly ClientWebSocket socket = new() { Options = { KeepAliveInterval = TimeSpan.Zero } };
    private Task? reading;
    private int pings;
    private int pongs;

    /// <param name="reads">When false, nothing is read until <see cref="HearsBack"/>, and the system holds little for it.
    /// </param>
    /// <param name="from">The address that it comes from, as a proxy on the server's machine names it.</param>
    public Rogue(RoomTestBed bed, string token, bool reads = true, string? from = null)
    {
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        if (from is not null)
            socket.Options.SetRequestHeader("X-Forwarded-For", from);
        var address = SocketNetwork.AddressOf(bed.Server.Address);
        Wait(stop => socket.ConnectAsync(address, new HttpMessageInvoker(reads ? new() : Stingy()), stop));
        if (reads)
            reading = Task.Run(Read);
        SendFrame([.. RoomWire.Encode(Hello)]);
    }

    public bool HasClosed => reading?.IsCompleted ?? false;

    public ConcurrentQueue<Notice> Heard { get; } = [];

    public string? CloseReason { get; private set; }

    /// <summary>Whether the server has answered the ping sent after everything else.</summary>
    public bool IsCaughtUp => Volatile.Read(ref pongs) == pings;

    /// <summary>In frames that the server takes, each no larger than a battle's largest, and then a ping.</summary>
    public void Send(params Request[] requests)
    {
        var frame = new List<byte>();
        foreach (var request in requests.Select(RoomWire.Encode))
        {
            if (frame.Count + request.Length > RoomLimits.MaxFrameBytes / 2)
                SendFrame(frame);
            frame.AddRange(request);
        }

        pings++;
        frame.AddRange(RoomWire.Encode(new Request.Ping(Barrier)));
        SendFrame(frame);
    }

    /// <summary>Creates or joins a room, and is sure to be in it.</summary>
    public void Enter(Request request)
    {
        Send(request);
        CatchUp();
        Assert.Contains(Heard, notice => notice is Notice.Joined);
    }

    public void CatchUp() => Until(() => IsCaughtUp || HasClosed);

    /// <summary>Reads all that the server has for it, and whether the server still answers.</summary>
    public bool HearsBack()
    {
        Send();
        reading ??= Task.Run(Read);
        CatchUp();
        return IsCaughtUp;
    }

    public void Dispose()
    {
        socket.Abort();
        socket.Dispose();
    }

    // A receive buffer of a fixed size, as a slow network's, rather than one that grows to hold whatever comes.
    private static SocketsHttpHandler Stingy() => new()
    {
        ConnectCallback = async (context, stop) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveBufferSize = 64 * 1024 };
            await socket.ConnectAsync(context.DnsEndPoint, stop);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    private void SendFrame(List<byte> frame)
    {
        if (frame.Count == 0 || HasClosed)
            return;
        try
        {
            Wait(stop => socket.SendAsync(frame.ToArray(), WebSocketMessageType.Binary, true, stop));
        }
        catch (Exception error) when (RoomSocket.IsLoss(error))
        {
            // Turned away already.
        }

        frame.Clear();
    }

    private async Task Read()
    {
        var (buffer, frame) = (new byte[64 * 1024], new List<byte>());
        try
        {
            var stop = CancellationToken.None;
            while (await socket.ReceiveAsync(buffer, stop) is { MessageType: not WebSocketMessageType.Close } part)
            {
                frame.AddRange(buffer.AsSpan(0, part.Count));
                if (!part.EndOfMessage)
                    continue;
                foreach (var notice in RoomWire.ReadNotices(frame.ToArray()))
                {
                    Heard.Enqueue(notice);
                    if (notice is Notice.Pong { Number: Barrier })
                        Interlocked.Increment(ref pongs);
                }
                frame.Clear();
            }

            CloseReason = socket.CloseStatusDescription;
        }
        catch (Exception error) when (RoomSocket.IsLoss(error))
        {
            // Gone either way.
        }
    }

    // Off the test's thread, whose continuations only run in a client's frames.
    private static void Wait(Func<CancellationToken, Task> work)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        Task.Run(() => work(patience.Token)).GetAwaiter().GetResult();
    }

    private static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)));
}
