/*
 * Gives SqlSession and WriteQueue their SQLite schema, transaction statements and connections, and
 * lets a damaged database be recognised by its error code and moved out of the way.
 */
using Microsoft.Data.Sqlite;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>A database in one file.</summary>
internal sealed class SqliteDatabase(string path) : SqlDatabase
{
    private const int Corrupt = 11, NotADatabase = 26;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id));
        CREATE TABLE IF NOT EXISTS index_keys (sort_key BLOB NOT NULL PRIMARY KEY, id TEXT NOT NULL) WITHOUT ROWID
        """;

    /// <summary>
    /// A plain BEGIN takes no lock yet; the snapshot is fixed by the first read after it.
    /// </summary>
    public override string BeginRead => "BEGIN";

    public override string BeginWrite => "BEGIN IMMEDIATE";

    public static bool IsDamage(Exception error) => error is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Renames the database and its journal so that nothing overwrites them, and gives the new path.</summary>
    public string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        // The write-ahead log moves too, as it can hold commits not yet copied into the main file.
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);
        return aside;
    }

    public override SqlSession Connect()
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        // SQLite keeps the synchronous setting per connection, so each new one must set it again.
        return new SqlSession(new SqliteConnection(settings.ToString()), this)
            .StartWith("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
    }
}
