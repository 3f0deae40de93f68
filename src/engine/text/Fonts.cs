using System.Text;

namespace Quillbrook.Engine.Text;

/// <summary>Picks a font for each character: the shipped ones first, then the system's. One per client.</summary>
public sealed class Fonts
{
    private readonly Lazy<Typeface> semiBold = Shipped("Fredoka_600SemiBold");
    private readonly Lazy<Typeface> bold = Shipped("Fredoka_700Bold");
    private readonly Lazy<Typeface> japanese = Shipped("MPLUSRounded1c_800ExtraBold");
    private readonly Lazy<Typeface> chinese = Shipped("NotoSansTC_700Bold");
    private readonly Dictionary<Rune, Typeface?> unshipped = [];

    /// <summary>Whether the characters that Japanese and Chinese share take their Chinese form.</summary>
    public bool PrefersChinese { get; set; }

    /// <summary>The characters laid out so far that no shipped font has. On another machine they may show as boxes.</summary>
    public IReadOnlyCollection<Rune> Missing => unshipped.Keys;

    /// <summary>The characters of a text that no shipped font has.</summary>
    public IEnumerable<Rune> MissingFrom(string text) =>
        text.EnumerateRunes().Where(rune => !IsInvisible(rune) && FindShipped(rune, FontWeight.Bold) is null).Distinct();

    /// <summary>Controls, joiners and variation selectors, which need no glyph.</summary>
    internal static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F);

    /// <summary>The font that draws the box of a character that no font has.</summary>
    internal Typeface LastResort => chinese.Value;

    /// <summary>The font for a character: a shipped one, else one of the system's; null when no font has it.</summary>
    internal Typeface? For(Rune rune, FontWeight weight)
    {
        if (FindShipped(rune, weight) is { } shipped)
            return shipped;
        if (!unshipped.TryGetValue(rune, out var system))
            unshipped[rune] = system = Typeface.FromSystem(rune.Value);
        return system;
    }

    private static Lazy<Typeface> Shipped(string name) => new(() => Typeface.Load(ThirdParty.PathOf("fonts", $"{name}.ttf")));

    private Typeface? FindShipped(Rune rune, FontWeight weight)
    {
        Typeface? Try(Lazy<Typeface> typeface) => typeface.Value.Has(rune.Value) ? typeface.Value : null;

        return Try(weight == FontWeight.Bold ? bold : semiBold)
            ?? Try(PrefersChinese ? chinese : japanese)
            ?? Try(PrefersChinese ? japanese : chinese);
    }
}
