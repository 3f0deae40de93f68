namespace Quillbrook.Engine.Animation;

/// <summary>A cubic curve from one point to another, pulled towards two handles.</summary>
public readonly record struct Bezier(Vector2 Start, Vector2 StartHandle, Vector2 EndHandle, Vector2 End)
{
    public Vector2 At(float t)
    {
        var u = 1 - t;
        return u * u * u * Start + 3 * u * u * t * StartHandle + 3 * u * t * t * EndHandle + t * t * t * End;
    }
}
