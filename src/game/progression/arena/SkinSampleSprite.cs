/*
 * Paints a checkered board in a skin's look at a fixed natural size, and scales the canvas so that
 * it spans the width of its box.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using Quillbrook.Game.Battle.Skins;
using Quillbrook.Game.Home.Skins;
using SkiaSharp;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>An empty board in a skin, or a swatch of it, scaled to its box.</summary>
public sealed record SkinSampleSprite(SkinPalette Skin, int Columns, int Rows) : Sprite
{
    private const float Cell = 144;
    private const float Rim = 16;

    /// <summary>
    /// A board of 5 by 3 cells measures 5 * 144 + 32 = 752 by 3 * 144 + 32 = 464.
    /// </summary>
    public override Vector2 NaturalSize => new(Columns * Cell + 2 * Rim, Rows * Cell + 2 * Rim);

    public override bool Stretches => false;

    public override float Overflow => Rim;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var look = BoardLook.Of(Skin);
        canvas.Scale(size.X / NaturalSize.X);
        canvas.DrawSprite(look.Surface, Brush.Box(NaturalSize, line: 0));
        for (var index = 0; index < Columns * Rows; index++)
        {
            // With 5 columns, index 7 is row 1, column 2; their sum is odd, so it gets CellB.
            var (row, column) = Math.DivRem(index, Columns);
            var cell = SKRect.Create(Rim + column * Cell, Rim + row * Cell, Cell, Cell);
            canvas.DrawSprite((row + column) % 2 == 0 ? look.CellA : look.CellB, cell);
        }
    }
}
