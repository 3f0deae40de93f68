using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quillbrook.Engine.Text;

/// <summary>One font, for shaping and for drawing. It never changes, so all the clients of a process share it.</summary>
internal sealed class Typeface
{
    private static readonly ConcurrentDictionary<string, Lazy<Typeface>> Files = new();
    private static readonly ConcurrentDictionary<string, Typeface> SystemFamilies = new();

    // Joined letters would ignore tracking, and leave the caret nowhere to stand.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly Font font;
    private readonly float unitsPerEm;

    private Typeface(SKTypeface skia)
    {
        Skia = skia;
        using var blob = skia.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        font = new Font(face);
        font.SetFunctionsOpenType();
    }

    public SKTypeface Skia { get; }

    public static Typeface Load(string path) => Files.GetOrAdd(path, static file => new(() =>
        new(SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"The _font {file} cannot be read.", file)))).Value;

    public static Typeface? FromSystem(int codePoint) => SKFontManager.Default.MatchCharacter(codePoint) is { } match
        ? SystemFamilies.GetOrAdd(match.FamilyName, static (_, skia) => new(skia), match)
        : null;

    public bool Has(int codePoint) => font.TryGetGlyph(codePoint, out _);

    /// <summary>Adds the glyphs of a stretch of text that has one format throughout.</summary>
    public void Shape(string text, int start, int length, TextFormat format, float tracking, List<Glyph> glyphs)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        font.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = format.Size / unitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var advance = positions[i].XAdvance * scale;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * scale;
            advance += advance > 0 ? tracking * format.Size : 0;
            glyphs.Add(new(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset, format));
        }
    }
}

/// <summary>A shaped glyph. <paramref name="Index"/> is that of its first character in the text without tags.</summary>
internal readonly record struct Glyph(Typeface? Typeface, ushort Id, int Index, float Advance, Vector2 Offset, TextFormat Format);
