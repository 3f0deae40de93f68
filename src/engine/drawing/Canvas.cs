using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>What nodes draw on.</summary>
public sealed class Canvas(SKCanvas skia)
{
    /// <summary>From the space of the node being drawn to pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public float Opacity { get; set; } = 1;

    public void PushClip(Rect rect)
    {
        var box = rect.Transform(Transform);
        skia.Save();
        skia.ClipRect(SKRect.Create(box.X, box.Y, box.Width, box.Height));
    }

    public void PopClip() => skia.Restore();

    public void PushGroup(float opacity)
    {
        using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity) };
        skia.SaveLayer(paint);
    }

    public void PopGroup() => skia.Restore();
}
