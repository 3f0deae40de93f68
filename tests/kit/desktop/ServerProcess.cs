namespace Quillbrook.Kit.Desktop;

/// <summary>The built game's back end, run alone as a host runs it, on a free loopback port.</summary>
public static class ServerProcess
{
    /// <param name="database">A PostgreSQL connection string; without one the data folder holds an SQLite file.</param>
    public static ChildProcess Start(string dataFolder, out Uri address, string? database = null)
    {
        var server = ChildProcess.OfOurs(
            "quillbrook", ["server", "--data", dataFolder, "--listen", "http://127.0.0.1:0"], ("QUILLBROOK_DATABASE", database));
        address = new Uri(server.WaitForLine("Listening on").Split(' ')[^1]);
        return server;
    }
}
