using System.Data;
using System.Data.Common;
using System.Text;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents.Sql;

/// <summary>One connection, and every statement that the store runs. All outside input travels as parameters.</summary>
internal sealed class SqlSession(DbConnection connection, SqlDatabase database) : IDisposable
{
    private const string CountRange = "SELECT count(*) FROM index_keys WHERE sort_key >= @p0 AND sort_key < @p1";

    private const string ScanKeys = """
        SELECT k.id, (SELECT d.fields FROM documents d WHERE d.collection = @p0 AND d.id = k.id)
        FROM index_keys k WHERE k.sort_key >= @p1 AND k.sort_key < @p2 ORDER BY k.sort_key
        """;

    // The stored length alone, which neither database reads the fields for.
    private const string ScanLengths = """
        SELECT octet_length((SELECT d.fields FROM documents d WHERE d.collection = @p0 AND d.id = k.id))
        FROM index_keys k WHERE k.sort_key >= @p1 AND k.sort_key < @p2 ORDER BY k.sort_key
        """;

    private readonly Dictionary<string, DbCommand> commands = [];
    private DbBatch? deferred;

    /// <summary>Opens the connection if need be and runs a statement; a session that fails at this is closed.</summary>
    public SqlSession StartWith(string sql)
    {
        try
        {
            if (connection.State == ConnectionState.Closed)
                connection.Open();
            Execute(sql);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Document? Get(string collection, string id) =>
        Read("SELECT id, fields FROM documents WHERE collection = @p0 AND id = @p1", collection, id).FirstOrDefault()?.Parse();

    public IEnumerable<StoredDocument> All(string collection) =>
        Read("SELECT id, fields FROM documents WHERE collection = @p0 ORDER BY id", collection);

    public IEnumerable<StoredDocument> Scan(string collection, KeyRange range, bool descending, int limit) =>
        Read(descending ? ScanKeys + " DESC LIMIT @p3" : ScanKeys + " LIMIT @p3", collection, range.From, range.To, limit);

    /// <summary>The stored size of each document that <see cref="Scan"/> would read, in the same order.</summary>
    public IEnumerable<long> ScanSizes(string collection, KeyRange range, bool descending, int limit) =>
        Sizes(descending ? ScanLengths + " DESC LIMIT @p3" : ScanLengths + " LIMIT @p3", collection, range.From, range.To, limit);

    /// <summary>The stored size of each document that <see cref="All"/> would read, in the same order.</summary>
    public IEnumerable<long> AllSizes(string collection) =>
        Sizes("SELECT octet_length(fields) FROM documents WHERE collection = @p0 ORDER BY id", collection);

    public int CountKeys(KeyRange range) => Convert.ToInt32(Command(CountRange, [range.From, range.To]).ExecuteScalar());

    public int CountAll(string collection) =>
        Convert.ToInt32(Command("SELECT count(*) FROM documents WHERE collection = @p0", [collection]).ExecuteScalar());

    public void Put(string collection, string id, byte[] json) => Defer(
        "INSERT INTO documents VALUES (@p0, @p1, @p2) ON CONFLICT (collection, id) DO UPDATE SET fields = excluded.fields",
        collection, id, Encoding.UTF8.GetString(json));

    public void Delete(string collection, string id) =>
        Defer("DELETE FROM documents WHERE collection = @p0 AND id = @p1", collection, id);

    public void PutKey(byte[] key, string id) =>
        Defer("INSERT INTO index_keys VALUES (@p0, @p1) ON CONFLICT DO NOTHING", key, id);

    public void DeleteKey(byte[] key) => Defer("DELETE FROM index_keys WHERE sort_key = @p0", key);

    public void Execute(string sql, params object[] arguments) => Command(sql, arguments).ExecuteNonQuery();

    /// <summary>Where the database is a round trip away, holds a statement back to travel with the others.</summary>
    public void Defer(string sql, params object[] arguments)
    {
        if (!connection.CanCreateBatch)
        {
            Execute(sql, arguments);
            return;
        }

        deferred ??= connection.CreateBatch();
        var command = deferred.CreateBatchCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.Add(Named(command.CreateParameter(), i, arguments[i]));
        deferred.BatchCommands.Add(command);
    }

    /// <summary>Runs a statement, and answers whether the session is still fit for use.</summary>
    public bool ExecuteOrClose(string sql)
    {
        try
        {
            Execute(sql);
            return true;
        }
        catch (Exception error) when (error is DbException or InvalidOperationException)
        {
            Dispose();
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        connection.Dispose();
    }

    private IEnumerable<StoredDocument> Read(string sql, params object[] arguments)
    {
        using var rows = Command(sql, arguments).ExecuteReader();
        while (rows.Read())
        {
            var fields = rows.GetFieldValue<byte[]>(1);
            database.CountRead(fields.Length);
            yield return new StoredDocument(rows.GetString(0), fields);
        }
    }

    private IEnumerable<long> Sizes(string sql, params object[] arguments)
    {
        using var rows = Command(sql, arguments).ExecuteReader();
        while (rows.Read())
            yield return rows.IsDBNull(0) ? 0 : rows.GetInt64(0);
    }

    private DbCommand Command(string sql, object[] arguments)
    {
        SendDeferred();
        if (!commands.TryGetValue(sql, out var command))
        {
            commands[sql] = command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < arguments.Length; i++)
                command.Parameters.Add(Named(command.CreateParameter(), i, arguments[i]));
        }
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i];
        return command;
    }

    private void SendDeferred()
    {
        using var batch = deferred;
        deferred = null;
        try
        {
            batch?.ExecuteNonQuery();
        }
        catch
        {
            // The statement that failed may belong to any write of this commit, so none of them may be kept.
            connection.Close();
            throw;
        }
    }

    private static DbParameter Named(DbParameter parameter, int position, object value)
    {
        parameter.ParameterName = $"@p{position}";
        parameter.Value = value;
        return parameter;
    }
}
