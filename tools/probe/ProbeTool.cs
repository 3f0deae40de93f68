/*
 * Builds a hidden probe command whose action opens a window with a ProbeScene and prints the app's
 * faults, with an optional cap on the render width.
 */
using System.CommandLine;
using Quillbrook.Desktop.Window;

namespace Quillbrook.Tools.Probe;

/// <summary>Shows the <see cref="ProbeScene"/> in the real window, to check a system's input, picture and sound.</summary>
public sealed class ProbeTool : ITool
{
    public Command CreateCommand()
    {
        var quality = new Option<int?>("--quality") { Description = "The widest picture to draw, in pixels" };
        var command = new Command("probe", "Opens a window that prints the input that reaches it") { quality };
        command.Hidden = true;
        command.SetAction(parsed => Run(parsed.GetValue(quality)));
        return command;
    }

    private static void Run(int? quality)
    {
        // These are disposed in reverse order, so the app closes before its window, and the folder
        // that holds its data goes last.
        using var data = new TempFolder();
        using var window = new GameWindow { MaxRenderWidth = quality };
        using var app = new App(window, new AppOptions(data.Path));
        app.Faulted += Console.WriteLine;
        window.Run(app, () => app.Root.Add(new ProbeScene()));
    }
}
