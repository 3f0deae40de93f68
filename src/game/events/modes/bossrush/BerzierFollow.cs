/*
 * Moves a node along a chain of cubic curves, one step a frame. PlayRoute starts the flight, and
 * each step sets Position before it raises Moved, so listeners read the new place. The callback
 * runs once, after the last curve.
 */
namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>A cubic Bézier curve.</summary>
public readonly record struct BezierCurveRoute(Vector2 Start, Vector2 StartHandle, Vector2 EndHandle, Vector2 End)
{
    public Vector2 PointAt(float t)
    {
        var u = 1 - t;
        return u * u * u * Start + 3 * t * u * u * StartHandle + 3 * t * t * u * EndHandle + t * t * t * End;
    }
}

/// <summary>Carries its children along a chain of curves.</summary>
/// <param name="speedModifier">The curves that it flies in a second.</param>
public sealed class BerzierFollow(float speedModifier) : Node
{
    public event Action? Moved;

    public void PlayRoute(IReadOnlyList<BezierCurveRoute> routes, Action endCB) => Run(Fly(routes, endCB));

    private IEnumerable<Wait> Fly(IReadOnlyList<BezierCurveRoute> routes, Action routeEndCallback)
    {
        foreach (var route in routes)
        {
            // At 2 curves a second and frames of 0.05 seconds, tParam climbs by 0.1 a frame, so a
            // curve takes about half a second whatever its length.
            for (var tParam = 0f; tParam < 1; tParam += DeltaTime * speedModifier)
            {
                Position = route.PointAt(tParam);
                Moved?.Invoke();
                yield return Wait.Frame;
            }
        }
        routeEndCallback();
    }
}
