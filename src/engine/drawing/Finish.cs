using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>How a sprite's colours are treated when it is baked.</summary>
internal enum Coat : byte
{
    Plain,
    Grey,

    /// <summary>Its shape in white, to be tinted and laid over it.</summary>
    Silhouette,

    /// <summary>Its shape in white, blurred outwards.</summary>
    Halo,
}

/// <summary>What is done to a sprite once it is painted. Baking it in keeps each frame's draw a plain copy.</summary>
internal readonly record struct Finish(Coat Coat, uint Tint, byte DissolveStep = 0)
{
    public const int DissolveSteps = 12;

    private const float HaloReach = 24;
    private const uint NoTint = 0xFFFFFFFF;

    public Finish(Coat coat, Color tint, float dissolve = 0)
        : this(coat, (uint)tint.ToSkia().WithAlpha(255), (byte)MathF.Round(Math.Clamp(dissolve, 0, 1) * DissolveSteps))
    {
    }

    public bool IsTinted => Tint != NoTint;

    public Finish WithoutTint() => this with { Tint = NoTint };

    public float MarginAround(Sprite sprite) => sprite.Overflow + (Coat == Coat.Halo ? HaloReach : 0);

    public void Paint(SKCanvas canvas, Sprite sprite, Vector2 size)
    {
        if (Coat == Coat.Plain && !IsTinted && DissolveStep == 0)
        {
            sprite.Paint(canvas, size);
            return;
        }

        using var colors = Coat == Coat.Plain && !IsTinted ? null : SKColorFilter.CreateColorMatrix(ColorMatrix());
        using var blur = Coat == Coat.Halo ? SKImageFilter.CreateBlur(HaloReach / 3, HaloReach / 3) : null;
        using var layer = new SKPaint { ColorFilter = colors, ImageFilter = blur };
        var depth = canvas.SaveLayer(layer);
        canvas.DrawSprite(sprite, SKRect.Create(size.X, size.Y));
        if (DissolveStep > 0)
            EatHoles(canvas, size, sprite.Overflow);
        canvas.RestoreToCount(depth);
    }

    private float[] ColorMatrix()
    {
        var tint = new SKColor(Tint);
        var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
        float[] Luminance(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
        return Coat switch
        {
            Coat.Plain => [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0],
            Coat.Grey => [.. Luminance(r), .. Luminance(g), .. Luminance(b), 0, 0, 0, 1, 0],
            _ => [0, 0, 0, 0, r, 0, 0, 0, 0, g, 0, 0, 0, 0, b, 0, 0, 0, Coat == Coat.Halo ? 1.8f : 1, 0],
        };
    }

    // Holes open one after another at evenly scattered spots, and widen until nothing is left.
    private void EatHoles(SKCanvas canvas, Vector2 size, float overflow)
    {
        const int Holes = 48;
        var area = size + new Vector2(2 * overflow);
        var progress = (float)DissolveStep / DissolveSteps;
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        for (var i = 0; i < Holes; i++)
        {
            var spot = new Vector2(i * 0.7549f % 1, i * 0.5698f % 1) * area - new Vector2(overflow);
            var age = progress - 0.5f * i / Holes;
            if (age > 0)
                canvas.DrawCircle(spot.X, spot.Y, age * 0.075f * (area.X + area.Y), eraser);
        }
    }
}
