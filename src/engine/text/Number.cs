using System.Globalization;

namespace Quillbrook.Engine.Text;

/// <summary>A whole number, and whether it is written with commas between thousands and with a plus sign.</summary>
internal readonly record struct Number(long Value, bool Grouped, bool Signed)
{
    private string Pattern => (Grouped, Signed) switch
    {
        (false, false) => "D",
        (true, false) => "N0",
        (false, true) => "+0;-0",
        (true, true) => "+#,0;-#,0",
    };

    public ReadOnlySpan<char> Format(Span<char> buffer)
    {
        Value.TryFormat(buffer, out var length, Pattern, CultureInfo.InvariantCulture);
        return buffer[..length];
    }

    public override string ToString() => Value.ToString(Pattern, CultureInfo.InvariantCulture);
}
