using System.Net;
using Quillbrook.Server;

namespace Quillbrook.Desktop;

/// <summary>The back end run alone, and its administration.</summary>
internal sealed class ServerRun(DataFolder data, string? database)
{
    public const string DefaultAddress = "http://127.0.0.1:7420";

    // Secrets come through the environment, because any user of a machine can read a command line.
    public const string DatabaseVariable = "QUILLBROOK_DATABASE";
    public const string PasswordVariable = "QUILLBROOK_CERTIFICATE_PASSWORD";

    private ServerOptions Options => new(data.Server, Assets.FindContentFolder())
    {
        Database = database ?? Environment.GetEnvironmentVariable(DatabaseVariable),
    };

    /// <summary>Serves until SIGTERM or Ctrl+C, and lets the requests under way finish.</summary>
    public void Serve(Uri? listen, string? certificate, IReadOnlyList<IPNetwork> proxies)
    {
        using var log = new FileLog(data.LogFile("server"));
        ServeUntilStopped(Options with
        {
            Listen = listen?.AbsoluteUri.TrimEnd('/') ?? DefaultAddress,
            CertificatePath = certificate,
            Proxies = proxies,
            CertificatePassword = Environment.GetEnvironmentVariable(PasswordVariable),
            HandleSignals = true,
            Logs = log.ForServer,
        }).GetAwaiter().GetResult();
        Console.WriteLine("Stopped.");
    }

    public void GrantAdministrator(int number)
    {
        if (!GameServer.GrantAdministrator(Options, number).GetAwaiter().GetResult())
            throw new StartFailure($"There is no player with the number {number}.");
        Console.WriteLine($"Player {number} is now an administrator.");
    }

    private static async Task ServeUntilStopped(ServerOptions options)
    {
        await using var server = await GameServer.Start(options);
        Console.WriteLine($"Listening on {server.Address}");
        await server.WaitForShutdown();
    }
}
