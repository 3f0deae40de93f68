using System.Collections.Concurrent;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>
/// Runs writes in turn on one thread. Waiting for the disk is most of what a write costs, so the writes that queue up meanwhile
/// share the next commit, each within a savepoint of its own.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    private const int MaxBatch = 64;

    private readonly SqlDatabase database;
    private readonly BlockingCollection<PendingWrite> queue = [];
    private readonly Thread thread;
    private SqlSession? session;

    public WriteQueue(SqlDatabase database)
    {
        this.database = database;
        thread = new Thread(Run) { Name = "Database writer", IsBackground = true };
        thread.UnsafeStart();
    }

    /// <summary>The work answers whether its changes are to be kept.</summary>
    public Task Enqueue(Func<SqlSession, bool> work)
    {
        var write = new PendingWrite(work);
        queue.Add(write);
        return write.Done.Task;
    }

    /// <summary>Finishes what is queued.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
    }

    private void Run()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            List<PendingWrite> batch = [first];
            while (batch.Count < MaxBatch && queue.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
        }
        session?.Dispose();
    }

    private void Commit(List<PendingWrite> batch)
    {
        try
        {
            session = database.Begin(database.BeginWrite, session);
            foreach (var write in batch)
                Apply(write, session);
            session.Execute("COMMIT");
            batch.ForEach(write => write.Done.TrySetResult());
        }
        catch (Exception error)
        {
            // Closing the connection rolls the batch back; the next batch connects afresh.
            session?.Dispose();
            session = null;
            batch.ForEach(write => write.Done.TrySetException(error));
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
