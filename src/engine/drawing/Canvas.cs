using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>What nodes draw on, in their own space. It lives as long as its client, because it holds the baked sprites.</summary>
/// <param name="bakeBudgetBytes">The memory that baked sprites may take.</param>
/// <param name="bakesAside">
/// Whether a frame in motion leaves its larger bakes to other threads, and paints those sprites straight until they are ready.
/// Otherwise every frame makes all its bakes itself.
/// </param>
public sealed partial class Canvas(long bakeBudgetBytes = 64 << 20, bool bakesAside = true) : IDisposable
{
    private readonly BakeCache bakes = new(bakeBudgetBytes, bakesAside);
    private readonly SKPaint groupPaint = new();
    private SKCanvas? target;
    private SKRect visible;
    private bool isStill;

    /// <summary>From the space being drawn in to device pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public float Opacity { get; set; } = 1;

    /// <summary>Device pixels to a design unit, for a node that is not scaled.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The memory that baked sprites take now.</summary>
    public long BakedBytes => bakes.Bytes;

    /// <summary>How many times a sprite has been baked. A scene at rest adds none.</summary>
    public int BakesMade => bakes.Made;

    /// <summary>The images drawn in this frame, and the pixels that they hold.</summary>
    public (int Count, long Pixels) Blits { get; private set; }

    // Its matrix is the identity between calls, which is what lets Skia copy images without resampling them.
    private SKCanvas Skia => target ?? throw new InvalidOperationException("Drawing before Begin.");

    /// <summary>Starts a frame.</summary>
    /// <param name="follows">Whether the frame before was drawn too. A lone frame takes no short cuts for motion.</param>
    public void Begin(SKCanvas skia, float pixelsPerUnit, bool follows = true)
    {
        if (pixelsPerUnit != PixelsPerUnit)
            bakes.Clear();
        bakes.NextFrame();
        (target, PixelsPerUnit, isStill) = (skia, pixelsPerUnit, !follows);
        (Transform, Opacity, Blits) = (Matrix3x2.Identity, 1, default);
        visible = skia.DeviceClipBounds;
    }

    /// <summary>Limits drawing to a rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect) => PushClip(rect, Transform);

    public void PopClip()
    {
        Skia.Restore();
        visible = Skia.DeviceClipBounds;
    }

    /// <summary>Fades all that is drawn until <see cref="PopGroup"/> as one picture.</summary>
    public void PushGroup(float opacity)
    {
        groupPaint.Color = SKColors.White.WithAlpha(Paints.ToByte(opacity));
        Skia.SaveLayer(groupPaint);
    }

    public void PopGroup() => Skia.Restore();

    /// <summary>Lends out Skia's canvas, set to the current space (y up). The borrower applies <see cref="Opacity"/>.</summary>
    public RawCanvas Raw() => new(Skia, Transform);

    public void Dispose()
    {
        bakes.Dispose();
        groupPaint.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        pathBuilder.Dispose();
    }

    internal void EnterScene(string name) => bakes.EnterScene(name);

    internal void PushClip(Rect rect, Matrix3x2 space)
    {
        Skia.Save();
        Skia.SetMatrix(space.ToSkia());
        Skia.ClipRect(rect.ToSkia(), antialias: space.M12 != 0 || space.M21 != 0);
        Skia.ResetMatrix();
        visible = Skia.DeviceClipBounds;
    }
}
