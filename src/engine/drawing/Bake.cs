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

        Image = surface.Snapshot();
        Bytes = 4L * pixels.Width * pixels.Height;
        Center = Vector2.Transform(key.Size / 2, toPixels) - new Vector2(pixels.Left, pixels.Top);
    }

    public SKImage Image { get; }

    /// <summary>Where in the image the middle of the sprite's box is.</summary>
    public Vector2 Center { get; }

    public long Bytes { get; }

    public long LastUsed { get; set; }

    public void Dispose() => Image.Dispose();
}
