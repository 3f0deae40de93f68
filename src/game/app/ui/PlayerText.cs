using System.Globalization;
using System.Text;

namespace Quillbrook.Game.Application.Ui;

/// <summary>
/// What is shown of a text that a player wrote, such as a name: however long it is stored, only its start is laid out, and
/// that start is cut between text elements, so that a surrogate pair or a letter and its marks stay whole.
/// </summary>
public static class PlayerText
{
    /// <summary>
    /// About as many letters of average width as the widest name box holds at its smallest (the result card's, some 46): a
    /// label shows whole whatever fits, and cuts the rest to its box, so this bound only spares the layout what no box shows.
    /// </summary>
    public const int MostElements = 48;

    // An element may run long (a flag, a family of emoji), but one of a thousand marks is not worth laying out.
    private const int MostChars = 4 * MostElements;

    // The most marks stacked on one letter that are shown: Vietnamese and Thai stack two, a Devanagari cluster carries three.
    // Any more climb out of the label onto the lines above and below it.
    private const int MostMarks = 3;

    private const string Ellipsis = "…";

    /// <summary>
    /// The most characters of a name that the boards keep, and so the most of the player's own that their game sends: a name
    /// that the rename rules allow is far shorter, but one stored before them may not be.
    /// </summary>
    public const int MostSentChars = 64;

    /// <summary>The start of the text without its control characters, and an ellipsis where it was cut.</summary>
    public static string Shown(string? text) => Start(text, MostChars);

    /// <summary>As <see cref="Shown"/>, and short enough for the boards and the rooms to take, with its ellipsis.</summary>
    public static string Sent(string? text) => Start(text, MostSentChars - Ellipsis.Length);

    private static string Start(string? text, int mostChars)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var (kept, elements) = (0, 0);
        while (kept < text.Length && elements < MostElements)
        {
            // Looking one character past the bound tells whether the element would cross it, without reading all of it.
            var length = StringInfo.GetNextTextElementLength(text.AsSpan(kept, Math.Min(text.Length - kept, mostChars - kept + 1)));
            if (kept + length > mostChars)
                break;
            (kept, elements) = (kept + length, elements + 1);
        }

        var shown = kept == text.Length ? text : text[..kept] + Ellipsis;

        // Without its control characters a text may join marks into one letter that they had stood apart from.
        shown = shown.Any(char.IsControl) ? string.Concat(shown.Where(c => !char.IsControl(c))) : shown;
        return WithFewMarks(shown);
    }

    // Marks that stack over or under their letter; a spacing mark sits beside it, and the label cuts what runs too wide.
    private static bool Stacks(UnicodeCategory category) =>
        category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static string WithFewMarks(string text)
    {
        StringBuilder? thinned = null;
        for (var start = 0; start < text.Length;)
        {
            var (end, marks) = (start + StringInfo.GetNextTextElementLength(text.AsSpan(start)), 0);
            for (var index = start; index < end;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var size);
                if (Stacks(Rune.GetUnicodeCategory(rune)) && ++marks > MostMarks)
                    thinned ??= new StringBuilder(text, 0, index, text.Length);
                else
                    thinned?.Append(text, index, size);
                index += size;
            }
            start = end;
        }
        return thinned?.ToString() ?? text;
    }
}
