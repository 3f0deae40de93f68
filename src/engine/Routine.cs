namespace Quillbrook.Engine;

/// <summary>A running routine of a node.</summary>
public sealed class Routine
{
    private readonly Node node;
    private readonly int epoch;
    private readonly IEnumerator<Wait> cursor;
    private bool stopped;
    private long waitingSinceFrame;
    private double due;

    internal Routine(Node owner, IEnumerable<Wait> steps) =>
        (node, epoch, cursor) = (owner, owner.RoutineEpoch, steps.GetEnumerator());

    public bool IsRunning => !stopped && epoch == node.RoutineEpoch && !node.IsDestroyed;

    internal WaitKind WaitsFor => cursor.Current.Kind;

    /// <summary>Ends the routine at its present wait or, when called from inside, at its next.</summary>
    public void Stop() => stopped = true;

    /// <summary>Runs on to the next wait, if the present one is over. Returns whether the routine still waits.</summary>
    internal bool Resume(bool force)
    {
        try
        {
            if (!IsRunning || !(force || IsDue()))
                return IsRunning;
            do
                stopped = !cursor.MoveNext() || stopped;
            while (IsRunning && cursor.Current.Condition?.Invoke() == true);
        }
        catch (Exception error)
        {
            stopped = true;
            node.App.Report(error);
        }
        if (!IsRunning)
            return false;

        var clock = node.App.Clock;
        waitingSinceFrame = clock.FrameCount;
        due = (WaitsFor == WaitKind.RealSeconds ? clock.RealTime : clock.Time) + cursor.Current.Duration;
        return true;
    }

    private bool IsDue()
    {
        var clock = node.App.Clock;
        return clock.FrameCount > waitingSinceFrame && WaitsFor switch
        {
            WaitKind.Seconds => clock.Time >= due,
            WaitKind.RealSeconds => clock.RealTime >= due,
            _ => cursor.Current.Condition?.Invoke() ?? true,
        };
    }
}
