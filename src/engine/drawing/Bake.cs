using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>Names one rendering of a sprite: its box in design units, the pixels that box covers, and how it is turned.</summary>
internal readonly record struct BakeKey(
    Sprite Sprite, Vector2 Size, Finish Finish, int Width, int Height, int Turn, bool Mirrored)
{
    /// <summary>The angles that can be baked: one every five degrees.</summary>
    public const int Turns = 72;

    public long Area => (long)Width * Height;

    /// <summary>From the sprite's own space to pixels, with its top left corner at the origin.</summary>
    public Matrix3x2 ToPixels =>
        Matrix3x2.CreateScale(Width / Size.X, (Mirrored ? -Height : Height) / Size.Y)
        * Matrix3x2.CreateRotation(Turn * MathF.Tau / Turns);
}

/// <summary>A sprite's pixels, ready to be copied to the screen.</summary>
internal sealed class Bake : IDisposable
{
    public Bake(in BakeKey key)
    {
        var margin = key.Finish.MarginAround(key.Sprite);
        var toPixels = key.ToPixels;
        var bounds = toPixels.ToSkia().MapRect(new SKRect(-margin, -margin, key.Size.X + margin, key.Size.Y + margin));
        bounds.Inflate(-0.01f, -0.01f);
        var pixels = SKRectI.Ceiling(bounds, outwards: true);

        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        surface.Canvas.SetMatrix((toPixels * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top)).ToSkia());
        key.Finish.Paint(surface.Canvas, key.Sprite, key.Size);

        using var painted = surface.PeekPixels();
        var kept = PaintedPart(painted);
        var alpha = IsOpaque(painted) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        Image = SKImage.FromPixelCopy(
            format.WithSize(kept.Size).WithAlphaType(alpha), painted.GetPixels(kept.Left, kept.Top), painted.RowBytes);
        Bytes = 4L * kept.Width * kept.Height;
        Center = Vector2.Transform(key.Size / 2, toPixels) - new Vector2(pixels.Left + kept.Left, pixels.Top + kept.Top);
    }

    public SKImage Image { get; }

    /// <summary>Where in the image the middle of the sprite's box is.</summary>
    public Vector2 Center { get; }

    public long Bytes { get; }

    public long LastUsed { get; set; }

    public void Dispose() => Image.Dispose();

    // Clear pixels cost as much to blend as painted ones. A rim of one stays, for resampled edges to fade into.
    private static SKRectI PaintedPart(SKPixmap pixmap)
    {
        var all = PixelsOf(pixmap);
        var part = SKRectI.Empty;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = all.Slice(y * pixmap.Width, pixmap.Width);
            if (!row.ContainsAnyExcept(0u))
                continue;
            var line = new SKRectI(row.IndexOfAnyExcept(0u), y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            part = part.IsEmpty ? line : SKRectI.Union(part, line);
        }
        return SKRectI.Intersect(SKRectI.Inflate(part, 1, 1), pixmap.Rect);
    }

    // An image that is known to be opaque is copied, not blended.
    private static bool IsOpaque(SKPixmap pixmap) => !PixelsOf(pixmap).ContainsAnyInRange(0u, 0xFEFFFFFF);

    private static ReadOnlySpan<uint> PixelsOf(SKPixmap pixmap) => MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
}
