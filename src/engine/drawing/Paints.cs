using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>What painted sprites need of Skia, in the engine's own types. The caller disposes each paint.</summary>
public static class Paints
{
    public static SKPaint Fill(Color color) => new() { Color = color.ToSkia(), IsAntialias = true };

    public static SKPaint Stroke(Color color, float width) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill that runs from one colour at <paramref name="topY"/> to another at <paramref name="bottomY"/>.</summary>
    public static SKPaint Gradient(Color top, Color bottom, float topY, float bottomY)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, topY), new(0, bottomY), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        return new() { Shader = shader, IsAntialias = true };
    }

    /// <summary>Paints one sprite as a part of another.</summary>
    public static void DrawSprite(this SKCanvas canvas, Sprite sprite, SKRect box)
    {
        var depth = canvas.Save();
        canvas.Translate(box.Left, box.Top);
        sprite.Paint(canvas, new(box.Width, box.Height));
        canvas.RestoreToCount(depth);
    }

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    internal static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    internal static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);
}
