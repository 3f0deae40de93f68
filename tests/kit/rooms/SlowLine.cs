using System.Diagnostics;
using System.Net.Sockets;

namespace Quillbrook.Kit.Rooms;

/// <summary>
/// A connection whose downstream carries only so many bytes a second, as a player's slow network does: what it has not taken
/// waits at the other end, not in a large buffer of its own.
/// </summary>
public sealed class SlowLine(NetworkStream inner, int bytesPerSecond) : Stream
{
    private const int ReceiveBufferBytes = 16 * 1024;
    private const int ChunkBytes = 4 * 1024;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long taken;

    /// <summary>What opens connections at that rate; null for the system's own, which are as fast as they come.</summary>
    public static HttpMessageInvoker? Through(int? bytesPerSecond) => bytesPerSecond is not { } rate
        ? null
        : new HttpMessageInvoker(new SocketsHttpHandler
        {
            ConnectCallback = async (context, stop) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveBufferSize = ReceiveBufferBytes };
                await socket.ConnectAsync(context.DnsEndPoint, stop);
                return new SlowLine(new NetworkStream(socket, ownsSocket: true), rate);
            },
        });

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var due = TimeSpan.FromSeconds((double)taken / bytesPerSecond) - clock.Elapsed;
        if (due > TimeSpan.Zero)
            await Task.Delay(due, cancellationToken);
        var read = await inner.ReadAsync(buffer[..Math.Min(buffer.Length, ChunkBytes)], cancellationToken);
        taken += read;
        return read;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
