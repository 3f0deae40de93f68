using System.Diagnostics;
using SkiaSharp;

namespace Quillbrook.Tools.Bench.Frames;

/// <summary>
/// Draws a client frame after frame as its window would, keeping the baked sprites between them: each frame is painted while
/// the next one runs, and copied to the screen's pixels when whole.
/// </summary>
public sealed class Display : IDisposable
{
    private const int FloorSamples = 200;

    private readonly Client client;
    private readonly SKBitmap bitmap;
    private readonly SKBitmap screen;
    private readonly SKPixmap painted;
    private readonly BandedPainter painter = new();
    private readonly Canvas canvas = new();

    public Display(Client client, int width)
    {
        this.client = client;
        bitmap = NewBitmap(width, Maths.RoundToInt(width * Stage.Height / Stage.Width));
        screen = NewBitmap(bitmap.Width, bitmap.Height);
        painted = bitmap.PeekPixels();
    }

    public int Blits => canvas.Blits.Count;

    /// <summary>How many threads paint each frame.</summary>
    public int Threads => painter.Threads;

    /// <summary>Updates and draws one frame, and gives the milliseconds that it took.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        client.Step();
        Draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Draw()
    {
        var skia = BeginPainting();
        canvas.Begin(skia, bitmap.Width / Stage.Width);
        canvas.Transform = Stage.Fit(bitmap.Width, bitmap.Height);
        client.App.Draw(canvas);
        painter.FinishLater(ShowRows);
    }

    /// <summary>
    /// The median milliseconds for as many plain blits as the last frame made, each of their mean size, painted as a frame is.
    /// </summary>
    public double Floor()
    {
        var (count, pixels) = canvas.Blits;
        var side = (int)Math.Sqrt(pixels / count);
        using var square = NewBitmap(side, side);
        square.Erase(SKColors.Teal.WithAlpha(200));
        using var image = SKImage.FromBitmap(square);
        var (places, right, bottom) = (new Rng(1), bitmap.Width - side, bitmap.Height - side);
        return Figures.Median(Enumerable.Range(0, FloorSamples).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            var skia = BeginPainting();
            for (var i = 0; i < count; i++)
                skia.DrawImage(image, places.Range(0, right), places.Range(0, bottom), SKSamplingOptions.Default);
            painter.FinishLater(ShowRows);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }));
    }

    public void Dispose()
    {
        canvas.Dispose();
        painter.Dispose();
        painted.Dispose();
        screen.Dispose();
        bitmap.Dispose();
    }

    private void ShowRows(int top, int bottom)
    {
        var (start, length) = (top * screen.RowBytes, (bottom - top) * screen.RowBytes);
        painted.GetPixelSpan().Slice(start, length).CopyTo(screen.GetPixelSpan().Slice(start, length));
    }

    private SKCanvas BeginPainting()
    {
        var skia = painter.Begin(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        skia.Clear(SKColors.Black);
        return skia;
    }

    private static SKBitmap NewBitmap(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
}
