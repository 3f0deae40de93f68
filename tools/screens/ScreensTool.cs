/*
 * Draws the screens to PNG files from the command line and reports text faults. Run picks screens
 * by name and hands each to Capture on a worker; Capture builds a client, arranges the screen,
 * saves the picture and then reads the faults from that same client. Faults from all workers meet
 * in one bag, which is printed at the end and decides the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>Draws every <see cref="Screen"/>, and reports what is wrong with its texts.</summary>
public sealed class ScreensTool : ITool
{
    /// <summary>
    /// Listing the screens is cheap, as a screen only holds its steps until Capture runs them.
    /// </summary>
    public static IEnumerable<Screen> All => Discovery.All<IScreenSet>().SelectMany(set => set.Screens);

    public Command CreateCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var language = new Option<Language>("--lang") { DefaultValueFactory = _ => Language.EN };
        var only = new Option<string>("--only") { Description = "Picks the names that hold this text", DefaultValueFactory = _ => "" };
        var width = new Option<int>("--width") { Description = "In pixels", DefaultValueFactory = _ => 540 };

        var command = new Command("screens", "Writes a PNG of every screen, filled with real data") { folder, language, only, width };
        command.SetAction(line => Run(
            line.GetRequiredValue(folder), line.GetValue(language), line.GetRequiredValue(only), line.GetValue(width)));
        return command;
    }

    /// <summary>Draws one screen, and returns a line for each missing glyph and each text that does not fit.</summary>
    public static List<string> Capture(Screen screen, Language language, string file, int width)
    {
        // The asked language replaces the screen's own, while its other options, such as Faulty,
        // are kept.
        using var client = new Client(screen.Options with { Language = language });
        screen.Arrange(client);
        // Saved before the faults are read, so they describe the text as it was drawn.
        client.SaveScreenshot(file, width);
        return
        [
            .. client.App.Singleton<Fonts>().Missing.Select(rune => $"no glyph for '{rune}'"),
            .. client.ShownLabels.Where(label => label.Overflows).Select(label => $"'{label.Text}' does not fit its box"),
        ];
    }

    private static int Run(DirectoryInfo folder, Language language, string only, int width)
    {
        folder.Create();
        // The match heeds case, and the default empty text matches every name.
        var screens = All.Where(screen => screen.Name.Contains(only, StringComparison.Ordinal)).ToList();
        var faults = new ConcurrentBag<string>();
        Workers.ForEach(screens, screen =>
        {
            // A screen that throws becomes a fault of its own, and the rest are still drawn.
            try
            {
                // The name is also the file name, so two screens with one name would write to the
                // same file.
                foreach (var fault in Capture(screen, language, Path.Combine(folder.FullName, $"{screen.Name}.png"), width))
                    faults.Add($"{screen.Name}: {fault}");
            }
            catch (Exception error)
            {
                faults.Add($"{screen.Name}: {error}");
            }
        });

        // Sorted because the bag keeps no order and workers finish in any.
        foreach (var fault in faults.Order(StringComparer.Ordinal))
            Console.WriteLine(fault);
        Console.WriteLine($"{screens.Count} screens in {folder.FullName}, {faults.Count} faults");
        // Drawing nothing counts as failure, so a mistyped --only returns 1.
        return screens.Count > 0 && faults.IsEmpty ? 0 : 1;
    }
}
