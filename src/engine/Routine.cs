namespace Quillbrook.Engine;

/// <summary>A running routine of a node.</summary>
public sealed class Routine
{
    private readonly Node _owner;
    private readonly int _epoch;
    private readonly IEnumerator<Wait> _steps;
    private bool _stopped;
    private long _waitingSinceFrame;
    private double _due;

    internal Routine(Node owner, IEnumerable<Wait> steps) =>
        (_owner, _epoch, _steps) = (owner, owner.RoutineEpoch, steps.GetEnumerator());

    public bool IsRunning => !_stopped && _epoch == _owner.RoutineEpoch && !_owner.IsDestroyed;

    internal WaitKind WaitsFor => _steps.Current.Kind;

    /// <summary>Ends the routine at its present wait or, when called from inside, at its next.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Runs on to the next wait, if the present one is over. Returns whether the routine still waits.</summary>
    internal bool Resume(bool force)
    {
        try
        {
            if (!IsRunning || !(force || IsDue()))
                return IsRunning;
            do
                _stopped |= !_steps.MoveNext();
            while (IsRunning && _steps.Current.Condition?.Invoke() == true);
        }
        catch (Exception error)
        {
            _stopped = true;
            _owner.App.Report(error);
        }
        if (!IsRunning)
            return false;

        var clock = _owner.App.Clock;
        _waitingSinceFrame = clock.FrameCount;
        _due = (WaitsFor == WaitKind.RealSeconds ? clock.RealTime : clock.Time) + _steps.Current.Duration;
        return true;
    }

    private bool IsDue()
    {
        var clock = _owner.App.Clock;
        return clock.FrameCount > _waitingSinceFrame && WaitsFor switch
        {
            WaitKind.Seconds => clock.Time >= _due,
            WaitKind.RealSeconds => clock.RealTime >= _due,
            _ => _steps.Current.Condition?.Invoke() ?? true,
        };
    }
}
