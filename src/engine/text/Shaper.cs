using System.Globalization;
using System.Text;

namespace Quillbrook.Engine.Text;

/// <summary>Turns text into glyphs, one run of a single font and format at a time.</summary>
internal static class Shaper
{
    public static List<Glyph> Shape(RichText rich, float tracking, Fonts fonts)
    {
        var text = rich.Text;
        var glyphs = new List<Glyph>(text.Length);
        for (var start = 0; start < text.Length;)
        {
            var format = rich.FormatAt(start);
            var first = RuneAt(text, start);
            var end = start + first.Utf16SequenceLength;
            if (Fonts.IsInvisible(first))
            {
                glyphs.Add(new(null, 0, start, text[start] == '\t' ? format.Size : 0, default, format));
            }
            else if (fonts.For(first, format.Weight) is { } typeface)
            {
                while (end < text.Length && rich.FormatAt(end) == format && Continues(RuneAt(text, end), typeface, format, fonts))
                    end += RuneAt(text, end).Utf16SequenceLength;
                typeface.Shape(text, start, end - start, format, tracking, glyphs);
            }
            else
            {
                // A letter that no font has is one box, however many characters it is written with, as a syllable of jamo.
                fonts.LastResort.Shape(text, start, end - start, format, tracking, glyphs);
                end = LetterEnd(text, start, end, rich, format);
            }

            start = end;
        }

        return glyphs;
    }

    private static bool Continues(Rune rune, Typeface typeface, TextFormat format, Fonts fonts)
    {
        if (Fonts.IsInvisible(rune))
            return !Rune.IsControl(rune);
        var isOwnMark = Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark && typeface.Has(rune.Value);
        return isOwnMark || fonts.For(rune, format.Weight) == typeface;
    }

    // Where the letter that begins with the character from start to end ends, within one format.
    private static int LetterEnd(string text, int start, int end, RichText rich, TextFormat format)
    {
        var letterEnd = start + StringInfo.GetNextTextElementLength(text.AsSpan(start));
        while (end < letterEnd && rich.FormatAt(end) == format)
            end++;
        return end;
    }

    private static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;
}
