using System.Globalization;

namespace Quillbrook.Engine.Text;

public sealed partial class TextLayout
{
    private const string Ellipsis = "…";

    // The longest start of the text that fits with an ellipsis after it, cut only between text elements, so that neither a
    // surrogate pair nor a letter and its marks are parted. Null when not even the ellipsis fits.
    private TextLayout? Cut(RichText rich)
    {
        var ends = CandidateEnds(rich.Text);
        var box = Box with { Cuts = false };
        TextLayout? longest = null;
        for (var (low, high) = (0, ends.Count - 1); low <= high;)
        {
            var middle = (low + high) / 2;
            var candidate = new TextLayout(rich.Cut(Trimmed(rich.Text, ends[middle]), Ellipsis), Style, box);
            if (candidate.Overflows)
            {
                high = middle - 1;
                continue;
            }

            longest = candidate;
            low = middle + 1;
        }

        return longest;
    }

    // Where a cut may fall: before each text element, as far as the glyphs before it could fit at the smallest scale.
    private List<int> CandidateEnds(string text)
    {
        var lines = Box.Wraps && Box.Height > 0 ? MathF.Floor(Box.RoomDown / (Style.Size * Style.LineHeight * TextBox.SmallestScale)) : 1;
        var room = Box.RoomAcross * Math.Max(1, lines) / TextBox.SmallestScale;
        var reach = text.Length;
        var width = 0f;
        foreach (var glyph in glyphs)
        {
            width += glyph.Advance;
            if (width > room)
            {
                reach = glyph.Index;
                break;
            }
        }

        var ends = new List<int>();
        for (var end = 0; end < text.Length && end <= reach; end += StringInfo.GetNextTextElementLength(text.AsSpan(end)))
            ends.Add(end);
        return ends;
    }

    // A cut drops the spaces before it, and an ellipsis that the text already ended in.
    private static int Trimmed(string text, int end)
    {
        while (end > 0 && (char.IsWhiteSpace(text[end - 1]) || text[end - 1] == Ellipsis[0]))
            end--;
        return end;
    }
}
