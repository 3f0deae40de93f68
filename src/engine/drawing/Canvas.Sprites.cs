using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

// Copying an image to whole pixels is many times cheaper than scaling, turning or tinting it. So a sprite at rest is baked at
// once (or, when that would hold up a moving frame, aside), any other pose once it proves to recur, and only what is left is
// resampled from the bake at rest.
public sealed partial class Canvas
{
    private const long LargestBakeArea = 2400 * 2400;
    private const float LargestSmoothTurnedArea = 640 * 640;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint imagePaint = new() { Color = SKColors.White };
    private byte imageAlpha = 255;
    private bool imageTinted;

    /// <summary>Draws a sprite over the whole of a rectangle.</summary>
    public void Draw(Sprite sprite, Rect rect) => Draw(sprite, rect, Color.White);

    /// <summary>Draws a sprite over the whole of a rectangle, its colours multiplied by a tint.</summary>
    public void Draw(Sprite sprite, Rect rect, Color tint) => Draw(sprite, rect, new Finish(Coat.Plain, tint), tint.A);

    internal void Draw(Sprite sprite, Rect rect, Finish finish, float alpha)
    {
        var size = rect.Size;
        var opacity = Paints.ToByte(alpha * Opacity);
        if (opacity == 0 || !(size.X > 0 && size.Y > 0) || !(Math.Abs(Transform.GetDeterminant()) > 1e-6f))
            return;

        var place = new Placement(rect, Transform);
        var margin = finish.MarginAround(sprite);
        if (!place.Touches(visible, Vector2.One + new Vector2(2 * margin) / size))
            return;

        SetImageAlpha(opacity);
        var atRest = UprightKey(sprite, size, finish, PixelsPerUnit);
        var exact = place.ExactKey(sprite, size, finish, PixelsPerUnit);
        if (atRest.Area > LargestBakeArea)
            PaintDirectly(atRest, place);
        else if (exact is { } resting && (resting.Width, resting.Height, resting.Turn) == (atRest.Width, atRest.Height, 0))
            Copy(resting, place);
        else if (exact is { Area: <= LargestBakeArea } pose && BakeIfWorthIt(pose) is { } bake)
            Copy(bake, place);
        else
            Resample(StandInFor(atRest, place), place);
    }

    /// <summary>
    /// Copies a sprite that is drawn upright often enough to earn a bake of its own. While it has not, it gives false and the
    /// caller draws it from parts that are baked already.
    /// </summary>
    internal bool TryDrawPopular(Sprite sprite, Rect rect, float alpha)
    {
        var opacity = Paints.ToByte(alpha * Opacity);
        var place = new Placement(rect, Transform);
        if (opacity == 0 || !place.Touches(visible, Vector2.One + new Vector2(2 * sprite.Overflow) / rect.Size))
            return true;

        var plain = new Finish(Coat.Plain, Color.White);
        if (place.ExactKey(sprite, rect.Size, plain, PixelsPerUnit) is not { Turn: 0, Mirrored: false, Area: <= LargestBakeArea } key
            || BakeIfWorthIt(key) is not { } bake)
            return false;
        SetImageAlpha(opacity);
        Copy(bake, place);
        return true;
    }

    private static BakeKey UprightKey(Sprite sprite, Vector2 size, Finish finish, float scale) =>
        new(sprite, size, finish, Placement.WholePixels(size.X * scale), Placement.WholePixels(size.Y * scale), 0, false);

    // Far above its own size, the bake at rest would look blurred.
    private BakeKey StandInFor(in BakeKey atRest, in Placement place)
    {
        var zoom = Math.Max(place.Right.Length() / atRest.Width, place.Down.Length() / atRest.Height);
        var factor = zoom > 2.8f ? 4 : zoom > 1.4f ? 2 : 1;
        return atRest.Area * factor * factor > LargestBakeArea
            ? atRest
            : UprightKey(atRest.Sprite, atRest.Size, atRest.Finish, PixelsPerUnit * factor);
    }

    private Bake? BakeIfWorthIt(in BakeKey key) => isStill ? bakes.GetSoon(key, still: true) : bakes.GetIfPopular(key);

