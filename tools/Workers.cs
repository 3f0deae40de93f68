using System.Collections.Concurrent;

namespace Quillbrook.Tools;

/// <summary>Runs clients side by side. They block on their servers, so they get threads of their own and leave the pool free.</summary>
public static class Workers
{
    public static void ForEach<T>(IEnumerable<T> items, Action<T> work)
    {
        var queue = new ConcurrentQueue<T>(items);
        var workers = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2))
            .Select(_ => Task.Factory.StartNew(Drain, TaskCreationOptions.LongRunning));
        Task.WaitAll(workers);

        void Drain()
        {
            while (queue.TryDequeue(out var item))
                work(item);
        }
    }
}
