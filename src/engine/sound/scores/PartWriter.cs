/*
 * Expands the words of a part into notes by walking them in order while counting grid steps. Write
 * starts the walk, WriteAll unfolds repeats and calls itself through WritePhrase for nested
 * phrases, and WriteChord adds notes and moves the step count on. Times are worked out from that
 * count only when a note is made. The count and the notes build up in the instance, so each part
 * needs a new writer.
 */
using System.Text.RegularExpressions;
using static Quillbrook.Engine.ScoreText;

namespace Quillbrook.Engine;

/// <summary>Turns the words of one part into notes in time.</summary>
internal sealed partial class PartWriter(
    Instrument instrument, double beatSeconds, float beatsPerBar, IReadOnlyDictionary<string, IReadOnlyList<string>> phrases)
{
    /// <summary>
    /// Repeats multiply when phrases nest, so the bound is tested at each chord or rest rather than
    /// once at the end.
    /// </summary>
    private const int MostSteps = 20_000;
    private const float Accented = 1.4f, Soft = 0.5f;

    private readonly List<Note> notes = [];
    /// <summary>
    /// Phrases being expanded at this moment, outermost to innermost; meeting one of them again
    /// means endless recursion.
    /// </summary>
    private readonly HashSet<string> openPhrases = [];
    private int step;

    public ScorePart Write(IEnumerable<string> words)
    {
        WriteAll(words, transpose: 0);
        if (notes.Count == 0)
            throw new FormatException("the part has no note");
        // The length comes from the step count, so closing rests count and swing does not: 32
        // steps at grid 4 and 0.5 seconds a beat last 4 seconds.
        return new ScorePart(instrument, notes, step * beatSeconds / instrument.Grid);
    }

    private void WriteAll(IEnumerable<string> words, float transpose)
    {
        foreach (var word in words)
        {
            // The repeat is split off before the step count, so "c4:2*3" is three notes of two
            // steps each.
            var (item, times) = WithCount(word, '*');
            for (var i = 0; i < times; i++)
            {
                if (item == "|")
                    CheckBarLine();
                else if (item.StartsWith('@'))
                    WritePhrase(item, transpose);
                else
                    WriteChord(item, transpose);
            }
        }
    }

    private void CheckBarLine()
    {
        // With grid 4 and 4 beats a bar has 16 steps; a bar line at step 24 gives 1.5 and is
        // reported inside bar 2. The tolerance absorbs rounding from fractional grids.
        var bars = step / (instrument.Grid * beatsPerBar);
        if (Math.Abs(bars - Math.Round(bars)) > 0.001)
            throw new FormatException($"a bar line falls inside bar {(int)bars + 1}");
    }

    private void WritePhrase(string word, float transpose)
    {
        var match = PhrasePattern().Match(word);
        var name = match.Groups[1].Value;
        if (!phrases.TryGetValue(name, out var words))
            throw new FormatException($"'{word}' names no phrase");
        if (!openPhrases.Add(name))
            throw new FormatException($"the phrase '{name}' contains itself");
        WriteAll(words, transpose + (match.Groups[2].Success ? Number(match.Groups[2].Value, -48, 48) : 0));
        // Closing the phrase lets it be used again later in the part.
        openPhrases.Remove(name);
    }

    private void WriteChord(string word, float transpose)
    {
        var (chord, steps) = WithCount(word, ':');
        var (start, end) = (TimeOf(step), TimeOf(step + steps));
        step += steps;
        if (step > MostSteps)
            throw new FormatException("the part is too long");
        if (chord == ".")
            return;
        var strength = chord.EndsWith('!') ? Accented : chord.EndsWith('?') ? Soft : 1;
        foreach (var tone in chord.TrimEnd('!', '?').Split('+'))
        {
            // "c4>g4" gives two pitches and a plain "c4" one, which then serves as both start and
            // end.
            var pitches = tone.Split('>', 2).Select(name => (name == "x" ? instrument.Pitch : Pitch(name)) + transpose).ToArray();
            // Synthesizer renders equal tones once, and rounding the length keeps tiny differences
            // in the subtraction from making equal notes look distinct.
            notes.Add(new Note(start, new Tone(pitches[0], pitches[^1], (float)Math.Round(end - start, 4)), strength));
        }
    }

    /// <summary>
    /// Only odd steps are delayed, by a share of one step: with swing 0.5, step 3 falls at 3.5
    /// while step 4 stays at 4.
    /// </summary>
    private double TimeOf(int position) => (position + position % 2 * instrument.Swing) * beatSeconds / instrument.Grid;

    private static (string Item, int Count) WithCount(string word, char mark) =>
        word.Split(mark, 2) is [var item, var count] ? (item, (int)Number(count, 1, 1000)) : (word, 1);

    [GeneratedRegex(@"^@(\w+)([+-]\d+)?$")]
    private static partial Regex PhrasePattern();
}
