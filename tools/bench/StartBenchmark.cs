using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Home;
using Quillbrook.Kit.Desktop;

namespace Quillbrook.Tools.Bench;

/// <summary>How long the built executable takes to its first frame and to the lobby, for a returning player.</summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int Launches = 5;

    public string Name => "start";

    public void Run()
    {
        using var data = new TempFolder();
        using var display = new VirtualDisplay();
        SignUp(data);

        // The first launch downloads the bundles, which a returning player has.
        Launch(display, data);
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch(display, data)).ToList();
        Figures.Print("first_frame_ms", Figures.Median(launches.Select(launch => launch.FirstFrame)));
        Figures.Print("lobby_ms", Figures.Median(launches.Select(launch => launch.Lobby)));
    }

    /// <summary>Leaves a signed-in guest in the folders that the executable uses with its embedded server.</summary>
    private static void SignUp(TempFolder data)
    {
        var world = new VirtualWorld { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };
        using var server = new TestServer(world.Time, options => options with { DataFolder = data.File("server") });
        var folder = Directory.CreateDirectory(data.File("clients/local")).FullName;
        Client.AtHome(new ClientOptions { World = world, Server = server, DataFolder = folder, Realm = "embedded" }).Dispose();
    }

    private static (double FirstFrame, double Lobby) Launch(VirtualDisplay display, TempFolder data)
    {
        var log = data.File("logs/game.log");
        if (File.Exists(log))
            File.Delete(log);
        var clock = Stopwatch.StartNew();
        using var game = display.Start("quillbrook", ["--data", data.Path]);
        var times = (TimeOf("First frame"), TimeOf(PageManager.EnteredLine));
        game.Signal("TERM");
        game.WaitForExit();
        return times;

        double TimeOf(string line)
        {
            game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(line, StringComparison.Ordinal), line);
            return Math.Round(clock.Elapsed.TotalMilliseconds);
        }
    }
}
