using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillbrook.Engine;

/// <summary>A statement of a score file: an unindented line and the indented lines under it, split into words.</summary>
internal sealed record Statement(int Line, string Keyword, string[] Arguments, List<string> Body);

/// <summary>The words, numbers and pitches that scores and the instrument list are written in.</summary>
internal static partial class ScoreText
{
    /// <summary>Hands each statement to <paramref name="read"/>, and adds the line number to what it finds wrong.</summary>
    public static void Read(string text, Action<Statement> read)
    {
        foreach (var statement in Statements(text))
        {
            try
            {
                read(statement);
            }
            catch (FormatException fault)
            {
                throw new FormatException($"line {statement.Line}: {fault.Message}", fault);
            }
        }
    }

    public static float Number(string word, float least, float most) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"'{word}' is not a number from {least} to {most}"));

    public static float Pitch(string word)
    {
        var match = PitchPattern().Match(word);
        if (!match.Success)
            throw new FormatException($"'{word}' is not a note");
        var accidental = match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return 12 * (word[^1] - '0' + 1) + "c.d.ef.g.a.b".IndexOf(word[0]) + accidental;
    }

    private static List<Statement> Statements(string text)
    {
        var statements = new List<Statement>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => word[0] != '#').ToArray();
            if (words.Length == 0)
                continue;
            if (char.IsWhiteSpace(line[0]) && statements.Count > 0)
                statements[^1].Body.AddRange(words);
            else
                statements.Add(new Statement(index + 1, words[0], words[1..], []));
        }
        return statements;
    }

    [GeneratedRegex("^([a-g])([#b]?)[0-9]$")]
    private static partial Regex PitchPattern();
}
