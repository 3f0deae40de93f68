using SkiaSharp;

namespace Quillbrook.Tests.Engine.Drawing;

/// <summary>
/// Draws the middle of a client's stage, 200 units square, over black. Unless told to bake aside, as a window does, each frame
/// makes its own bakes, so that what a test counts does not hang on time.
/// </summary>
internal sealed class Easel(long bakeBudgetBytes = 64 << 20, bool bakesAside = false) : IDisposable
{
    private const int Side = 200;

    private readonly SKBitmap bitmap = new(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul);
    private SKCanvas? skia;

    public HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; } = new(bakeBudgetBytes, bakesAside);

    public SKColor[] Pixels => bitmap.Pixels;

    /// <summary>The pixel at a point, measured from the middle with y up.</summary>
    public SKColor this[int x, int y] => bitmap.GetPixel(Side / 2 + x, Side / 2 - 1 - y);

    public T Show<T>(T node) where T : Node
    {
        Host.Show(node);
        Draw();
        return node;
    }

    public void Draw(float pixelsPerUnit = 1)
    {
        skia ??= new SKCanvas(bitmap);
        skia.Clear(SKColors.Black);
        Canvas.Begin(skia, pixelsPerUnit);
        Canvas.Transform = new(pixelsPerUnit, 0, 0, -pixelsPerUnit, Side / 2, Side / 2);
        Host.App.Draw(Canvas);
    }

    /// <summary>The box around all the pixels that pass a test, from the middle with y up.</summary>
    public Rect BoxOf(Func<SKColor, bool> test)
    {
        var points = Pixels.Index().Where(pixel => test(pixel.Item))
            .Select(pixel => new Vector2(pixel.Index % Side - Side / 2, Side / 2 - 1 - pixel.Index / Side)).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max) + Vector2.One);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        skia?.Dispose();
        bitmap.Dispose();
        Host.Dispose();
    }
}

/// <summary>Red, green, blue and white quarters, in reading order, over a yellow shadow.</summary>
internal sealed record Quarters : Sprite
{
    public override Vector2 NaturalSize => new(80);

    public override float Overflow => 10;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = SKColors.Yellow };
        canvas.DrawRect(0, size.Y, size.X, Overflow, paint);
        foreach (var (i, color) in new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White }.Index())
        {
            paint.Color = color;
            canvas.DrawRect(i % 2 * size.X / 2, i / 2 * size.Y / 2, size.X / 2, size.Y / 2, paint);
        }
    }
}
