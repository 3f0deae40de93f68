using SkiaSharp;

namespace Quillbrook.Kit.Desktop;

/// <summary>The window of a running program, worked from outside as a player would. Points are in the game's units.</summary>
public sealed class RealWindow : IDisposable
{
    private const int DragSteps = 8;
    private const float GuidedTolerance = 0.04f;

    /// <summary>The least time that a player takes to press what has just appeared.</summary>
    private static readonly TimeSpan ReactionTime = TimeSpan.FromSeconds(0.5);

    private readonly VirtualDisplay display;
    private readonly string id;

    internal RealWindow(VirtualDisplay display, ChildProcess process)
    {
        (this.display, Process) = (display, process);
        // Another program's window may be open on the same display already.
        var found = "";
        process.WaitUntil(
            () => (found = display.Do("search", "--onlyvisible", "--name", "^Quillbrook$").FirstOrDefault(display.Claim) ?? "") != "",
            "a window");
        id = found;
        // There is no window manager to give it the keyboard.
        display.Do("windowfocus", "--sync", id);
    }

    public ChildProcess Process { get; }

    /// <summary>Where the window lies on the display, in pixels.</summary>
    public SKRectI Bounds
    {
        get
        {
            var values = display.Do("getwindowgeometry", "--shell", id).Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public void Click(Vector2 point) => display.Do([.. MoveTo(point, Bounds), "click", 1]);

    /// <summary>Turns the wheel; positive notches are away from the player.</summary>
    public void Scroll(Vector2 point, int notches) =>
        display.Do([.. MoveTo(point, Bounds), "click", "--repeat", Math.Abs(notches), "--delay", 20, notches > 0 ? 4 : 5]);

    public void Drag(Vector2 from, Vector2 to)
    {
        var bounds = Bounds;
        var way = Enumerable.Range(1, DragSteps)
            .SelectMany(step => MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps), bounds));
        display.Do([.. MoveTo(from, bounds), "mousedown", 1, .. way, "mouseup", 1]);
    }

    public void Type(string text) => display.Do("type", "--delay", 25, "--", text);

    /// <summary>Presses keys by their X names, such as "Return" or "ctrl+v".</summary>
    public void Press(params string[] keys) => display.Do(["key", .. keys]);

    public void Resize(int width, int height) => Place(0, 0, width, height);

    /// <summary>Moves the window to a point of the display, in pixels, and gives it a size.</summary>
    public void Place(int x, int y, int width, int height) =>
        display.Do("windowmove", id, x, y, "windowsize", "--sync", id, width, height);

    /// <summary>Takes the window off the screen or puts it back, as a window manager does to minimise it.</summary>
    public void SetShown(bool shown) => display.Do(shown ? "windowmap" : "windowunmap", "--sync", id);

    public SKBitmap Screenshot() => display.Screenshot(Bounds);

    /// <summary>
    /// Clicks a node of a guide, a headless game brought to the same point, once this window draws that node as the guide does
    /// and a player could have reacted to it. So a click never lands before its button has appeared, or sooner than the game
    /// takes presses there (a popup lets none through at first), and a test needs no coordinates of its own.
    /// </summary>
    public void ClickAsGuided(HeadlessHost guide, Node node, double seconds = 60)
    {
        using var sight = Foresee(guide, node);
        Click(sight, seconds);
    }

    /// <summary>Clicks the node of a sight taken before, once this window draws it as the guide did.</summary>
    public void Click(GuidedSight sight, double seconds = 60)
    {
        WaitToShow(sight, seconds);
        Thread.Sleep(ReactionTime);
        Click(sight.Point);
    }

    /// <summary>Waits until this window draws the area of a node as the guide does.</summary>
    public void WaitToShowAsGuided(HeadlessHost guide, Node node, double seconds = 60)
    {
        using var sight = Foresee(guide, node);
        WaitToShow(sight, seconds);
    }

    /// <summary>
    /// Lets the guide settle, and takes how it draws a node, for this window to match later. A guide can so go ahead of a
    /// window whose game runs on its own clock, such as in a battle, where waiting for the guide would let time pass there.
    /// </summary>
    public GuidedSight Foresee(HeadlessHost guide, Node node)
    {
        guide.RunFor(1);
        var bounds = Bounds;
        var area = node.WorldBounds.Transform(Stage.Fit(bounds.Width, bounds.Height));
        return new GuidedSight($"{node}", guide.Screenshot(bounds.Width), area, node.WorldBounds.Center);
    }

    private void WaitToShow(GuidedSight sight, double seconds) => Process.WaitUntil(() =>
    {
        using var seen = Screenshot();
        return Difference(seen, sight.Picture, sight.Area) < GuidedTolerance;
    }, $"{sight.Name} as the guide draws it", seconds);

    /// <summary>The mean difference of the colour channels over an area of two pictures, from 0 to 1.</summary>
    public static float Difference(SKBitmap seen, SKBitmap expected, Rect area)
    {
        var (total, count) = (0L, 0L);
        for (var y = Math.Max(0, (int)area.Bottom); y < Math.Min(seen.Height, Math.Min(expected.Height, (int)area.Top)); y++)
        {
            for (var x = Math.Max(0, (int)area.Left); x < Math.Min(seen.Width, Math.Min(expected.Width, (int)area.Right)); x++)
            {
                var (a, b) = (seen.GetPixel(x, y), expected.GetPixel(x, y));
                total += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                count += 3;
            }
        }
        return count == 0 ? 1 : total / (255f * count);
    }

    public void Dispose()
    {
        Process.Dispose();
        display.Release(id);
    }

    private object[] MoveTo(Vector2 point, SKRectI bounds)
    {
        var pixel = Vector2.Transform(point, Stage.Fit(bounds.Width, bounds.Height));
        return ["mousemove", bounds.Left + (int)pixel.X, bounds.Top + (int)pixel.Y, "sleep", "0.02"];
    }
}

/// <summary>How a guide drew a node: the picture at the window's size, the node's area in it, and where to click it.</summary>
public sealed record GuidedSight(string Name, SKBitmap Picture, Rect Area, Vector2 Point) : IDisposable
{
    public void Dispose() => Picture.Dispose();
}
