namespace Quillbrook.Engine;

public sealed partial class App
{
    private readonly List<(Task Work, Action Finish)> outside = [];
    private readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> delays = new();
    private long delayCount;

    /// <summary>The <see cref="Outside"/> work that has not ended. A virtual clock waits for it.</summary>
    public IReadOnlyList<Task> WorkInFlight
    {
        get
        {
            lock (outside)
                return outside.Count == 0 ? Array.Empty<Task>() : Unfinished();

            Task[] Unfinished() => [.. outside.Select(entry => entry.Work).Where(work => !work.IsCompleted)];
        }
    }

    /// <summary>Whether any <see cref="Outside"/> work has yet to hand over its result.</summary>
    public bool HasOutsideWork => outside.Count > 0;

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => mainThread.Post(static state => (state as Action)?.Invoke(), action);

    /// <summary>Runs I/O off the main thread. The task ends in a later frame; those that are ready end in order of starting.</summary>
    public Task<T> Outside<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        var running = Task.Run(work);
        lock (outside)
            outside.Add((running, () => result.SetFromTask(running)));
        return result.Task;
    }

    public Task Outside(Func<Task> work) => Outside(async () =>
    {
        await work().ConfigureAwait(false);
        return true;
    });

    /// <summary>A task that ends after this many seconds of <see cref="Clock.RealTime"/>, whatever scene is up by then.</summary>
    public Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        delays.Enqueue(done, (Clock.RealTime + Math.Max(seconds, 1e-4), delayCount++));
        return done.Task;
    }

    /// <summary>A task that ends in the first frame in which the condition holds.</summary>
    public async Task Until(Func<bool> condition)
    {
        while (!condition())
            await Delay(0);
    }

    private void RunPostedWork()
    {
        FinishOutsideWork();
        while (delays.TryPeek(out var done, out var when) && when.Due <= Clock.RealTime)
        {
            delays.Dequeue();
            done.SetResult();
        }
        mainThread.Drain(this);
    }

    private void FinishOutsideWork()
    {
        // Picked before any is finished, so that work started by a continuation never ends in the frame that began it.
        List<(Task Work, Action Finish)> ready;
        lock (outside)
        {
            if (outside.Count == 0)
                return;
            ready = outside.FindAll(static entry => entry.Work.IsCompleted);
            foreach (var entry in ready)
                outside.Remove(entry);
        }
        foreach (var entry in ready)
            Guard(entry.Finish);
    }
}
