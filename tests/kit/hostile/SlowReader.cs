using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit.Hostile;

/// <summary>
/// A raw HTTP client that asks for an answer and then takes it in a few bytes at a time, as a modified game may to hold what
/// the server keeps for the answer until it has gone out.
/// </summary>
public sealed class SlowReader : IDisposable
{
    /// <summary>How fast it reads: far below any network that plays, and above what a server takes for a dead connection.</summary>
    public const int BytesPerSecond = 300;

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    private readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly CancellationTokenSource stop = new();
    private readonly List<byte> head = [];
    private long bodyRead, bodyLength = -1;
    private int status;

    private readonly int bytesPerSecond;

    private SlowReader(Uri server, string route, string? token, object? request, string? from, int bytesPerSecond)
    {
        this.bytesPerSecond = bytesPerSecond;
        // Room for two reads, so that the system takes no more for it than it reads.
        socket.ReceiveBufferSize = Math.Max(4096, 2 * ChunkBytes(bytesPerSecond));
        var body = request is null ? [] : DocJson.ToTagged(request);
        var lines = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"{(request is null ? "GET" : "POST")} /{route} HTTP/1.1\r\nHost: {server.Authority}\r\n")
            .Append(token is null ? "" : $"Authorization: Bearer {token}\r\n")
            .Append(from is null ? "" : $"X-Forwarded-For: {from}\r\n")
            .Append(CultureInfo.InvariantCulture, $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n");
        socket.Connect(server.Host, server.Port);
        socket.Send([.. Encoding.ASCII.GetBytes(lines.ToString()), .. body]);
        Ended = Task.Run(Read);
    }

    /// <summary>Completes when the connection has ended, by the server's doing or by <see cref="Dispose"/>.</summary>
    public Task Ended { get; }

    /// <summary>The answer's HTTP status, once its first line has come; 0 before.</summary>
    public int Status => Volatile.Read(ref status);

    /// <summary>Whether the server ended the connection before the whole answer had come.</summary>
    public bool WasCut { get; private set; }

    /// <summary>Whether the whole answer has come.</summary>
    public bool IsWhole => bodyLength >= 0 && bodyRead >= bodyLength;

    /// <summary>
    /// Posts one of the protocol's records, as a signed-in player with the token, and waits for the answer to begin; with no
    /// record, it gets the route. It is seen as coming from the address, when one is given.
    /// </summary>
    public static SlowReader Ask(
        Uri server, string route, string? token, object? request, string? from = null, int bytesPerSecond = BytesPerSecond)
    {
        var reader = new SlowReader(server, route, token, request, from, bytesPerSecond);
        SpinWait.SpinUntil(() => reader.Status != 0 || reader.Ended.IsCompleted, TimeSpan.FromSeconds(10));
        return reader;
    }

    public void Dispose()
    {
        stop.Cancel();
        socket.Dispose();
        stop.Dispose();
    }

    private async Task Read()
    {
        var chunk = new byte[ChunkBytes(bytesPerSecond)];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var read = await socket.ReceiveAsync(chunk, SocketFlags.None, stop.Token);
                if (read == 0)
                    break;
                Take(chunk.AsSpan(0, read));
                if (IsWhole)
                    break;
                await Task.Delay(Tick, stop.Token);
            }
        }
        catch (Exception ended) when (ended is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        WasCut = !stop.IsCancellationRequested && (bodyLength < 0 || bodyRead < bodyLength);
    }

    private static int ChunkBytes(int bytesPerSecond) => Math.Max(1, (int)(bytesPerSecond * Tick.TotalSeconds));

    private void Take(ReadOnlySpan<byte> bytes)
    {
        if (bodyLength >= 0)
        {
            bodyRead += bytes.Length;
            return;
        }
        head.AddRange(bytes);
        var text = Encoding.ASCII.GetString([.. head]);
        if (status == 0 && text.Length >= 12)
            Volatile.Write(ref status, int.Parse(text[9..12], CultureInfo.InvariantCulture));
        if (text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end and >= 0)
        {
            var length = text[..end].Split("\r\n")
                .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            bodyLength = length is null ? 0 : long.Parse(length[15..].Trim(), CultureInfo.InvariantCulture);
            bodyRead = head.Count - (end + 4);
        }
    }
}
