using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quillbrook.Engine.Text;

/// <summary>What tags can change. A null colour is the label's own.</summary>
internal readonly record struct TextFormat(float Size, FontWeight Weight, SKColor? Color);

/// <summary>Text with its size, color and b tags taken out, and the format of each character that is left.</summary>
internal sealed partial class RichText
{
    private readonly List<TextFormat> formats = [];
    private readonly Stack<float> sizes = new();
    private readonly Stack<SKColor> colors = new();
    private readonly TextStyle style;
    private int boldDepth;

    public RichText(string source, TextStyle style, bool isPlain)
    {
        this.style = style;
        var text = new StringBuilder(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            if (!isPlain && source[i] == '<' && Tag().Match(source, i) is { Success: true } tag && Apply(tag))
            {
                i += tag.Length - 1;
                continue;
            }

            text.Append(source[i]);
            formats.Add(Current);
        }

        Text = text.ToString();
    }

    private RichText(string text, List<TextFormat> formats, TextStyle style) => (Text, this.formats, this.style) = (text, formats, style);

    public string Text { get; }

    private TextFormat Current => new(
        sizes.TryPeek(out var size) ? size : style.Size,
        boldDepth > 0 ? FontWeight.Bold : style.Weight,
        colors.TryPeek(out var color) ? color : null);

    public TextFormat FormatAt(int index) => formats[index];

    /// <summary>The first characters, and then a text that takes the format of the last of them.</summary>
    public RichText Cut(int length, string end)
    {
        var format = length > 0 ? formats[length - 1] : formats.Count > 0 ? formats[0] : Current;
        return new(Text[..length] + end, [.. formats.Take(length), .. Enumerable.Repeat(format, end.Length)], style);
    }

    [GeneratedRegex("""\G<(/?(?:b|size|color))(?:="?([^<>"]+)"?)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    private static SKColor? ParseColor(string value) => value switch
    {
        ['#', ..] when uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out var bits) => value.Length switch
        {
            4 => SKColor.Parse(value),
            7 => new SKColor(0xFF000000 | bits),
            9 => new SKColor(uint.RotateRight(bits, 8)),
            _ => (SKColor?)null,
        },
        _ when System.Drawing.Color.FromName(value) is { IsKnownColor: true } named => new SKColor((uint)named.ToArgb()),
        _ => null,
    };

    // A size is absolute (40), relative to the style's (+4, -4), or a share of it (80%).
    private float? ParseSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return null;
        var size = value[^1] == '%' ? style.Size * number / 100 : value[0] is '+' or '-' ? style.Size + number : number;
        return size is > 0 and <= 1000 ? size : null;
    }

    // What is not a sound tag stays in the text, where its author will see it.
    private bool Apply(Match tag)
    {
        var value = tag.Groups[2].Value;
        switch (tag.Groups[1].Value.ToLowerInvariant())
        {
            case "b":
                boldDepth++;
                return true;
            case "/b" when boldDepth > 0:
                boldDepth--;
                return true;
            case "size" when ParseSize(value) is { } size:
                sizes.Push(size);
                return true;
            case "color" when ParseColor(value) is { } color:
                colors.Push(color);
                return true;
            case "/size":
                return sizes.TryPop(out _);
            case "/color":
                return colors.TryPop(out _);
            default:
                return false;
        }
    }
}
