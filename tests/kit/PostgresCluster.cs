/*
 * Runs a private PostgreSQL server by driving its command-line tools, with its data, password
 * file, log and socket in one temporary folder. The constructor prepares that folder, creates the
 * cluster and starts it on a free port, so NewDatabase can be called at once. Tool calls go
 * through RunTool to Run, which turns a non-zero exit code into an exception. Dispose stops the
 * server before it disposes of the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Quillbrook.Kit;

/// <summary>A throwaway PostgreSQL server on loopback, with a password that nothing else knows.</summary>
public sealed class PostgresCluster : IDisposable
{
    private const string DebianHome = "/usr/lib/postgresql";

    private readonly TempFolder folder = new();
    private readonly string password = Guid.NewGuid().ToString("N");
    private int port;

    public PostgresCluster()
    {
        File.WriteAllText(folder.File("password"), password);
        // Has to come after the password file is written and before initdb: under root the tools
        // run as postgres, which must be able to read that file and create the data folder.
        if (Environment.IsPrivilegedProcess)
            Run("chown", "-R", "postgres", folder.Path);
        RunTool("initdb", "-U", "postgres", "-A", "scram-sha-256", "--pwfile", folder.File("password"), "-E", "UTF8", "-N");
        Start();
    }

    /// <summary>Makes an empty database, and gives its connection string.</summary>
    public string NewDatabase()
    {
        // Only letters, digits and an underscore, so the name can stand unquoted in the SQL, where
        // CREATE DATABASE takes no parameter.
        var name = $"test_{Guid.NewGuid():N}";
        using var connection = new NpgsqlConnection(ConnectionTo("postgres"));
        connection.Open();
        using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        command.ExecuteNonQuery();
        return ConnectionTo(name);
    }

    /// <summary>
    /// Control passes the same port again, so connection strings given out earlier still fit.
    /// </summary>
    public void Restart() => Control("restart");

    public void Dispose()
    {
        RunTool("pg_ctl", "stop", "-m", "immediate");
        folder.Dispose();
    }

    // Another program may take the free port between the look for one and the server's start: then another is tried.
    private void Start()
    {
        // Attempts 1 and 2 may be retried, and only when the log tells of a port clash; a third
        // failure, or another cause, reaches the caller.
        for (var attempt = 1; ; attempt++)
        {
            port = FreePort();
            try
            {
                Control("start");
                return;
            }
            catch (InvalidOperationException) when (attempt < 3 && File.ReadAllText(folder.File("log")).Contains("already in use"))
            {
            }
        }
    }

    private string ConnectionTo(string database) =>
        $"Host=127.0.0.1;Port={port};Username=postgres;Password={password};Database={database};Pooling=false";

    private void Control(string action) =>
        RunTool("pg_ctl", action, "-l", folder.File("log"), "-o", $"-p {port} -h 127.0.0.1 -k {folder.Path}");

    // PostgreSQL refuses to run as root, and Debian keeps its tools off the path.
    private void RunTool(string tool, params string[] arguments)
    {
        var home = Directory.Exists(DebianHome) ? Directory.GetDirectories(DebianHome).Max() : null;
        string[] command = [home is null ? tool : Path.Combine(home, "bin", tool), .. arguments, "-D", folder.File("data")];
        Run(Environment.IsPrivilegedProcess ? ["runuser", "-u", "postgres", "--", .. command] : command);
    }

    private void Run(params string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', command)} failed: {process.StandardError.ReadToEnd()}");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the listener closes on return, which frees the port for
        // the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
