using Microsoft.Data.Sqlite;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>A database in one file.</summary>
internal sealed class SqliteDatabase(string path) : SqlDatabase
{
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id));
        CREATE TABLE IF NOT EXISTS index_keys (sort_key BLOB NOT NULL PRIMARY KEY, id TEXT NOT NULL) WITHOUT ROWID
        """;

    public override string BeginRead => "BEGIN";

    public override string BeginWrite => "BEGIN IMMEDIATE";

    public override SqlSession Connect()
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        return SqlSession.Open(new SqliteConnection(settings.ToString()), "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
    }
}
