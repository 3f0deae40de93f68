using System.Buffers.Binary;
using SkiaSharp;

namespace Quillbrook.Kit.Desktop;

/// <summary>An X display of one test's own (Xvfb), with a mouse and a keyboard (xdotool) and a view of its pixels.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillbrook-display-");
    private readonly ChildProcess server;
    private readonly HashSet<string> windows = [];

    public VirtualDisplay(int width = 1600, int height = 1200)
    {
        // Xvfb picks a free display number and prints it once it is ready.
        var screen = $"{width}x{height}x24";
        server = new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset"]);
        Name = ":" + server.WaitForLine("");
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Starts one of our programs on this display.</summary>
    public ChildProcess Start(string assembly, IEnumerable<string> arguments, params (string, string?)[] environment) =>
        ChildProcess.OfOurs(
            assembly, arguments, [("DISPLAY", Name), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]);

    /// <summary>Starts one of our programs on this display, and waits for its window.</summary>
    public RealWindow Open(string assembly, IEnumerable<string> arguments, params (string, string?)[] environment)
    {
        var process = Start(assembly, arguments, environment);
        try
        {
            return new RealWindow(this, process);
        }
        catch
        {
            process.Dispose();
            throw;
        }
    }

    /// <summary>Takes a window for one <see cref="RealWindow"/>; false if another has it.</summary>
    internal bool Claim(string window) => windows.Add(window);

    /// <summary>Gives a window back once its program has gone: the display may hand its id to the next program's window.</summary>
    internal void Release(string window) => windows.Remove(window);

    /// <summary>Runs xdotool, and returns the lines that it printed.</summary>
    public IReadOnlyList<string> Do(params object[] arguments)
    {
        using var tool = new ChildProcess(
            "xdotool", arguments.Select(argument => $"{argument}"), ("DISPLAY", Name), ("LC_ALL", "C.UTF-8"));
        tool.WaitForExit();
        return tool.Output;
    }

    /// <summary>A copy of a part of the screen, read from the dump file that Xvfb draws into.</summary>
    public SKBitmap Screenshot(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (pixels, rowBytes) = (Field(0) + 12 * Field(19), Field(12));
        var corner = pixels + area.Top * rowBytes + area.Left * 4;
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var target = bitmap.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
            dump.AsSpan(corner + y * rowBytes, area.Width * 4).CopyTo(target[(y * bitmap.RowBytes)..]);
        for (var alpha = 3; alpha < target.Length; alpha += 4)
            target[alpha] = byte.MaxValue;
        return bitmap;
    }

    public void Dispose()
    {
        // Asked politely, Xvfb removes its socket.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
