using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Server.Rooms;

/// <summary>
/// What a room's stored values, its own and those of each seat, are charged to the networks that wrote them. A value is
/// given back to the network that wrote it when it is written over, by anyone, and every value when the room closes.
/// Used under the room's lock.
/// </summary>
internal sealed class ValueCharges(NetworkShares shares) : IValueCharges
{
    private const int OfRoom = 0;

    // Each stored value, by whose properties it is in (the room's, or a seat's number) and its key.
    private readonly Dictionary<(int Owner, string Key), (string? Network, long Weight)> values = [];
    private readonly Dictionary<string, long> byNetwork = [];
    private (int Owner, string? Network) writer;

    /// <summary>Charges what the next change stores to the network, under the room's properties or a seat's.</summary>
    public IValueCharges Writing(Seat seat, bool ofRoom)
    {
        writer = (ofRoom ? OfRoom : seat.Number, seat.Network);
        return this;
    }

    /// <summary>Charges the values that a room is created with to the network that creates it.</summary>
    /// <returns>False, and nothing taken, once the network holds its share.</returns>
    public bool TryHold(RoomProperties created, string? network)
    {
        writer = (OfRoom, network);
        var weights = created.Keys.ToDictionary(key => key, created.WeightOf);
        if (!TryTake(weights.Values.Sum()))
            return false;
        foreach (var (key, weight) in weights)
            Stored(key, weight);
        return true;
    }

    public bool TryTake(long weight)
    {
        if (!shares.TryTake(writer.Network, weight))
            return false;
        if (writer.Network is { } network)
            byNetwork[network] = byNetwork.GetValueOrDefault(network) + weight;
        return true;
    }

    public void Give(long weight) => Give(writer.Network, weight);

    public void Stored(string key, long weight)
    {
        if (values.Remove((writer.Owner, key), out var before))
            Give(before.Network, before.Weight);
        values[(writer.Owner, key)] = (writer.Network, weight);
    }

    public void Release()
    {
        foreach (var (network, held) in byNetwork)
            shares.Give(network, held);
        byNetwork.Clear();
        values.Clear();
    }

    // Never more than the room charged the network.
    private void Give(string? network, long weight)
    {
        if (network is null || !byNetwork.TryGetValue(network, out var held))
            return;
        weight = Math.Min(weight, held);
        if (held == weight)
            byNetwork.Remove(network);
        else
            byNetwork[network] = held - weight;
        shares.Give(network, weight);
    }
}
