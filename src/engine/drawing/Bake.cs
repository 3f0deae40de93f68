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

    /// <summary>The whole pixels that the sprite, its margin included, paints on, in the space of <see cref="ToPixels"/>.</summary>
    public SKRectI Pixels
    {
        get
        {
            var margin = Finish.MarginAround(Sprite);
            var bounds = ToPixels.ToSkia().MapRect(new SKRect(-margin, -margin, Size.X + margin, Size.Y + margin));
            bounds.Inflate(-0.01f, -0.01f);
            return SKRectI.Ceiling(bounds, outwards: true);
        }
    }

    /// <summary>From the sprite's own space to the rectangle of <see cref="Pixels"/>, its top left corner at the origin.</summary>
    public Matrix3x2 ToBake(SKRectI pixels) => ToPixels * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);

    /// <summary>Where the middle of the sprite's box lies in the rectangle of <see cref="Pixels"/>.</summary>
    public Vector2 MiddleIn(SKRectI pixels) => Vector2.Transform(Size / 2, ToBake(pixels));

    /// <summary>Records the painting of a bake, to be baked on another thread or painted straight meanwhile.</summary>
    public SKPicture Record()
    {
        var pixels = Pixels;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height));
        canvas.SetMatrix(ToBake(pixels).ToSkia());
        Finish.Paint(canvas, Sprite, Size);
        return recorder.EndRecording();
    }
}

/// <summary>A sprite's pixels, ready to be copied to the screen.</summary>
internal sealed class Bake : IDisposable
{
    /// <param name="recording">What <see cref="BakeKey.Record"/> gave, when the sprite is not to be painted here.</param>
    public Bake(in BakeKey key, Workbench bench, SKPicture? recording = null)
    {
        var pixels = key.Pixels;
        var (canvas, painted) = bench.Lend(pixels.Width, pixels.Height);
        try
        {
            if (recording is null)
            {
                canvas.SetMatrix(key.ToBake(pixels).ToSkia());
                key.Finish.Paint(canvas, key.Sprite, key.Size);
            }
            else
            {
                canvas.DrawPicture(recording);
            }

            var area = new Area(MemoryMarshal.Cast<byte, uint>(painted.GetPixelSpan()), painted.RowBytes / 4, pixels.Width, pixels.Height);
            var kept = PaintedPart(area);
            var alpha = IsOpaque(area) ? SKAlphaType.Opaque : SKAlphaType.Premul;
            Image = bench.Copy(kept, alpha);
            Bytes = 4L * kept.Width * kept.Height;
            Center = key.MiddleIn(pixels) - new Vector2(kept.Left, kept.Top);
        }
        finally
        {
            bench.Return();
        }
    }

    public SKImage Image { get; }

    /// <summary>Where in the image the middle of the sprite's box is.</summary>
    public Vector2 Center { get; }

    public long Bytes { get; }

    public long LastUsed { get; set; }

    public void Dispose() => Image.Dispose();

    // Clear pixels cost as much to blend as painted ones. A rim of one stays, for resampled edges to fade into.
    private static SKRectI PaintedPart(in Area area)
    {
        var part = SKRectI.Empty;
        for (var y = 0; y < area.Height; y++)
        {
            var row = area.Row(y);
            if (!row.ContainsAnyExcept(0u))
                continue;
            var line = new SKRectI(row.IndexOfAnyExcept(0u), y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            part = part.IsEmpty ? line : SKRectI.Union(part, line);
        }
        return SKRectI.Intersect(SKRectI.Inflate(part, 1, 1), new SKRectI(0, 0, area.Width, area.Height));
    }

    // An image that is known to be opaque is copied, not blended.
    private static bool IsOpaque(in Area area)
    {
        for (var y = 0; y < area.Height; y++)
        {
            if (area.Row(y).ContainsAnyInRange(0u, 0xFEFFFFFF))
                return false;
        }
        return true;
    }

    /// <summary>The painted pixels, which may be the corner of a larger surface.</summary>
    private readonly ref struct Area(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        private readonly ReadOnlySpan<uint> pixels = pixels;

        public int Width => width;

        public int Height => height;

        public ReadOnlySpan<uint> Row(int y) => pixels.Slice(y * stride, width);
    }
}

/// <summary>
/// The surface that sprites are baked on, kept from one bake to the next: a surface of its own for each would allocate more than
/// many frames do. Only what is larger than it gets one.
/// </summary>
internal sealed class Workbench : IDisposable
{
    private const int Side = 512;

    private SKSurface? shared;
    private SKCanvas? sharedCanvas;
    private SKPixmap? sharedPixels;
    private SKSurface? own;
    private SKPixmap? ownPixels;
    private byte[]? rows;

    /// <summary>A clear canvas with room for the pixels, and what they are painted into, until <see cref="Return"/>.</summary>
    public (SKCanvas Canvas, SKPixmap Pixels) Lend(int width, int height)
    {
        if (width > Side || height > Side)
        {
            own = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            ownPixels = own.PeekPixels();
            return (own.Canvas, ownPixels);
        }

        shared ??= SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul));
        sharedCanvas ??= shared.Canvas;
        sharedPixels ??= shared.PeekPixels();
        sharedCanvas.Save();
        sharedCanvas.ClipRect(SKRect.Create(width, height));
        sharedCanvas.Clear(SKColors.Transparent);
        return (sharedCanvas, sharedPixels);
    }

    /// <summary>An image of a part of what was painted, its rows packed tight, as blitting many images wants them.</summary>
    public SKImage Copy(SKRectI part, SKAlphaType alpha)
    {
        var pixels = own is null ? sharedPixels! : ownPixels!;
        var format = new SKImageInfo(part.Width, part.Height, SKColorType.Bgra8888, alpha);
        if (own is not null)
            return SKImage.FromPixelCopy(format, pixels.GetPixels(part.Left, part.Top), pixels.RowBytes);

        var source = pixels.GetPixelSpan();
        var rowBytes = part.Width * 4;
        rows ??= new byte[4 * Side * Side];
        for (var y = 0; y < part.Height; y++)
            source.Slice((part.Top + y) * pixels.RowBytes + part.Left * 4, rowBytes).CopyTo(rows.AsSpan(y * rowBytes));
        return SKImage.FromPixelCopy(format, rows.AsSpan(0, rowBytes * part.Height), rowBytes);
    }

    public void Return()
    {
        if (own is null)
        {
            sharedCanvas?.RestoreToCount(1);
            return;
        }
        ownPixels?.Dispose();
        own.Dispose();
        (own, ownPixels) = (null, null);
    }

    public void Dispose()
    {
        ownPixels?.Dispose();
        own?.Dispose();
        sharedPixels?.Dispose();
        shared?.Dispose();
    }
}
