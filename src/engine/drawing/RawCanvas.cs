using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>Skia's canvas on loan; disposing the loan undoes whatever was done to its matrix and clip.</summary>
public readonly ref struct RawCanvas
{
    private readonly int depth;

    internal RawCanvas(SKCanvas skia, Matrix3x2 transform)
    {
        Skia = skia;
        depth = skia.Save();
        skia.SetMatrix(transform.ToSkia());
    }

    public SKCanvas Skia { get; }

    public void Dispose() => Skia.RestoreToCount(depth);
}
