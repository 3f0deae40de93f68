namespace Quillbrook.Server.Rooms;

/// <summary>
/// How much of what the rooms keep for returning players the seats of one network (<see cref="Hosting.Networks"/>) hold,
/// across every room of the server. A room bounds its own buffer, but one network may hold a thousand connections, each
/// alone in a room of its own that it fills to the brim; so what a network's seats keep beyond its share is not kept, and
/// only their own way back is lost for it.
/// </summary>
internal sealed class ReplayShares(long networkBytes)
{
    private readonly Dictionary<string, long> held = [];

    /// <returns>False, and nothing taken, once the network holds its share; this machine's own are not counted.</returns>
    public bool TryTake(string? network, int bytes)
    {
        if (network is null)
            return true;
        lock (held)
        {
            var holds = held.GetValueOrDefault(network);
            if (holds + bytes > networkBytes)
                return false;
            held[network] = holds + bytes;
            return true;
        }
    }

    public void Give(string? network, long bytes)
    {
        if (network is null || bytes == 0)
            return;
        lock (held)
        {
            var holds = held.GetValueOrDefault(network) - bytes;
            if (holds > 0)
                held[network] = holds;
            else
                held.Remove(network);
        }
    }
}
