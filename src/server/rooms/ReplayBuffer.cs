using System.Buffers;

namespace Quillbrook.Server.Rooms;

/// <summary>The creations and buffered calls of a room, kept by view so that a destroyed object takes its own along.</summary>
/// <param name="seats">The most players that the room holds. Each may fill an even share of it, and no more.</param>
/// <param name="shares">What the seats of each network keep across all rooms.</param>
internal sealed class ReplayBuffer(int capacity, int seats, NetworkShares shares)
{
    // An entry costs more than its bytes: it is sorted into each replay, and the game that comes back handles it as a notice
    // of its own. So each counts this much more, which leaves a battle's entries far within a share, while a share filled
    // with the smallest calls there are holds some sixteen thousand rather than half a million, whose replay kept a returning
    // game busy for seconds.
    private const int EntryBytes = 256;

    private readonly Dictionary<int, History> byView = [];
    private readonly int[] bytesBySeat = new int[seats + 1];
    private readonly bool[] isShortOf = new bool[seats + 1];

    // The network from which each seat sends, and what the entries of each network hold here, to be given back with them.
    private readonly string?[] networkBySeat = new string?[seats + 1];
    private readonly Dictionary<string, long> byNetwork = [];
    private long order;
    private int bytes;

    /// <summary>Part of a history would rebuild a wrong board, so an overflowed buffer serves nobody again.</summary>
    public bool HasOverflowed { get; private set; }

    /// <summary>
    /// Whether the history lacks some of what the seat sent once its share was full, so that its player would come back to a
    /// board without its own later moves. That return is refused, as an overflowed buffer refuses every return.
    /// </summary>
    public bool IsShortOf(int seat) => HasOverflowed || isShortOf[seat];

    /// <summary>Charges what the seat sends from now on to the network of the connection that sits in it.</summary>
    public void Seat(int seat, string? network) => networkBySeat[seat] = network;

    /// <summary>
    /// Keeps the notice for a player who comes back, within the seat's share, so that no player can crowd the others out of
    /// their way back. A full share costs a return, never the battle: the notice is passed on live either way. What the
    /// master sends builds every board, so a history without some of it serves nobody again.
    /// </summary>
    public void Add(int viewId, ReadOnlySpan<byte> notice, int seat, bool wasMaster)
    {
        if (HasOverflowed)
            return;

        var cost = notice.Length + EntryBytes;
        var network = networkBySeat[seat];
        if (bytesBySeat[seat] + cost > capacity / seats || bytes + cost > capacity || !shares.TryTake(network, cost))
        {
            isShortOf[seat] = true;
            if (wasMaster)
                Overflow();
            return;
        }

        bytesBySeat[seat] += cost;
        bytes += cost;
        if (network is not null)
            byNetwork[network] = byNetwork.GetValueOrDefault(network) + cost;
        if (!byView.TryGetValue(viewId, out var history))
            byView[viewId] = history = new History();
        history.Entries.Add((order++, history.Bytes.WrittenCount, notice.Length, seat, network));
        history.Bytes.Write(notice);
    }

    public void Forget(int viewId)
    {
        if (!byView.Remove(viewId, out var history))
            return;

        bytes -= history.Bytes.WrittenCount + (history.Entries.Count * EntryBytes);
        // The entries of a view come mostly from one seat, so what they hold is given back a run of one network at a time.
        var (network, run) = ((string?)null, 0L);
        foreach (var entry in history.Entries)
        {
            bytesBySeat[entry.Seat] -= entry.Length + EntryBytes;
            if (entry.Network != network)
            {
                GiveBack(network, run);
                (network, run) = (entry.Network, 0);
            }

            run += entry.Length + EntryBytes;
        }

        GiveBack(network, run);
    }

    /// <summary>Gives back all that the room kept, as it closes.</summary>
    public void Release()
    {
        byView.Clear();
        bytes = 0;
        Array.Clear(bytesBySeat);
        foreach (var (network, held) in byNetwork)
            shares.Give(network, held);
        byNetwork.Clear();
    }

    public List<ReadOnlyMemory<byte>> InOrder() =>
    [
        .. from history in byView.Values
           from entry in history.Entries
           orderby entry.Order
           select history.Bytes.WrittenMemory.Slice(entry.Start, entry.Length),
    ];

    private void GiveBack(string? network, long held)
    {
        if (network is null || held == 0)
            return;
        if ((byNetwork[network] -= held) == 0)
            byNetwork.Remove(network);
        shares.Give(network, held);
    }

    private void Overflow()
    {
        HasOverflowed = true;
        Release();
    }

    // One block a view, because an array a notice would give the collector millions of small survivors to move.
    private sealed class History
    {
        public ArrayBufferWriter<byte> Bytes { get; } = new();
        public List<(long Order, int Start, int Length, int Seat, string? Network)> Entries { get; } = [];
    }
}
