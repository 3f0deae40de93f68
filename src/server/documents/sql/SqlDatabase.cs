namespace Quillbrook.Server.Documents.Sql;

/// <summary>All that differs between the databases.</summary>
internal abstract class SqlDatabase
{
    private long documentBytesRead;

    public abstract string Schema { get; }

    /// <summary>Starts a transaction that sees one snapshot.</summary>
    public abstract string BeginRead { get; }

    /// <summary>Starts a transaction that shuts out every other writer, those of other processes too.</summary>
    public abstract string BeginWrite { get; }

    /// <summary>How many bytes of stored documents all sessions have read.</summary>
    public long DocumentBytesRead => Interlocked.Read(ref documentBytesRead);

    public abstract SqlSession Connect();

    public void CountRead(int bytes) => Interlocked.Add(ref documentBytesRead, bytes);

    /// <summary>Begins a transaction on the idle session, or on a new one if there is none or it has died.</summary>
    public SqlSession Begin(string statement, SqlSession? idle) =>
        idle is not null && idle.ExecuteOrClose(statement) ? idle : Connect().StartWith(statement);
}
