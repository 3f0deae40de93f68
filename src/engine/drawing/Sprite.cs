using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>A description of something to draw. Equal sprites share their baked pixels, so a sprite must never change.</summary>
public abstract record Sprite
{
    /// <summary>The size, in design units, at which it shows when nothing else decides.</summary>
    public virtual Vector2 NaturalSize => new(128);

    /// <summary>How far outside its box it paints, in design units: room for outlines and shadows.</summary>
    public virtual float Overflow => 0;

    /// <summary>Whether it suits a box of any shape, as a panel does and a drawing does not.</summary>
    public virtual bool Stretches => true;

    /// <summary>The drawing <c>content/art/NAME.svg</c>; <paramref name="color"/> replaces its root <c>color</c>.</summary>
    public static Sprite Art(string name, Color? color = null)
    {
        SvgFiles.ParseSoon("art", name, color);
        return new ArtSprite(name, color);
    }

    /// <summary>
    /// Parses all the drawings of <c>content/art</c> on another thread, so that no frame waits for the first sight of one.
    /// </summary>
    public static void PrepareArt(Assets assets) => SvgFiles.ParseAside(assets, "art");

    /// <summary>The one-colour emblem <c>third_party/glyphs/NAME.svg</c>.</summary>
    public static Sprite Glyph(string name, Color fill, Color? outline = null) => new GlyphSprite(name, fill, outline);

    /// <summary>The round flag of a two-letter country code, or a neutral one when there is no such country.</summary>
    public static Sprite Flag(string? country) => country is { Length: 2 } && country.All(char.IsAsciiLetter)
        ? new FlagSprite(country.ToLowerInvariant())
        : new FlagSprite(FlagSprite.Unknown);

    /// <summary>Paints it from (0, 0) to <paramref name="size"/>, in design units with y down.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);
}
