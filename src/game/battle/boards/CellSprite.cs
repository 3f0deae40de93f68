using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Battle.Boards;

/// <summary>An empty cell: a hollow pressed into the board's leather, with a faint star at its bottom.</summary>
public sealed record CellSprite(Color Leather) : Sprite
{
    public const float Margin = 6;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.DrawSprite(Surfaces.WellIn(Leather), Brush.Box(size, line: 0).Inset(Margin));
        canvas.Sparkle(size.X / 2, size.Y / 2, 16, Color.White.WithAlpha(0.12f));
    }
}
