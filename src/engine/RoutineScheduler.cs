namespace Quillbrook.Engine;

/// <summary>Keeps waiting routines in one queue for each phase of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly Queue<Routine> _frame = new();
    private readonly Queue<Routine> _fixedStep = new();
    private readonly Queue<Routine> _endOfFrame = new();

    public Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Resume(routine, force: true);
        return routine;
    }

    public void ResumeFrame() => ResumeAll(_frame, force: false);

    public void ResumeFixedStep() => ResumeAll(_fixedStep, force: true);

    public void ResumeEndOfFrame() => ResumeAll(_endOfFrame, force: true);

    private void ResumeAll(Queue<Routine> queue, bool force)
    {
        for (var left = queue.Count; left > 0; left--)
            Resume(queue.Dequeue(), force);
    }

    private void Resume(Routine routine, bool force)
    {
        if (!routine.Resume(force))
            return;
        var queue = routine.WaitsFor switch
        {
            WaitKind.FixedStep => _fixedStep,
            WaitKind.EndOfFrame => _endOfFrame,
            _ => _frame,
        };
        queue.Enqueue(routine);
    }
}
