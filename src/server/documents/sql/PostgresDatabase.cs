using Npgsql;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>A database that several servers can share.</summary>
internal sealed class PostgresDatabase(string connectionString) : SqlDatabase
{
    // The fields are text, because jsonb reorders keys and refuses some characters.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS documents (
            collection text COLLATE "C", id text COLLATE "C", fields text NOT NULL, PRIMARY KEY (collection, id));
        CREATE TABLE IF NOT EXISTS index_keys (sort_key bytea PRIMARY KEY, id text COLLATE "C" NOT NULL)
        """;

    public override string BeginRead => "BEGIN ISOLATION LEVEL REPEATABLE READ, READ ONLY";

    public override string BeginWrite => "BEGIN ISOLATION LEVEL READ COMMITTED; SELECT pg_advisory_xact_lock(7150001)";

    // Every statement of ours is a walk along a primary key. The planner cannot tell how narrow a range of sort keys is,
    // so it is kept from choosing anything else.
    public override SqlSession Connect()
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false, MaxAutoPrepare = 20 };
        return new SqlSession(new NpgsqlConnection(settings.ToString()), this)
            .StartWith("SET enable_seqscan = off; SET enable_bitmapscan = off; SET enable_sort = off; SET jit = off");
    }
}
