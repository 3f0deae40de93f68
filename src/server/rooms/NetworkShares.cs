namespace Quillbrook.Server.Rooms;

/// <summary>
/// How much of something that rooms hold, such as what they keep for returning players, their live objects or their stored
/// values, the seats of one network (<see cref="Hosting.Networks"/>) hold across every room of the server. A room bounds its own, but one network
/// may hold a thousand connections, each alone in a room of its own that it fills to the brim; so what a network's seats
/// would hold beyond its share is not held, and only they go without it.
/// </summary>
internal sealed class NetworkShares(long share)
{
    private readonly Dictionary<string, long> held = [];

    /// <returns>False, and nothing taken, once the network holds its share; this machine's own are not counted.</returns>
    public bool TryTake(string? network, long amount)
    {
        if (network is null)
            return true;
        lock (held)
        {
            var holds = held.GetValueOrDefault(network);
            if (holds + amount > share)
                return false;
            held[network] = holds + amount;
            return true;
        }
    }

    public void Give(string? network, long amount)
    {
        if (network is null || amount == 0)
            return;
        lock (held)
        {
            var holds = held.GetValueOrDefault(network) - amount;
            if (holds > 0)
                held[network] = holds;
            else
                held.Remove(network);
        }
    }
}
