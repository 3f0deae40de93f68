using System.Diagnostics;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>
/// Runs writes in turn on one thread, each asker's in the order that they came and the askers' by turns (<see
/// cref="FairQueue{T}"/>). Waiting for the disk is most of what a write costs, so the writes that queue up meanwhile share the
/// next commit, each within a savepoint of its own.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    private const int MaxBatch = 64;

    // Every write of a commit waits for the last of them, so a commit takes no more once it has run this long: a few writes
    // to large documents, or the whole batch of small ones.
    private static readonly TimeSpan MaxBatchTime = TimeSpan.FromMilliseconds(4);

    private readonly SqlDatabase database;
    private readonly FairQueue<PendingWrite> queue = new();
    private readonly Thread thread;
    private SqlSession? session;

    public WriteQueue(SqlDatabase database)
    {
        this.database = database;
        thread = new Thread(Run) { Name = "Database writer", IsBackground = true };
        thread.UnsafeStart();
    }

    public int Waiting => queue.Count;

    /// <summary>The work answers whether its changes are to be kept.</summary>
    public Task Enqueue(Func<SqlSession, bool> work)
    {
        var write = new PendingWrite(work);
        queue.Add(Asker.Current, write);
        return write.Done.Task;
    }

    /// <summary>Finishes what is queued.</summary>
    public void Dispose()
    {
        queue.Complete();
        thread.Join();
    }

    private void Run()
    {
        while (queue.Take(out var asker, out var first))
            Commit((asker, first));
        session?.Dispose();
    }

    private void Commit((Asker Asker, PendingWrite Write) first)
    {
        List<(Asker Asker, PendingWrite Write)> batch = [first];
        try
        {
            session = database.Begin(database.BeginWrite, session);
            var started = Stopwatch.GetTimestamp();
            Apply(first.Write, session);
            while (batch.Count < MaxBatch && Stopwatch.GetElapsedTime(started) < MaxBatchTime
                && queue.TryTake(out var asker, out var next))
            {
                batch.Add((asker, next));
                Apply(next, session);
            }
            session.Execute("COMMIT");
            batch.ForEach(taken => taken.Write.Done.TrySetResult());
        }
        catch (Exception error)
        {
            // Closing the connection rolls the batch back; the next batch connects afresh.
            session?.Dispose();
            session = null;
            batch.ForEach(taken => taken.Write.Done.TrySetException(error));
        }
        finally
        {
            batch.ForEach(taken => queue.Finish(taken.Asker));
        }
    }

    private static void Apply(PendingWrite write, SqlSession session)
    {
        session.Defer("SAVEPOINT work");
        var keep = false;
        try
        {
            keep = write.Work(session);
        }
        catch (Exception error)
        {
            write.Done.SetException(error);
        }
        if (!keep)
            session.Defer("ROLLBACK TO work");
        session.Defer("RELEASE work");
    }

    private sealed record PendingWrite(Func<SqlSession, bool> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
