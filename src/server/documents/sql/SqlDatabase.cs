namespace Quillbrook.Server.Documents.Sql;

/// <summary>All that differs between the databases.</summary>
internal abstract class SqlDatabase
{
    public abstract string Schema { get; }

    /// <summary>Starts a transaction that sees one snapshot.</summary>
    public abstract string BeginRead { get; }

    /// <summary>Starts a transaction that shuts out every other writer, those of other processes too.</summary>
    public abstract string BeginWrite { get; }

    public abstract SqlSession Connect();

    /// <summary>Begins a transaction on the idle session, or on a new one if there is none or it has died.</summary>
    public SqlSession Begin(string statement, SqlSession? idle) =>
        idle is not null && idle.ExecuteOrClose(statement) ? idle : Connect().StartWith(statement);
}
