/*
 * Plays bot battles one after another in a single client, and reports their speed and the
 * process's memory. Play times a battle; Run then returns the client home, draws it and reads the
 * working set, so that each reading is taken at the same point. The speeds and readings share an
 * order, which the early and last figures rely on.
 */
using System.Diagnostics;
using Quillbrook.Game.Application;
using Quillbrook.Tools.Bench.Frames;

namespace Quillbrook.Tools.Bench;

/// <summary>How fast undrawn bot battles run, and the memory that a sitting of twenty takes, server included.</summary>
public sealed class SimBenchmark : IBenchmark
{
    private const int Battles = 20;
    /// <summary>
    /// Growth is counted from the reading after this many battles, so what the first ones load is
    /// not taken for growth.
    /// </summary>
    private const int EarlyBattles = 2;

    /// <summary>Outside the timing, a frame is drawn this often, so that the baked sprites count towards the memory.</summary>
    private const float SecondsPerPicture = 2;

    public string Name => "sim";

    public void Run()
    {
        using var client = Client.SignedIn();
        using var display = new Display(client, width: 540);
        var (speeds, megabytes) = (new List<double>(), new List<double>());
        while (speeds.Count < Battles)
        {
            speeds.Add(Play(client.EnterBotBattle(), display));
            client.Settle();
            client.LoadScene(SceneNames.Home);
            client.RunFor(SecondsPerPicture);
            display.Draw();
            megabytes.Add(Environment.WorkingSet / (double)(1 << 20));
        }
        Figures.Print("sim_speed", Figures.Median(speeds));
        Figures.Print("sim_speed_slowest", speeds.Min());
        Figures.Print("rss_early_mb", megabytes[EarlyBattles - 1]);
        Figures.Print("rss_mb", megabytes[^1]);
        Figures.Print("rss_growth_percent", (megabytes[^1] / megabytes[EarlyBattles - 1] - 1) * 100);
    }

    private static double Play(Client client, Display display)
    {
        var (player, battle, watch, start) = (new AutoPlayer(client), client.Battle, new Stopwatch(), client.App.Clock.Time);
        while (!battle.IsOver)
        {
            // The watch runs only while the battle is played, which keeps the drawing below out of
            // the speed.
            watch.Start();
            player.PlayFor(SecondsPerPicture);
            watch.Stop();
            display.Draw();
        }
        // Game seconds per real second: 120 seconds of battle played in 1.5 give 80.
        return (client.App.Clock.Time - start) / watch.Elapsed.TotalSeconds;
    }
}
