/*
 * Paints a bullet from its width alone: a glow, then a shaded and outlined drop, then a small
 * highlight. BulletSystem keeps one per dice kind.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Skills.Bullets;

/// <summary>A glowing drop that flies to the right, round end first.</summary>
public sealed record BulletSprite(Color Color, float Width) : Sprite
{
    public override Vector2 NaturalSize => new(Width * 2.2f, Width * 1.6f);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var radius = size.Y / 3.2f;
        var (x, y) = (size.X - size.Y / 2, size.Y / 2);
        // A width of 10 gives a 22 by 16 picture with radius 5, centre (14, 8) and tail joints at
        // x 12.2, 4.65 above and below the centre.
        var (side, tail) = (radius * 0.93f, x - radius * 0.36f);
        canvas.Glow(new SKPoint(x, y), size.Y / 2, Color.Lighter(0.3f).WithAlpha(0.8f));
        using var drop = Brush.Path($"M3 {y}L{tail} {y - side}A{radius} {radius} 0 1 1 {tail} {y + side}Z");
        canvas.Shade(drop, Color.Lighter(0.35f), Color);
        canvas.Outline(drop, Brush.ThinLine);
        canvas.Fill(Brush.Square(x + radius * 0.15f, y, radius * 0.36f), radius, Color.Lighter(0.85f));
    }
}
