using System.Security.Cryptography;
using Quillbrook.Server.Documents.Sql;

namespace Quillbrook.Server.Documents;

/// <summary>
/// The document database. Reads run side by side on a snapshot; writes run one after the other. Both are served by turns
/// among those who ask for them (<see cref="Asker"/>).
/// </summary>
public sealed class DocumentStore : IDisposable
{
    private readonly SqlDatabase database;
    private readonly TimeProvider time;
    private readonly WriteQueue writes;
    private readonly ReadPool reads;

    private DocumentStore(SqlDatabase database, TimeProvider time)
    {
        this.database = database;
        this.time = time;
        using (var session = database.Begin(database.BeginWrite, idle: null))
        {
            session.Execute(database.Schema);
            Begin(session).BuildMissingIndexes();
            session.Execute("COMMIT");
        }
        writes = new WriteQueue(database);
        reads = new ReadPool(database);
    }

    /// <summary>
    /// Names this opening of the store, and so the running server that holds it: a new one at each start, so that a server
    /// that died is never taken for the one that came up in its place.
    /// </summary>
    public string ServerId { get; } = RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>How many bytes of stored documents have been read since the store opened.</summary>
    internal long DocumentBytesRead => database.DocumentBytesRead;

    /// <summary>How many reads and writes wait for their turn now.</summary>
    internal int Waiting => reads.Waiting + writes.Waiting;

    public static DocumentStore OpenSqlite(string path, TimeProvider time)
    {
        var database = new SqliteDatabase(path);
        try
        {
            return new DocumentStore(database, time);
        }
        catch (Exception error) when (SqliteDatabase.IsDamage(error))
        {
            throw new ServerStartException(
                $"The database is damaged and was set aside as {database.SetAside()}; the next start makes a new one.", error);
        }
    }

    public static DocumentStore OpenPostgres(string connectionString, TimeProvider time) =>
        new(new PostgresDatabase(connectionString), time);

    /// <summary>Completes with what the work found in one snapshot; what it changes is rolled back.</summary>
    public Task<T> Read<T>(Func<Transaction, T> work) => reads.Enqueue(session => work(Begin(session)));

    /// <summary>Completes once the work's changes are on disk. Work that throws changes nothing.</summary>
    /// <param name="work">Holds up every other write while it runs, so it must not wait for anything.</param>
    /// <param name="keepIf">Lets a result, too, undo the changes.</param>
    public async Task<T> Write<T>(Func<Transaction, T> work, Predicate<T>? keepIf = null)
    {
        var results = new List<T>(1);
        var asker = Asker.Current;
        await writes.Enqueue(session =>
        {
            results.Add(work(Begin(session, asker)));
            return keepIf?.Invoke(results[0]) ?? true;
        }).ConfigureAwait(false);
        return results[0];
    }

    public Task Write(Action<Transaction> work)
    {
        var asker = Asker.Current;
        return writes.Enqueue(session =>
        {
            work(Begin(session, asker));
            return true;
        });
    }

    public void Dispose()
    {
        writes.Dispose();
        reads.Dispose();
    }

    // A write runs on the writer's thread, so it is told whom it works for.
    private Transaction Begin(SqlSession session, Asker asker = default) =>
        new(session, time.GetUtcNow().UtcDateTime, ServerId, asker);
}
