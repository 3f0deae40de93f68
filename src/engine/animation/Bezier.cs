namespace Quillbrook.Engine.Animation;

/// <summary>A cubic curve from one point to another, pulled towards two handles.</summary>
public readonly record struct Bezier(Vector2 Start, Vector2 StartHandle, Vector2 EndHandle, Vector2 End)
{
    /// <summary>A throw that rises this far above the straight line.</summary>
    public static Bezier Arc(Vector2 from, Vector2 to, float height)
    {
        var lift = new Vector2(0, height * 4 / 3);
        return new Bezier(from, Vector2.Lerp(from, to, 1 / 3f) + lift, Vector2.Lerp(from, to, 2 / 3f) + lift, to);
    }

    public Vector2 At(float t)
    {
        var u = 1 - t;
        return u * u * u * Start + 3 * u * u * t * StartHandle + 3 * u * t * t * EndHandle + t * t * t * End;
    }
}
