using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>
/// Threads that bake recorded sprites while frames go on, so that no frame waits for a large bake. A recording holds all that
/// painting the sprite needs, so nothing of the game is touched here.
/// </summary>
internal sealed class Bakers : IDisposable
{
    private readonly BlockingCollection<Request> requests = [];
    private readonly ConcurrentQueue<(Request Request, Bake? Bake)> done = new();
    private readonly Thread[] threads;
    private volatile bool stopping;

    public Bakers()
    {
        threads = [.. Enumerable.Range(1, Count(Environment.ProcessorCount)).Select(index => new Thread(Run)
        {
            IsBackground = true,
            Name = $"Baker {index}",
        })];
        foreach (var thread in threads)
            thread.Start();
    }

    /// <summary>Bakes a recording of <see cref="BakeKey.Record"/>, which is disposed once the bake is taken back.</summary>
    public void Order(in BakeKey key, SKPicture recording, int generation) => requests.Add(new(key, recording, generation));

    /// <summary>Gives back a finished request, with no bake if baking it failed.</summary>
    public bool TryTake(out Request request, out Bake? bake)
    {
        var taken = done.TryDequeue(out var item);
        (request, bake) = item;
        if (taken)
            request.Recording.Dispose();
        return taken;
    }

    public void Dispose()
    {
        stopping = true;
        requests.CompleteAdding();
        foreach (var thread in threads)
            thread.Join();
        while (TryTake(out _, out var bake))
            bake?.Dispose();
        requests.Dispose();
    }

    // A few, for the frame itself is painted by several threads.
    private static int Count(int cores) => Math.Clamp(cores / 4, 1, 3);

    private void Run()
    {
        using var bench = new Workbench();
        foreach (var request in requests.GetConsumingEnumerable())
            done.Enqueue((request, stopping ? null : TryBake(request, bench)));
    }

    // A bake that fails is made again by the frame itself, where the fault is reported.
    private static Bake? TryBake(in Request request, Workbench bench)
    {
        try
        {
            return new Bake(request.Key, bench, request.Recording);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public readonly record struct Request(BakeKey Key, SKPicture Recording, int Generation);
}
