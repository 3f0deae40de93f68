/*
 * Builds the shared sprites once as static fields, so screens that use one hold the same instance.
 * Paths are drawn in a box about 100 units wide, with y growing downwards. Line strokes a path in
 * paper colours, and the methods choose or build a sprite from what the caller passes.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The small pictures that many screens share.</summary>
public static class Icons
{
    public static readonly Sprite Coin = Sprite.Art("coin");
    public static readonly Sprite Gem = Sprite.Art("gem");
    public static readonly Sprite Trophy = Sprite.Art("trophy");
    public static readonly Sprite Sp = Sprite.Art("sp");

    public static readonly Sprite Cross = Line("M24 24L76 76M76 24L24 76");
    public static readonly Sprite Plus = Line("M50 19V81M19 50H81");
    public static readonly Sprite Minus = Line("M19 50H81");
    public static readonly Sprite Back = Line("M63 19L32 50L63 81");
    public static readonly Sprite Next = Line("M37 19L68 50L37 81");
    /// <summary>
    /// The 0.1-unit segment is the dot of the i: it has almost no length, so the stroke's width
    /// gives it its size.
    /// </summary>
    public static readonly Sprite Info = Line("M50 19v0.1M50 49V81");
    /// <summary>
    /// The stroke is thinner than the default 18, for a hook that has to curl above its own dot.
    /// </summary>
    public static readonly Sprite Question = Line("M32 34C32 12 69 13 69 34C69 47 50 45 50 56M50 82v0.1", width: 15);
    public static readonly Sprite Check = new SignSprite("M19 53L41 75L81 27", Ramp.Green, LineWidth: 18);
    /// <summary>
    /// This path and the next are closed with Z and pass no line width, unlike the open strokes
    /// above.
    /// </summary>
    public static readonly Sprite Down = new SignSprite("M16 28H84L50 78Z", Ramp.Paper);
    public static readonly Sprite Upgrade = new SignSprite("M50 10L89 54H67V90H33V54H11Z", Ramp.Green);
    public static readonly Sprite Sparkle = new SparkleSprite(Palette.Ivory);
    public static readonly Sprite Padlock = Sprite.Glyph("padlock", Palette.Mist, Palette.Ink);

    /// <summary>
    /// Any currency but Gem falls through to the coin, so a new one would show as coins until it
    /// gets a case here.
    /// </summary>
    public static Sprite Of(GameCurrency currency) => currency == GameCurrency.Gem ? Gem : Coin;

    /// <summary>A glyph as it is shown on colour: ivory, outlined.</summary>
    public static Sprite Glyph(string name) => Sprite.Glyph(name, Palette.Ivory, Palette.Ink);

    /// <summary>A glyph as it is shown on paper: written in faded ink.</summary>
    public static Sprite PaperGlyph(string name) => Sprite.Glyph(name, Palette.Faded);

    public static Sprite Flag(string? country) => new RingedFlagSprite(country);

    public static Sprite Bead(Ramp ramp) => new BeadSprite(ramp);

    private static SignSprite Line(string path, float width = 18) => new(path, Ramp.Paper, width);
}
