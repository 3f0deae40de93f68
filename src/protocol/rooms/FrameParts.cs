using System.Buffers;

namespace Quillbrook.Protocol.Rooms;

/// <summary>
/// The bytes of one frame on its way out, in parts of a fixed size from the shared pool. A backlog that grows copies nothing
/// and leaves nothing behind for the collector; it is sent a part at a time, so that the WebSocket never copies a whole
/// backlog either, and each part goes back to the pool once it is sent.
/// </summary>
internal sealed class FrameParts
{
    public const int PartBytes = 16 * 1024;

    private readonly List<byte[]> parts = [];
    private int lastLength;

    public int Count => parts.Count == 0 ? 0 : ((parts.Count - 1) * PartBytes) + lastLength;

    /// <summary>What the parts hold of memory, used or not.</summary>
    public int Capacity => parts.Count * PartBytes;

    public int PartCount => parts.Count;

    public ReadOnlyMemory<byte> Part(int index) => parts[index].AsMemory(0, index == parts.Count - 1 ? lastLength : PartBytes);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (parts.Count == 0 || lastLength == PartBytes)
            {
                parts.Add(ArrayPool<byte>.Shared.Rent(PartBytes));
                lastLength = 0;
            }

            var taken = Math.Min(bytes.Length, PartBytes - lastLength);
            bytes[..taken].CopyTo(parts[^1].AsSpan(lastLength));
            lastLength += taken;
            bytes = bytes[taken..];
        }
    }

    public void Clear()
    {
        foreach (var part in parts)
            ArrayPool<byte>.Shared.Return(part);
        parts.Clear();
        lastLength = 0;
    }
}
