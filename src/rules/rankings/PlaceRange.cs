using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>The places that a reward row is for, counted from 1 and with both ends included.</summary>
public readonly record struct PlaceRange(int First, int Last)
{
    /// <summary>Reads "5" or "11-50"; null for any other text.</summary>
    public static PlaceRange? Parse(string text)
    {
        var ends = Array.ConvertAll(text.Split('-'), end => int.TryParse(end, CultureInfo.InvariantCulture, out var n) ? n : 0);
        return ends.Length <= 2 && ends[0] >= 1 && ends[^1] >= ends[0] ? new PlaceRange(ends[0], ends[^1]) : null;
    }

    public bool Contains(int place) => place >= First && place <= Last;
}
