namespace Quillbrook.Engine;

/// <summary>The game's arithmetic: it never throws, and halves round to even.</summary>
public static class Maths
{
    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> this accepts crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Clamps to 0..1; the result of 0 / 0 counts as 1, "nothing left to do".</summary>
    public static float Clamp01(float value) => value < 0 ? 0 : value < 1 ? value : 1;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t < 1 ? from + (to - from) * Clamp01(t) : to;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float distance) =>
        Math.Abs(to - from) <= distance ? to : from + Math.Sign(to - from) * distance;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance) =>
        Lerp(from, to, distance / Vector2.Distance(from, to));

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>The unit vector at an angle in degrees, anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static float Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
