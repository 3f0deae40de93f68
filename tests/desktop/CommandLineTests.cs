/*
 * Runs the quillbrook executable with command lines that it must refuse and checks the refusal
 * from outside: a nonzero exit code, one line of error and no output. The cases share
 * AssertRefused and a temporary data folder that lasts as long as the test object. One test starts
 * no process and asks DataFolder directly how it maps server addresses to client folders.
 */
using System.Net;
using System.Net.Sockets;
using Quillbrook.Desktop;
using Quillbrook.Kit.Desktop;

namespace Quillbrook.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The arguments are split at spaces, so the empty case runs with --data alone.
    /// </summary>
    [Theory]
    [InlineData("", "no display")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--platform web", "android or ios")]
    [InlineData("--server file:///etc/passwd", "--server needs an address")]
    [InlineData("--server http://example.org", "--allow-http")]
    [InlineData("server --listen https://127.0.0.1:0", "certificate")]
    [InlineData("server --proxy 203.0.113.0/99", "--proxy needs an address")]
    [InlineData("server grant-admin me", "'me'")]
    [InlineData("server grant-admin 987654321", "no player")]
    public void What_cannot_start_says_why_in_one_line(string arguments, string reason) =>
        AssertRefused(reason, ["--data", data.Path, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

    [Fact]
    public void So_do_a_dead_display_a_taken_port_and_a_data_folder_that_is_a_file()
    {
        AssertRefused("no display", ["--data", data.Path], display: ":4093");

        // Port 0 takes whichever port is free, and the listener holds it until the method ends, so
        // the server cannot bind the same address.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        AssertRefused("in use", ["server", "--data", data.Path, "--listen", $"http://{squatter.LocalEndpoint}"]);

        File.WriteAllText(data.File("file"), "");
        AssertRefused("data folder", ["server", "--data", data.File("file")]);
    }

    [Fact]
    public void Each_server_has_a_client_folder_of_its_own()
    {
        var folder = new DataFolder(data.Path);
        string[] servers = ["https://a.org/", "http://a.org/", "https://a.org:8/", "https://a.org/b/", "https://a-org/"];

        // The addresses differ from the first in scheme, port, path or one character of the host,
        // and null must not share a folder with them either.
        Assert.Distinct(servers.Select(server => folder.Client(new Uri(server))).Append(folder.Client(null)));
        Assert.Equal(folder.Client(new Uri(servers[0])), folder.Client(new Uri("https://A.org:443")));
    }

    private static void AssertRefused(string reason, string[] arguments, string? display = null)
    {
        using var program = ChildProcess.OfOurs("quillbrook", arguments, ("DISPLAY", display), ("WAYLAND_DISPLAY", null));

        Assert.NotEqual(0, program.WaitForExit());
        // Single fails on no line as well as on two, and returns the one line to be searched.
        Assert.Contains(reason, Assert.Single(program.Errors));
        Assert.Empty(program.Output);
    }
}