    // A tint that is being tweened would fill the cache with colours seen once, so a new one is applied while drawing.
    private Bake? BakeOrTintLive(BakeKey key, out BakeKey drawn)
    {
        drawn = key;
        if (!key.Finish.IsTinted)
            return bakes.GetSoon(key, isStill);
        if (BakeIfWorthIt(key) is { } tinted)
            return tinted;

        drawn = key with { Finish = key.Finish.WithoutTint() };
        using var filter = SKColorFilter.CreateBlendMode(key.Finish.Tint, SKBlendMode.Modulate);
        imagePaint.ColorFilter = filter;
        imageTinted = true;
        return bakes.GetSoon(drawn, isStill);
    }

    private void Copy(in BakeKey key, in Placement place)
    {
        if (BakeOrTintLive(key, out var drawn) is { } bake)
        {
            Copy(bake, place);
            return;
        }
        // Just where its bake will be copied, so that nothing moves when it comes.
        var corner = place.Center - drawn.MiddleIn(drawn.Pixels) + new Vector2(0.51f);
        PaintRecording(drawn, Matrix3x2.CreateTranslation(MathF.Floor(corner.X), MathF.Floor(corner.Y)));
    }

    private void Copy(Bake bake, in Placement place)
    {
        // The bias keeps rounding errors from shaking a sprite that lies exactly between two pixels.
        var corner = place.Center - bake.Center + new Vector2(0.51f);
        Blit(bake, MathF.Floor(corner.X), MathF.Floor(corner.Y), SKSamplingOptions.Default);
    }

    private void Resample(in BakeKey key, in Placement place)
    {
        var bake = BakeOrTintLive(key, out var drawn);
        var size = new Vector2(drawn.Width, drawn.Height);
        if (bake is null)
        {
            PaintRecording(drawn, place.From(size, drawn.MiddleIn(drawn.Pixels)));
            return;
        }
        Skia.SetMatrix(place.From(size, bake.Center).ToSkia());
        Blit(bake, 0, 0, IsTooDearToSmooth(place) ? SKSamplingOptions.Default : Smooth);
        Skia.ResetMatrix();
    }

    // Paints what a bake that is being made aside will hold, mapped as its image will be.
    private void PaintRecording(in BakeKey key, Matrix3x2 toScreen)
    {
        var recording = bakes.RecordingOf(key);
        Skia.Save();
        Skia.SetMatrix(toScreen.ToSkia());
        Skia.ClipRect(recording.CullRect);
        Skia.DrawPicture(recording, ImagePaint);
        Skia.Restore();
        EndTint();
    }

    private void Blit(Bake bake, float x, float y, SKSamplingOptions sampling)
    {
        Skia.DrawImage(bake.Image, x, y, sampling, ImagePaint);
        EndTint();
        Blits = (Blits.Count + 1, Blits.Pixels + bake.Bytes / 4);
    }

    // An opaque paint without a tint does what no paint does, and the recording would keep a copy of it for each image.
    private SKPaint? ImagePaint => imageAlpha < 255 || imageTinted ? imagePaint : null;

    private void SetImageAlpha(byte alpha)
    {
        if (alpha == imageAlpha)
            return;
        imageAlpha = alpha;
        imagePaint.Color = SKColors.White.WithAlpha(alpha);
    }

    private void EndTint()
    {
        if (!imageTinted)
            return;
        imagePaint.ColorFilter = null;
        imageTinted = false;
    }

    // Smoothing a turned image of this size would take most of a frame, and what is so large and turns is soft light anyway.
    private bool IsTooDearToSmooth(in Placement place) =>
        !isStill && place.Right.Y != 0 && place.Right.Length() * place.Down.Length() > LargestSmoothTurnedArea;

    // For what is far larger than the screen, such as a long page of text: only its visible part costs anything.
    private void PaintDirectly(in BakeKey key, in Placement place)
    {
        using var raw = new RawCanvas(Skia, place.From(key.Size, key.Size / 2));
        if (imageAlpha < 255)
            raw.Skia.SaveLayer(imagePaint);
        key.Finish.Paint(raw.Skia, key.Sprite, key.Size);
    }
}
