/*
 * Keeps the flat colours as shared static fields, which sprites, labels and ramps read; Ramp.From
 * also mixes its dark tone from Ink, so changing Ink shifts those shades too.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>The flat colours of the desk and of the writing on it. Shaded things take a <see cref="Ramp"/>.</summary>
public static class Palette
{
    /// <summary>Every outline.</summary>
    public static readonly Color Ink = Color.Hex(0x1B1233);

    public static readonly Color Night = Color.Hex(0x151038);
    public static readonly Color Desk = Color.Hex(0x2B2468);
    public static readonly Color Raised = Color.Hex(0x40379A);
    public static readonly Color Well = Color.Hex(0x1A1445);
    public static readonly Color Lamp = Color.Hex(0xFF8A50);
    public static readonly Color PaperWell = Color.Hex(0xEBD5A2);

    public static readonly Color Ivory = Color.Hex(0xFFFAEB);
    public static readonly Color Mist = Color.Hex(0xBDB5F0);
    public static readonly Color Sepia = Color.Hex(0x4A2C22);
    public static readonly Color Faded = Color.Hex(0x86603F);

    public static readonly Color OwnBoard = Color.Hex(0x27589E);
    public static readonly Color RivalBoard = Color.Hex(0x7A2850);

    /// <summary>
    /// These two derive from Ink and Night and must stay below them: static fields are initialised
    /// in textual order, so placed higher they would be built from a default colour.
    /// </summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.4f);
    public static readonly Color Scrim = Night.WithAlpha(0.92f);
}
