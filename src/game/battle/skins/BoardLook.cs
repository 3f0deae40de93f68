/*
 * Turns a skin's colours and motif into the three sprites that GameSkinController puts on a board.
 * Plain needs only one leather colour, while Of reads a palette and uses the two private sprites
 * below. Those paint from the size they are given, so they hold no state beyond their colours and
 * motif.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using Quillbrook.Game.Home.Skins;
using SkiaSharp;

namespace Quillbrook.Game.Battle.Skins;

/// <summary>The pictures of a board in one skin: its cover, and the two cells that alternate on it.</summary>
public sealed record BoardLook(Sprite Surface, Sprite CellA, Sprite CellB)
{
    public static BoardLook Plain(Color leather) =>
        new(Surfaces.Cover(leather), new CellSprite(leather), new CellSprite(leather.Lighter(0.04f)));

    /// <summary>
    /// Cell A takes the trim colour and a motif of 72, cell B the accent and one of 40, so
    /// neighbours differ in more than their floor.
    /// </summary>
    public static BoardLook Of(SkinPalette palette)
    {
        var (trim, accent) = (Read(palette.trim), Read(palette.accent));
        return new(
            new TrimmedCoverSprite(Read(palette.board), trim, accent, palette.motif),
            new MotifCellSprite(Read(palette.cellA), trim, palette.motif, MotifSide: 72),
            new MotifCellSprite(Read(palette.cellB), accent, palette.motif, MotifSide: 40));
    }

    /// <summary>
    /// The palette's strings carry no leading "#"; it is added here for the parser.
    /// </summary>
    private static Color Read(string rgb) => Color.Parse($"#{rgb}");

    /// <summary>Stitched in the skin's thread, with its motif on a seal at each corner, where dice never hide it.</summary>
    private sealed record TrimmedCoverSprite(Color Leather, Color Trim, Color Accent, string Motif) : Sprite
    {
        private const float SealRadius = 25;

        public override float Overflow => Brush.ShadowDrop + 4;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var body = Brush.Box(size);
            canvas.Shadow(body, Corner.Panel);
            canvas.Shade(body, Corner.Panel, Leather.Lighter(0.08f), Color.Lerp(Leather, Palette.Night, 0.25f));
            canvas.Outline(body.Inset(9), Corner.Panel - 8, Brush.ThinLine + 1, Trim);
            canvas.Outline(body, Corner.Panel);
            // The seals come last, over both outlines. Each is centred 14 in from the body's edges
            // with a radius of 25, so it reaches 11 beyond them.
            foreach (var x in (float[])[body.Left + 14, body.Right - 14])
            {
                PaintSeal(canvas, Brush.Square(x, body.Top + 14, SealRadius));
                PaintSeal(canvas, Brush.Square(x, body.Bottom - 14, SealRadius));
            }
        }

        private void PaintSeal(SKCanvas canvas, SKRect seal)
        {
            canvas.Shade(seal, Corner.Pill, Trim, Leather);
            canvas.Outline(seal, Corner.Pill, Brush.ThinLine);
            canvas.DrawSprite(Glyph(Motif, Accent, Palette.Ink), seal.Inset(6));
        }
    }

    private sealed record MotifCellSprite(Color Floor, Color Thread, string Motif, float MotifSide) : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var hollow = new WellSprite(Floor, Color.Lerp(Floor, Palette.Ink, 0.35f), Corner.Card);
            canvas.DrawSprite(hollow, Brush.Box(size, line: 0).Inset(CellSprite.Margin));
            // Only 35% of the way from floor to thread, so the motif stays close to the floor's
            // colour.
            var motif = Glyph(Motif, Color.Lerp(Floor, Thread, 0.35f));
            canvas.DrawSprite(motif, Brush.Square(size.X / 2, size.Y / 2, MotifSide / 2));
        }
    }
}
