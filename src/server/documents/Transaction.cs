using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents.Sql;

namespace Quillbrook.Server.Documents;

/// <summary>Reads and writes documents as one unit. It sees its own writes, and no access rule applies to it.</summary>
public sealed partial class Transaction
{
    private const int MaxDocumentBytes = 512 * 1024;

    private readonly SqlSession sql;

    internal Transaction(SqlSession sql, DateTime now, string serverId, Asker asker = default)
    {
        this.sql = sql;
        Now = now;
        ServerId = serverId;
        Asker = asker;
    }

    /// <summary>The server's time in UTC; it stands still for the whole transaction.</summary>
    public DateTime Now { get; }

    /// <summary>Who the transaction works for: the request's network and account, or no one for the server's own work.</summary>
    public Asker Asker { get; }

    /// <summary>The running server whose store this is; see <see cref="DocumentStore.ServerId"/>.</summary>
    public string ServerId { get; }

    public Document? Get(string collection, string id) => Document.IsValidId(id) ? sql.Get(collection, id) : null;

    public Document Require(string collection, string id) =>
        Get(collection, id) ?? throw BackendException.NotFound($"There is no such document in '{collection}'.");

    /// <summary>Creates the document, or replaces all that it held.</summary>
    public Document Set(string collection, string id, DocMap fields) =>
        Save(collection, Get(collection, id), new Document(id, DocumentEdits.Resolve(fields, Now)));

    public Document Add(string collection, DocMap fields) =>
        Save(collection, null, new Document(Document.NewId(), DocumentEdits.Resolve(fields, Now)));

    /// <summary>Changes fields by dotted path, and fails if there is no such document.</summary>
    public Document Update(string collection, string id, DocMap changes)
    {
        var stored = Require(collection, id);
        return Save(collection, stored, new Document(id, DocumentEdits.Update(stored, changes, Now)));
    }

    public void Delete(string collection, string id)
    {
        if (Get(collection, id) is not { } stored)
            return;
        foreach (var index in Indexes.ByCollection[collection])
            sql.DeleteKey(index.KeyOf(stored));
        sql.Delete(collection, id);
    }

    /// <summary>Takes the next number of a named counter; no two transactions get the same one.</summary>
    public int NextNumber(string counter, int first = 1)
    {
        var number = LastNumber(counter) + 1 ?? first;
        Set(PrivateCollections.Counters, counter, new DocMap { ["last"] = number });
        return number;
    }

    public int? LastNumber(string counter) => Get(PrivateCollections.Counters, counter)?.GetInt("last");

    /// <summary>Stores a resolved document in place of <paramref name="stored"/>, which must be what is there now.</summary>
    internal Document Save(string collection, Document? stored, Document document)
    {
        if (!Document.IsValidId(document.Id))
            throw BackendException.BadInput("The document id is not valid.");
        var json = DocJson.ToTagged(document);
        if (json.Length > MaxDocumentBytes)
            throw new BackendException(413, "The document is too large.");

        sql.Put(collection, document.Id, json);
        foreach (var index in Indexes.ByCollection[collection])
            MoveKey(stored is null ? null : index.KeyOf(stored), index.KeyOf(document), document.Id);
        return document;
    }

    internal void BuildMissingIndexes()
    {
        foreach (var index in Indexes.ByCollection.SelectMany(indexes => indexes))
        {
            var id = Convert.ToHexString(index.Prefix);
            if (Get(PrivateCollections.BuiltIndexes, id) is not null)
                continue;
            foreach (var document in sql.All(index.Collection).Select(row => row.Parse()).ToList())
                sql.PutKey(index.KeyOf(document), document.Id);
            Set(PrivateCollections.BuiltIndexes, id, new DocMap { ["name"] = index.Name });
        }
    }

    private void MoveKey(byte[]? from, byte[] to, string id)
    {
        if (from is not null && SortKey.Compare(from, to) == 0)
            return;
        if (from is not null)
            sql.DeleteKey(from);
        sql.PutKey(to, id);
    }
}
