/*
 * Turns score text into a Score in a single pass. Parse creates a reader, Read feeds the
 * statements to Take in order, and Finish checks the total and fills out loops. Order matters: a
 * part is written as soon as it is met, with the tempo, bar length and phrases gathered so far, so
 * these must stand above the parts that use them. Level, room and loop belong to the whole score
 * and may stand anywhere.
 */
using static Quillbrook.Engine.ScoreText;

namespace Quillbrook.Engine;

/// <summary>Reads the score format that content/sound/README.md describes.</summary>
public sealed class ScoreReader
{
    private const double LongestSeconds = 180;

    private readonly Orchestra orchestra;
    private readonly Dictionary<string, IReadOnlyList<string>> phrases = [];
    private readonly List<ScorePart> parts = [];
    private Score score = new();
    /// <summary>
    /// Without a tempo statement a beat lasts one second.
    /// </summary>
    private double beatSeconds = 1;
    private float beatsPerBar = 4;

    private ScoreReader(Orchestra orchestra) => this.orchestra = orchestra;

    /// <exception cref="FormatException">The text has a fault; the message says which, and where.</exception>
    public static Score Parse(string text, Orchestra orchestra)
    {
        var reader = new ScoreReader(orchestra);
        Read(text, reader.Take);
        // This runs outside Read, so faults found in Finish carry no line number.
        return reader.Finish();
    }

    private void Take(Statement statement)
    {
        switch (statement.Keyword, statement.Arguments)
        {
            case ("phrase", [var name, .. var notes]):
                // The words are kept unparsed. A wrong note in a phrase is therefore reported at
                // the line of the part that plays it, and not at all if none does.
                if (!phrases.TryAdd(name, [.. notes, .. statement.Body]))
                    throw new FormatException($"the phrase '{name}' is defined twice");
                break;
            case ("part", [var instrument, .. var settings]):
                // Words after the instrument's name on the heading line are settings for this part
                // alone; the notes come from the indented lines.
                var writer = new PartWriter(orchestra.Find(instrument, settings), beatSeconds, beatsPerBar, phrases);
                parts.Add(writer.Write(statement.Body));
                break;
            default:
                // Both sources are joined so that a value may also stand on an indented line.
                TakeSetting(statement.Keyword, [.. statement.Arguments, .. statement.Body]);
                break;
        }
    }

    private void TakeSetting(string keyword, string[] values)
    {
        // The patterns fix the number of values, so "loop twice" or a bare "tempo" is refused as
        // no statement.
        switch (keyword, values)
        {
            case ("tempo", [var value]): beatSeconds = 60.0 / Number(value, 20, 400); break;
            case ("bar", [var value]): beatsPerBar = Number(value, 1, 16); break;
            case ("loop", []): score = score with { Loops = true }; break;
            case ("level", [var value]): score = score with { Level = Number(value, -60, -6) }; break;
            case ("room", [var value]): score = score with { Room = Number(value, 0.1f, 6) }; break;
            // The echo is written in beats and converted at once: "echo 0.5" at tempo 120 stores
            // 0.25 seconds, and a later tempo leaves that as it is.
            case ("echo", [var value]): score = score with { EchoSeconds = Beats(Number(value, 0.02f, 4)) }; break;
            default: throw new FormatException($"'{string.Join(' ', [keyword, .. values])}' is not a statement");
        }
    }

    private float Beats(float count) => (float)(count * beatSeconds);

    private Score Finish()
    {
        if (parts.Count == 0)
            throw new FormatException("the score has no part");
        var length = parts.Max(part => part.Seconds);
        if (length > LongestSeconds)
            throw new FormatException($"the score is longer than {LongestSeconds} seconds");
        // Only a loop needs parts of equal length; otherwise each part keeps its own.
        return score with { Parts = score.Loops ? [.. parts.Select((part, index) => Fill(part, index, length))] : parts };
    }

    /// <summary>In a loop, a short part such as a drum pattern repeats until the longest one ends.</summary>
    private static ScorePart Fill(ScorePart part, int index, double length)
    {
        // For a loop of 8 seconds, a 2-second part is played 4 times, starting at 0, 2, 4 and 6. A
        // 3-second part rounds to 3 times, misses by a second and is refused.
        var times = (int)Math.Round(length / part.Seconds);
        if (Math.Abs(times * part.Seconds - length) > 0.001)
            throw new FormatException($"part {index + 1} does not fit into the loop a whole number of times");
        var notes = Enumerable.Range(0, times)
            .SelectMany(time => part.Notes.Select(note => note with { Start = note.Start + time * part.Seconds }));
        // Taking the common length itself, not the multiple, removes the small difference that the
        // check lets through.
        return part with { Notes = [.. notes], Seconds = length };
    }
}
