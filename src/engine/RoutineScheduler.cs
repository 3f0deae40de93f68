/*
 * Runs each routine to its first wait when it starts, then queues it by the kind of that wait.
 * Each phase takes its queue's routines out and puts back those that still wait; ended ones simply
 * drop out.
 */
namespace Quillbrook.Engine;

/// <summary>Keeps waiting routines in one queue for each phase of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly Queue<Routine> frame = new();
    private readonly Queue<Routine> fixedStep = new();
    private readonly Queue<Routine> endOfFrame = new();

    public Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Resume(routine, force: true);
        return routine;
    }

    public void ResumeFrame() => ResumeAll(frame, force: false);

    public void ResumeFixedStep() => ResumeAll(fixedStep, force: true);

    public void ResumeEndOfFrame() => ResumeAll(endOfFrame, force: true);

    private void ResumeAll(Queue<Routine> queue, bool force)
    {
        // The count is taken beforehand, as routines may rejoin this same queue and would
        // otherwise keep the loop going.
        for (var left = queue.Count; left > 0; left--)
            Resume(queue.Dequeue(), force);
    }

    private void Resume(Routine routine, bool force)
    {
        if (!routine.Resume(force))
            return;
        var queue = routine.WaitsFor switch
        {
            WaitKind.FixedStep => fixedStep,
            WaitKind.EndOfFrame => endOfFrame,
            _ => frame,
        };
        queue.Enqueue(routine);
    }
}
