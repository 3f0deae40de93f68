using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>An arched banner with two swallow-tailed ends folded behind it.</summary>
public sealed record RibbonSprite(Ramp Ramp) : Sprite
{
    public override float Overflow => 4;

    /// <summary>How far each tail sticks out beside the band, for a ribbon this high.</summary>
    public static float TailOf(float height) => height * 0.56f;

    /// <summary>How far the middle of the band is above the middle of a ribbon this high.</summary>
    public static float RiseOf(float height) => height * 0.11f;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var (left, width) = (TailOf(size.Y), size.X - 2 * TailOf(size.Y));
        var (top, bottom, arch) = (size.Y * 0.08f, size.Y * 0.81f, -size.Y * 0.14f);
        PaintTail(canvas, size.Y, bottom);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Scale(-1, 1, size.X / 2, 0);
            PaintTail(canvas, size.Y, bottom);
        }

        using var band = Brush.Path($"M{left} {top}q{width / 2} {arch} {width} 0V{bottom}q{-width / 2} {arch} {-width} 0Z");
        canvas.Shade(band, Ramp.Light, Ramp.Base, reach: 0.55f);
        foreach (var y in (ReadOnlySpan<float>)[top + 10, bottom - 11])
            canvas.Stroke($"M{left + 11} {y}q{width / 2 - 11} {arch} {width - 22} 0", 2.5f, Ramp.Gold.Light.WithAlpha(0.8f));
        canvas.Outline(band);
    }

    private void PaintTail(SKCanvas canvas, float height, float bandBottom)
    {
        var (top, bottom, bandLeft, end) = (height * 0.27f, height - 3, TailOf(height), height * 0.86f);
        using var tail = Brush.Path($"M3 {top}H{end}V{bottom}H3L{height * 0.26f} {(top + bottom) / 2}Z");
        using var fold = Brush.Path($"M{bandLeft} {bandBottom}L{end} {bottom}V{bandBottom - 8}Z");
        canvas.Fill(tail, Color.Lerp(Ramp.Base, Ramp.Dark, 0.6f));
        canvas.Outline(tail);
        canvas.Fill(fold, Color.Lerp(Ramp.Dark, Palette.Ink, 0.5f));
        canvas.Outline(fold, Brush.ThinLine);
    }
}
