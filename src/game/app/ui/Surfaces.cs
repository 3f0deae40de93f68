using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The grounds that things lie on. Each fills a box of any shape.</summary>
public static class Surfaces
{
    public static readonly Sprite Paper = new SheetSprite(Ramp.Paper, Corner.Panel, IsOrnate: true);

    /// <summary>Paper without the border, for list rows and small cards.</summary>
    public static readonly Sprite Slip = Tile(Ramp.Paper);

    public static readonly Sprite Dark = Cover(Palette.Raised);
    public static readonly Sprite Well = DarkWell(Corner.Card);
    public static readonly Sprite WellPill = DarkWell(Corner.Pill);
    public static readonly Sprite PaperWell = new WellSprite(Palette.PaperWell, Ramp.Paper.Dark, Corner.Inset);
    public static readonly Sprite PaperPill = new WellSprite(Palette.PaperWell, Ramp.Paper.Dark, Corner.Pill);
    public static readonly Sprite Groove = new GrooveSprite();
    public static readonly Sprite TopBand = new BandSprite(IsAtTop: true);
    public static readonly Sprite BottomBand = new BandSprite(IsAtTop: false);
    public static readonly Sprite Selection = new RingSprite(Palette.Ivory, Corner.Card);

    /// <summary>A dark panel in another colour, such as a board's.</summary>
    public static Sprite Cover(Color leather) => new CoverSprite(leather);

    /// <summary>A slip in another colour, such as the gold of the player's own row.</summary>
    public static Sprite Tile(Ramp ramp) => new SheetSprite(ramp, Corner.Card);

    /// <summary>A hollow in a surface of this colour, such as a board's cell.</summary>
    public static Sprite WellIn(Color surface) =>
        new WellSprite(Color.Lerp(surface, Palette.Ink, 0.55f), Color.Lerp(surface, Palette.Ink, 0.75f), Corner.Card);

    public static Sprite Pill(Ramp ramp) => new PillSprite(ramp);

    /// <summary>The face of a button, for something that only looks like one.</summary>
    public static Sprite Key(Ramp ramp) => new ButtonSprite(ramp);

    public static Sprite Disc(Ramp ramp) => new DiscSprite(ramp);

    public static Sprite Medallion(Ramp ramp) => new DiscSprite(ramp, HasRim: true);

    public static Sprite Card(Ramp ramp, int diamonds = 0, float footer = 56) => new CardSprite(ramp, diamonds, footer);

    public static Sprite Showcase(Ramp ramp) => new ShowcaseSprite(ramp);

    public static Sprite Sticker(Ramp ramp) => new StickerSprite(ramp);

    public static Sprite Glow(Color color) => new GlowSprite(color);

    private static WellSprite DarkWell(float radius) => new(Palette.Well, Palette.Night.Darker(0.15f), radius);
}
