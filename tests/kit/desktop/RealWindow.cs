using SkiaSharp;

namespace Quillbrook.Kit.Desktop;

/// <summary>The window of a running program, worked from outside as a player would. Points are in the game's units.</summary>
public sealed class RealWindow : IDisposable
{
    private const int DragSteps = 8;

    private readonly VirtualDisplay display;
    private readonly string id;

    internal RealWindow(VirtualDisplay display, ChildProcess process)
    {
        (this.display, Process) = (display, process);
        IReadOnlyList<string> found = [];
        process.WaitUntil(() => (found = display.Do("search", "--onlyvisible", "--name", "^Quillbrook$")).Count > 0, "a window");
        id = found[0];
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

    public void Resize(int width, int height) => display.Do("windowmove", id, 0, 0, "windowsize", "--sync", id, width, height);

    /// <summary>Takes the window off the screen or puts it back, as a window manager does to minimise it.</summary>
    public void SetShown(bool shown) => display.Do(shown ? "windowmap" : "windowunmap", "--sync", id);

    public SKBitmap Screenshot() => display.Screenshot(Bounds);

    public void Dispose() => Process.Dispose();

    private object[] MoveTo(Vector2 point, SKRectI bounds)
    {
        var pixel = Vector2.Transform(point, Stage.Fit(bounds.Width, bounds.Height));
        return ["mousemove", bounds.Left + (int)pixel.X, bounds.Top + (int)pixel.Y, "sleep", "0.02"];
    }
}
