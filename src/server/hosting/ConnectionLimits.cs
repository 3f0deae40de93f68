using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Connections;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// How many connections the server holds at once, in all and from one network (<see cref="Networks"/>). Each holds one of
/// the files that the process may open, and a process that has none left cannot open its database or even compile code, and
/// ends; so the server keeps half of them for itself, and no one network may take what the others need.
/// </summary>
internal sealed partial class ConnectionLimits(int total, int perNetwork)
{
    /// <summary>
    /// A game holds a room connection and a few for its requests, more while a screen reads much at once, so this serves a
    /// school's or a carrier's address that a hundred players share.
    /// </summary>
    public const int PerNetwork = 1_000;

    // Where the system does not say how many files a process may open.
    private const int UsualFileLimit = 20_000;

    private readonly Dictionary<IPAddress, int> byNetwork = [];
    private int open;

    /// <summary>Half of the files that this process may open.</summary>
    public static int DefaultTotal => FileLimit() / 2;

    /// <summary>Lets a connection through while it is within bounds, and closes it at once when it is not.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (!TryOpen(address))
            return;
        try
        {
            await next(connection);
        }
        finally
        {
            Close(address);
        }
    };

    /// <returns>False, and nothing counted, when the connection would be one too many.</returns>
    public bool TryOpen(IPAddress? address)
    {
        var network = Counted(address);
        lock (byNetwork)
        {
            var fromNetwork = network is null ? 0 : byNetwork.GetValueOrDefault(network);
            if (open >= total || fromNetwork >= perNetwork)
                return false;

            open++;
            if (network is not null)
                byNetwork[network] = fromNetwork + 1;
            return true;
        }
    }

    public void Close(IPAddress? address)
    {
        var network = Counted(address);
        lock (byNetwork)
        {
            open--;
            if (network is not null && --byNetwork[network] == 0)
                byNetwork.Remove(network);
        }
    }

    // A proxy of the host's own speaks for every player, and its connections count only in all.
    private static IPAddress? Counted(IPAddress? address) =>
        Networks.Of(address) is { } network && !Networks.IsPrivate(network) ? network : null;

    private static int FileLimit()
    {
        const string Limits = "/proc/self/limits";
        var line = File.Exists(Limits) ? File.ReadLines(Limits).FirstOrDefault(each => each.StartsWith("Max open files")) : null;
        return line is not null && FileLimitPattern().Match(line) is { Success: true } match
            && int.TryParse(match.Groups[1].Value, out var limit)
            ? limit
            : UsualFileLimit;
    }

    [GeneratedRegex(@"^Max open files\s+(\d+)")]
    private static partial Regex FileLimitPattern();
}
