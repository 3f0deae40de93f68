using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>Where a box lands on the screen: its middle, and its edges towards its right and its bottom, in pixels.</summary>
internal readonly record struct Placement(Vector2 Center, Vector2 Right, Vector2 Down)
{
    // A small sprite may be drawn at the nearest baked angle; on a large one the error would show.
    private const float LargestRoundedSide = 96;

    public Placement(Rect box, Matrix3x2 transform)
        : this(
            Vector2.Transform(box.Center, transform),
            Vector2.TransformNormal(new(box.Width, 0), transform),
            Vector2.TransformNormal(new(0, -box.Height), transform))
    {
    }

    /// <summary>Rounds up, so that boxes laid side by side leave no gap.</summary>
    public static int WholePixels(float length) => Math.Max(1, (int)MathF.Ceiling(length - 0.02f));

    public bool Touches(SKRect area, Vector2 growth)
    {
        var reach = (Vector2.Abs(Right) * growth.X + Vector2.Abs(Down) * growth.Y) / 2 + Vector2.One;
        return Center.X + reach.X > area.Left && Center.X - reach.X < area.Right
            && Center.Y + reach.Y > area.Top && Center.Y - reach.Y < area.Bottom;
    }

    /// <summary>The bake that could be copied here pixel for pixel, or null when the box is skewed or between angles.</summary>
    public BakeKey? ExactKey(Sprite sprite, Vector2 size, Finish finish, float pixelsPerUnit)
    {
        var (width, height) = (Right.Length(), Down.Length());
        var turns = Right is { Y: 0, X: > 0 } ? 0 : MathF.Atan2(Right.Y, Right.X) * BakeKey.Turns / MathF.Tau;
        var turn = (int)MathF.Round(turns);
        var isSkewed = Math.Abs(Vector2.Dot(Right, Down)) > 0.002f * width * height;
        if (isSkewed || (Math.Abs(turns - turn) > 0.002f && Math.Max(width, height) > LargestRoundedSide * pixelsPerUnit))
            return null;

        var mirrored = Right.X * Down.Y < Right.Y * Down.X;
        turn = (turn + BakeKey.Turns) % BakeKey.Turns;
        return new(sprite, size, finish, WholePixels(width), WholePixels(height), turn, mirrored);
    }

    /// <summary>Maps a box of the given size, with its middle at <paramref name="middle"/>, onto this one.</summary>
    public Matrix3x2 From(Vector2 size, Vector2 middle) =>
        Matrix3x2.CreateTranslation(-middle)
        * new Matrix3x2(Right.X / size.X, Right.Y / size.X, Down.X / size.Y, Down.Y / size.Y, Center.X, Center.Y);
}
