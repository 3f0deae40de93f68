/*
 * Strokes one rounded box three times, from wide and faint to narrow and solid, which reads as a
 * glow.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Skills.Displays;

/// <summary>A shining rim that fits around a dice.</summary>
public sealed record HaloSprite(Color Color) : Sprite
{
    private const float Corner = 32;

    public override Vector2 NaturalSize => new(BattleLayout.Cell + 8);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        // The line of 16 leaves room for the widest stroke, 15.
        var rim = Brush.Box(size, line: 16);
        canvas.Outline(rim, Corner, 15, Color.WithAlpha(0.2f));
        canvas.Outline(rim, Corner, 10, Color.WithAlpha(0.35f));
        canvas.Outline(rim, Corner, 5, Color);
    }
}
