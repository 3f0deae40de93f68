namespace Quillbrook.Server.Documents.Sql;

/// <summary>
/// Runs reads side by side on threads of their own, each with its own connection, taking them by turns (<see
/// cref="FairQueue{T}"/>). A read that waits for its turn holds no thread, and one network's reads leave threads for the
/// others'.
/// </summary>
internal sealed class ReadPool : IDisposable
{
    public const int Readers = 16;

    private readonly SqlDatabase database;
    // An address's reads, or an account's, leave some of the readers, and of the processors, for everyone else's; and the
    // reads of the networks that are reading already leave a quarter of them for the first read of any other.
    private readonly FairQueue<Action<SqlDatabase, Reader>> queue =
        new(perNetwork: Readers * 3 / 4, perAsker: Readers / 2, shared: Readers * 3 / 4);
    private readonly List<Thread> threads;

    public ReadPool(SqlDatabase database)
    {
        this.database = database;
        threads = [.. Enumerable.Range(0, Readers).Select(number => new Thread(Run) { Name = $"Database reader {number}", IsBackground = true })];
        threads.ForEach(thread => thread.UnsafeStart());
    }

    public int Waiting => queue.Count;

    /// <summary>Runs the work in a transaction that sees one snapshot, and changes nothing.</summary>
    public Task<T> Enqueue<T>(Func<SqlSession, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The work sees what its caller's code sees, as it would on the caller's own thread.
        var context = ExecutionContext.Capture();
        T Run(SqlSession session)
        {
            if (context is null)
                return work(session);
            var result = default(T)!;
            ExecutionContext.Run(context, _ => result = work(session), null);
            return result;
        }
        queue.Add(Asker.Current, (database, reader) =>
        {
            try
            {
                done.SetResult(Run(reader.Begin(database)));
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
            finally
            {
                reader.End();
            }
        });
        return done.Task;
    }

    /// <summary>Finishes what is queued.</summary>
    public void Dispose()
    {
        queue.Complete();
        threads.ForEach(thread => thread.Join());
    }

    private void Run()
    {
        var reader = new Reader();
        while (queue.Take(out var asker, out var read))
        {
            read(database, reader);
            queue.Finish(asker);
        }
        reader.Dispose();
    }

    /// <summary>A reader thread's connection, kept from one read to the next while it is fit for use.</summary>
    private sealed class Reader : IDisposable
    {
        private SqlSession? session;

        public SqlSession Begin(SqlDatabase database) => session = database.Begin(database.BeginRead, session);

        public void End()
        {
            if (session is not null && !session.ExecuteOrClose("ROLLBACK"))
                session = null;
        }

        public void Dispose() => session?.Dispose();
    }
}
