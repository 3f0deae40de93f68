/*
 * Times frames that are drawn off screen and prints the results as named figures. The battle runs
 * at two widths: the half width gives the median, floor, allocations and collections, and the full
 * width gives only a 99th percentile. Each battle run plays frames whose times are thrown away
 * before the measured ones. Each menu screen gets a client of its own, and the slowest is set
 * against the battle for the final figure.
 */
using Quillbrook.Tools.Screens;

namespace Quillbrook.Tools.Bench.Frames;

/// <summary>The time and the garbage of a frame, in the busiest battle and in every screen that scrolls.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int HalfWidth = 540;
    private const int FullWidth = 1080;
    private const int WarmUpFrames = 400;
    private const int BattleFrames = 900;
    private const int ScrollFrames = 200;
    private const float ScrollStep = 30;

    public string Name => "frame";

    public void Run()
    {
        var large = MeasureBattle(FullWidth);
        var small = MeasureBattle(HalfWidth);
        var median = Figures.Median(small.Times);
        Figures.Print("frame_enemies", small.Enemies);
        Figures.Print("frame_threads", small.Threads);
        Figures.Print("frame_blits", small.Blits);
        Figures.Print("frame_ms", median);
        Figures.Print("frame_floor_ms", small.Floor);
        Figures.Print("frame_ratio", median / small.Floor);
        Figures.Print("frame_alloc_bytes", small.BytesPerFrame);
        Figures.Print("frame_gen2_collections", small.FullCollections);
        Figures.Print("battle_p99_ms", P99(large.Times));

        var menus = ScreensTool.All.Where(screen => !screen.Name.StartsWith("battle", StringComparison.Ordinal));
        var (slowest, menuP99) = menus.Select(screen => (screen.Name, P99: P99(Scroll(screen)))).MaxBy(menu => menu.P99);
        Console.WriteLine($"slowest_menu={slowest}");
        Figures.Print("menu_p99_ms", menuP99);
        Figures.Print("frame_p99_ms", Math.Max(P99(large.Times), menuP99));
    }

    private static double P99(IEnumerable<double> times) => Figures.Percentile(times, 0.99);

    private static Measures MeasureBattle(int width)
    {
        using var battle = new BusyBattle();
        using var display = new Display(battle.Client, width);
        var times = new double[BattleFrames];
        Play(new double[WarmUpFrames]);

        // The byte counter covers this thread alone, so what other threads allocate while painting
        // is left out. Both arrays of times exist by now and add nothing.
        var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
        Play(times);
        (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread() - bytes, GC.CollectionCount(2) - collections);
        // This is whole-number division, so fewer than 900 bytes over the run print as 0. Floor
        // works from the last frame's blits, so it has to come after the battle's frames and
        // before the display is disposed.
        return new Measures(times, bytes / BattleFrames, collections, battle.Enemies, display.Blits, display.Threads, display.Floor());

        void Play(double[] frames)
        {
            for (var i = 0; i < frames.Length; i++)
            {
                battle.Sustain();
                frames[i] = display.Frame();
            }
        }
    }

    /// <summary>The frame times while the screen's frontmost list runs to and fro; none when nothing on it scrolls.</summary>
    private static List<double> Scroll(Screen screen)
    {
        using var client = new Client(screen.Options);
        screen.Arrange(client);
        var list = client.App.Root.Descendants<ScrollView>().LastOrDefault(view => view is { IsShown: true, MaxOffset: > 0 });
        if (list is null)
            return [];

        using var display = new Display(client, FullWidth);
        // Drawn once untimed, so that the cost of a first drawing stays out of the times.
        display.Draw();
        var (times, step) = (new List<double>(), ScrollStep);
        while (times.Count < ScrollFrames)
        {
            // The direction turns only at an end and is otherwise kept. From 0, with a MaxOffset
            // of 100, the offsets run 30, 60, 90, 100, 70, 40, 10, 0 and then up again.
            step = list.Offset >= list.MaxOffset ? -ScrollStep : list.Offset <= 0 ? ScrollStep : step;
            list.Offset = Maths.Clamp(list.Offset + step, 0, list.MaxOffset);
            times.Add(display.Frame());
        }
        return times;
    }

    private sealed record Measures(double[] Times, long BytesPerFrame, int FullCollections, int Enemies, int Blits, int Threads, double Floor);
}
