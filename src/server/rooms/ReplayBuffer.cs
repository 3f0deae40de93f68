using System.Buffers;

namespace Quillbrook.Server.Rooms;

/// <summary>The creations and buffered calls of a room, kept by view so that a destroyed object takes its own along.</summary>
internal sealed class ReplayBuffer(int capacity)
{
    private readonly Dictionary<int, History> byView = [];
    private long order;
    private int bytes;

    /// <summary>Part of a history would rebuild a wrong board, so an overflowed buffer serves nobody again.</summary>
    public bool HasOverflowed { get; private set; }

    public void Add(int viewId, ReadOnlySpan<byte> notice)
    {
        if (HasOverflowed || (bytes += notice.Length) > capacity)
        {
            HasOverflowed = true;
            byView.Clear();
            return;
        }

        if (!byView.TryGetValue(viewId, out var history))
            byView[viewId] = history = new History();
        history.Entries.Add((order++, history.Bytes.WrittenCount, notice.Length));
        history.Bytes.Write(notice);
    }

    public void Forget(int viewId)
    {
        if (byView.Remove(viewId, out var history))
            bytes -= history.Bytes.WrittenCount;
    }

    public List<ReadOnlyMemory<byte>> InOrder() =>
    [
        .. from history in byView.Values
           from entry in history.Entries
           orderby entry.Order
           select history.Bytes.WrittenMemory.Slice(entry.Start, entry.Length),
    ];

    // One block a view, because an array a notice would give the collector millions of small survivors to move.
    private sealed class History
    {
        public ArrayBufferWriter<byte> Bytes { get; } = new();
        public List<(long Order, int Start, int Length)> Entries { get; } = [];
    }
}
