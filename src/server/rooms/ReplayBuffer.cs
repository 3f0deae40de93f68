namespace Quillbrook.Server.Rooms;

/// <summary>The creations and buffered calls of a room, kept by view so that a destroyed object takes its own along.</summary>
internal sealed class ReplayBuffer(int capacity)
{
    private readonly Dictionary<int, List<(long Order, byte[] Notice)>> byView = [];
    private long order;
    private int bytes;

    /// <summary>Part of a history would rebuild a wrong board, so an overflowed buffer serves nobody again.</summary>
    public bool HasOverflowed { get; private set; }

    public void Add(int viewId, byte[] notice)
    {
        if (HasOverflowed)
            return;

        bytes += notice.Length;
        HasOverflowed = bytes > capacity;
        if (HasOverflowed)
            byView.Clear();
        else if (byView.TryGetValue(viewId, out var entries))
            entries.Add((order++, notice));
        else
            byView[viewId] = [(order++, notice)];
    }

    public void Forget(int viewId)
    {
        if (byView.Remove(viewId, out var entries))
            bytes -= entries.Sum(entry => entry.Notice.Length);
    }

    public List<byte[]> InOrder() =>
        [.. byView.Values.SelectMany(entries => entries).OrderBy(entry => entry.Order).Select(entry => entry.Notice)];
}
