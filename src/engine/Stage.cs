namespace Quillbrook.Engine;

/// <summary>The one space that everything lives in: 1080 by 1920 units, y up, with its origin in the middle.</summary>
public static class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>The stage point that a picture of the screen shows at (x, y) from its top left corner.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - Width / 2, Height / 2 - y);

    /// <summary>The transform that letter-boxes the stage into a surface of this many pixels.</summary>
    public static Matrix3x2 Fit(int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / Width, pixelHeight / Height);
        return new Matrix3x2(scale, 0, 0, -scale, pixelWidth / 2f, pixelHeight / 2f);
    }
}
