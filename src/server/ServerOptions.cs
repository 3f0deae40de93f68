using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Hosting;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Server;

/// <summary>How a server is run. The defaults suit one that is embedded in the game.</summary>
public sealed record ServerOptions(string DataFolder, string ContentFolder)
{
    /// <summary>Port 0 picks a free one.</summary>
    public string Listen { get; init; } = "http://127.0.0.1:0";

    /// <summary>A PostgreSQL connection string; without one the data folder holds an SQLite file.</summary>
    public string? Database { get; init; }

    /// <summary>A PKCS #12 file, for listening on https.</summary>
    public string? CertificatePath { get; init; }

    public string? CertificatePassword { get; init; }

    /// <summary>For a player's own embedded server only: it is refused unless the server listens on loopback.</summary>
    public bool EveryoneIsAdministrator { get; init; }

    /// <summary>
    /// The proxies whose X-Forwarded-For is believed, which then counts each player by the address that it names. Without
    /// any, only a proxy on this machine is believed; naming them believes those alone.
    /// </summary>
    public IReadOnlyList<IPNetwork> Proxies { get; init; } = [];

    /// <summary>Whether SIGTERM and Ctrl+C stop the server.</summary>
    public bool HandleSignals { get; init; }

    /// <summary>How many connections the server holds at once; by default half of the files that the process may open.</summary>
    public int MaxConnections { get; init; } = ConnectionLimits.DefaultTotal;

    /// <summary>
    /// How long a request's body has to arrive, in real time as the network's own. The game gives up on a whole request after
    /// as long, so a body that takes longer is of use to no one, and would only hold the server's memory.
    /// </summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(30);

    public SigningSettings Signing { get; init; } = SigningSettings.FromEnvironment();

    public RoomSettings Rooms { get; init; } = RoomSettings.FromEnvironment();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Makes the server's draws repeatable.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Leaves the passwords out.</summary>
    public override string ToString() => $"Server on {Listen}";
}
