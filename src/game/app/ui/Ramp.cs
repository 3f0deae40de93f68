/*
 * Groups three tones so that a surface, bar or icon can be shaded from one argument. The named
 * ramps are fixed triples built by Hex, Of maps a rarity to one of them, and From and Lighter
 * compute new ramps without changing the one they start from.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>One hue in the three tones that shade a raised thing: lit from above, plain, and its underside.</summary>
public sealed record Ramp(Color Light, Color Base, Color Dark)
{
    public static readonly Ramp Paper = Hex(0xFFFAEB, 0xF8E8C0, 0xDDBE85);
    public static readonly Ramp Gold = Hex(0xFFE98A, 0xFFC233, 0xD67F12);
    public static readonly Ramp Green = Hex(0x9BEB6E, 0x45BD4E, 0x1F7F45);
    public static readonly Ramp Red = Hex(0xFF8A80, 0xEE4450, 0xA82244);
    public static readonly Ramp Teal = Hex(0x7CF0D6, 0x1DB8AA, 0x12727F);
    public static readonly Ramp Violet = Hex(0xCF9BFF, 0x9B55EE, 0x5F2FB0);
    public static readonly Ramp Orange = Hex(0xFFC062, 0xFF8A2B, 0xC9501C);
    public static readonly Ramp Pink = Hex(0xFFA6D2, 0xEE5AA5, 0xA82A72);
    public static readonly Ramp Plum = Hex(0x6F63D6, 0x4D42AD, 0x2F2775);
    public static readonly Ramp Grey = Hex(0xB4B0C8, 0x918CAB, 0x5F5A7D);
    public static readonly Ramp Blue = Hex(0x7CD0FF, 0x3392F0, 0x2153B5);

    public static readonly Ramp Basic = Hex(0xD3DCE8, 0x93A3BA, 0x5B6888);
    /// <summary>
    /// Shares the Blue instance, so a change to Blue recolours rare dice as well. It must stay
    /// below Blue, since static fields initialise in textual order and it would otherwise be null.
    /// </summary>
    public static readonly Ramp Rare = Blue;
    public static readonly Ramp Epic = Hex(0xDDA0FF, 0xB152F0, 0x6E2CB0);
    public static readonly Ramp Legendary = Hex(0xFFE27A, 0xFFAA1E, 0xC9650F);

    /// <summary>
    /// Any rarity without a case of its own gets Basic rather than an error.
    /// </summary>
    public static Ramp Of(DiceRare rarity) =>
        rarity switch { DiceRare.Rare => Rare, DiceRare.Epic => Epic, DiceRare.Legendary => Legendary, _ => Basic };

    /// <summary>Shades any colour in the manner of the named ramps.</summary>
    public static Ramp From(Color color) => new(color.Lighter(0.4f), color, Color.Lerp(color, Palette.Ink, 0.4f));

    /// <summary>
    /// Lightens all three tones by the same amount, whereas From leaves its base as given.
    /// </summary>
    public Ramp Lighter(float amount) => new(Light.Lighter(amount), Base.Lighter(amount), Dark.Lighter(amount));

    private static Ramp Hex(uint light, uint plain, uint dark) => new(Color.Hex(light), Color.Hex(plain), Color.Hex(dark));
}
