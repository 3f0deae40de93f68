using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>The indigo planks of the desk under a lamp, which hangs at a share of the height from the top.</summary>
public sealed record DeskSprite(float LampAt, float LampStrength, bool HasRays) : Sprite
{
    private const float PlankWidth = 216;
    private const int GrainLines = 22;

    public override Vector2 NaturalSize => Stage.Size;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, line: 0);
        var lamp = new SKPoint(box.MidX, size.Y * LampAt);
        canvas.Fill(box, 0, Palette.Desk);
        PaintWood(canvas, size);
        canvas.Shade(box with { Top = size.Y * 0.45f }, 0, Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.6f));
        canvas.Glow(lamp, size.X * 0.95f, Ramp.Violet.Base.WithAlpha(LampStrength * 0.35f));
        canvas.Glow(lamp, size.X * 0.72f, Palette.Lamp.WithAlpha(LampStrength));
        if (HasRays)
            canvas.Rays(lamp, size.X * 0.68f, Ramp.Gold.Base.WithAlpha(0.5f), count: 16);
    }

    private static void PaintWood(SKCanvas canvas, Vector2 size)
    {
        // A seed of its own, so that the grain is the same in every bake.
        var grain = new Rng(7);
        for (var i = 0; i < GrainLines; i++)
        {
            var (x, y) = (grain.Range(0, size.X), grain.Range(-300, size.Y));
            var (sway, length) = (grain.Range(-26f, 26f), grain.Range(400f, 1000f));
            canvas.Stroke($"M{x} {y}c{sway} {length / 3} {-sway} {length * 2 / 3} 0 {length}", 3, Palette.Mist.WithAlpha(0.05f));
        }
        for (var x = PlankWidth; x < size.X; x += PlankWidth)
            canvas.Fill(new SKRect(x - 2, 0, x + 2, size.Y), 0, Palette.Night.WithAlpha(0.4f));
    }
}

/// <summary>A soft ball of light.</summary>
public sealed record GlowSprite(Color Color) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(1, size.Y / size.X);
        canvas.Glow(new SKPoint(size.X / 2, size.X / 2), size.X / 2, Color);
    }
}
