/*
 * Reads the Unicode data files and writes a C# source file of three integer tables: runs of
 * combining classes, one-level decompositions and the pairs that compose. Run parses everything
 * into memory first, derives the tables from the same list of characters, and writes the output
 * only at the end, so input that fails to parse leaves the old file as it was. Every table is a
 * flat list of triples, and code that reads them must step by three.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Quillbrook.Tools.Unicode;

/// <summary>
/// Writes the tables by which names are composed, from the Unicode Character Database, so that the game composes them the
/// same on every machine and needs no globalization data to do it.
/// </summary>
public sealed class CompositionTool : ITool
{
    /// <summary>
    /// Relative to the working directory, so the command has to be started from the root of the
    /// repository.
    /// </summary>
    private const string Output = "src/rules/profile/Composition.Tables.cs";

    public Command CreateCommand()
    {
        var folder = new Argument<DirectoryInfo>("UCD")
        {
            Description = "A folder holding UnicodeData.txt and CompositionExclusions.txt",
        };
        var command = new Command("compositions", $"Writes {Output} from the Unicode Character Database") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        var characters = Characters(Path.Combine(folder.FullName, "UnicodeData.txt")).ToList();
        var excluded = Exclusions(Path.Combine(folder.FullName, "CompositionExclusions.txt"));
        // Only classes other than 0 are kept; a code missing here counts as class 0, which is what
        // GetValueOrDefault yields for the pairs.
        var classes = characters.Where(each => each.Class != 0).ToDictionary(each => each.Code, each => each.Class);
        // Holds singletons too, which the pairs leave out: 212B becomes 00C5 alone and is listed
        // only here, while 00C5 becomes 0041 030A and is in both tables. 0344 is no pair either,
        // as its own class is not 0.
        var decompositions = characters.Where(each => each.Decomposition is [_, ..]).ToList();

        // A singleton, or a letter that takes apart into something other than a starter and a mark, never comes back together.
        var pairs = decompositions
            .Where(each => each.Decomposition is [var first, _] && !excluded.Contains(each.Code)
                && each.Class == 0 && classes.GetValueOrDefault(first) == 0)
            .Select(each => (First: each.Decomposition[0], Second: each.Decomposition[1], each.Code))
            .OrderBy(pair => pair.First).ThenBy(pair => pair.Second)
            .ToList();

        var text = new StringBuilder();
        text.AppendLine($"// Written by ./dev.sh compositions from the Unicode Character Database, version {Version(folder)}.")
            .AppendLine("// Run it again for a newer version rather than edit this file.")
            .AppendLine()
            .AppendLine("namespace Quillbrook.Rules;")
            .AppendLine()
            .AppendLine("public static partial class Composition")
            .AppendLine("{");
        Table(text, "Each run of characters with a combining class other than 0: first, last, class.", "ClassRuns",
            Runs(classes).SelectMany(run => new[] { run.First, run.Last, run.Class }), perLine: 12);
        // One level only: 01D5 is listed as 00DC 0304, and 00DC has an entry of its own, so a full
        // decomposition must look up the first character again.
        Table(text, "Each canonical decomposition of one level, by the composed character: it, its first, its second or 0.",
            "Decompositions", decompositions.SelectMany(each => new[]
            {
                each.Code, each.Decomposition[0], each.Decomposition.ElementAtOrDefault(1),
            }), perLine: 12);
        Table(text, "Each pair that composes, by its first and then its second: first, second, composed.", "Pairs",
            pairs.SelectMany(pair => new[] { pair.First, pair.Second, pair.Code }), perLine: 12);
        text.AppendLine("}");
        // AppendLine ends lines as the platform does. Making them all \n gives the same file
        // everywhere, and has to come first because the next replacement looks for \n alone.
        var written = text.ToString().Replace("\r\n", "\n", StringComparison.Ordinal);
        // Table leaves a blank line after each table; this removes the one before the closing
        // brace.
        File.WriteAllText(Output, written.Replace("\n\n}", "\n}", StringComparison.Ordinal));
        Console.WriteLine($"classes={classes.Count} decompositions={decompositions.Count} pairs={pairs.Count}");
    }

    /// <summary>
    /// Takes the first word with exactly two dots and a leading digit, such as 1.2.3. Splitting at
    /// '/' also finds it inside a path. The result goes only into the header comment, so a missing
    /// ReadMe.txt does no harm.
    /// </summary>
    private static string Version(DirectoryInfo folder)
    {
        var readMe = Path.Combine(folder.FullName, "ReadMe.txt");
        var words = File.Exists(readMe)
            ? File.ReadAllText(readMe).Split((char[])[' ', '\n', '/'], StringSplitOptions.RemoveEmptyEntries)
            : [];
        return words.FirstOrDefault(word => word.Count(c => c == '.') == 2 && char.IsAsciiDigit(word[0])) ?? "unknown";
    }

    private sealed record Character(int Code, int Class, int[] Decomposition);

    // Ranges given by their first and last lines decompose by arithmetic (Hangul) or not at all, and have class 0.
    private static IEnumerable<Character> Characters(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            var fields = line.Split(';');
            var decomposition = fields[5];
            // A decomposition that opens with a tag in angle brackets is a compatibility mapping,
            // not a canonical one, and is treated like none at all.
            yield return new Character(
                Hex(fields[0]),
                int.Parse(fields[3], CultureInfo.InvariantCulture),
                decomposition is "" || decomposition.StartsWith('<') ? [] : [.. decomposition.Split(' ').Select(Hex)]);
        }
    }

    /// <summary>
    /// Cuts each line at '#', so comment lines and codes that are commented out end up empty and
    /// are dropped.
    /// </summary>
    private static HashSet<int> Exclusions(string path) =>
    [
        .. File.ReadLines(path).Select(line => line.Split('#')[0].Trim()).Where(code => code != "").Select(Hex),
    ];

    /// <summary>
    /// Joins neighbouring codes of equal class: 0300 to 0314 all have class 230 and form one run,
    /// and 0315 with class 232 starts the next. The codes must be sorted first, as a dictionary
    /// promises no order.
    /// </summary>
    private static IEnumerable<(int First, int Last, int Class)> Runs(Dictionary<int, int> classes)
    {
        // Class -1 matches no real class, so the first code always opens a new run, and First
        // below 0 means there is nothing to yield yet.
        var run = (First: -1, Last: -1, Class: -1);
        foreach (var (code, value) in classes.OrderBy(each => each.Key))
        {
            if (code == run.Last + 1 && value == run.Class)
            {
                run.Last = code;
                continue;
            }
            if (run.First >= 0)
                yield return run;
            run = (code, code, value);
        }
        // A run is yielded only when the next one begins, so the last has to be yielded here; with
        // no classes there is none.
        if (run.First >= 0)
            yield return run;
    }

    /// <summary>
    /// Callers pass 12 values to a line, a multiple of three, so that no triple is split across
    /// lines.
    /// </summary>
    private static void Table(StringBuilder text, string summary, string name, IEnumerable<int> values, int perLine)
    {
        text.AppendLine($"    // {summary}")
            .AppendLine($"    private static ReadOnlySpan<int> {name} =>")
            .AppendLine("    [");
        foreach (var line in values.Chunk(perLine))
            text.AppendLine("        " + string.Join(" ", line.Select(value => $"0x{value:X},")));
        text.AppendLine("    ];")
            .AppendLine();
    }

    /// <summary>
    /// Takes bare digits such as 030A; a prefix or a range throws and ends the run.
    /// </summary>
    private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
