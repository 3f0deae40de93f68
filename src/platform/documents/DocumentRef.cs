/*
 * Carries only a collection and an id and passes reads and writes to its client, so it holds no
 * fields and each Get asks the server anew.
 */
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Documents;

/// <summary>Names one document, which need not exist.</summary>
public sealed record DocumentRef(DocumentClient Database, string Collection, string Id)
{
    public Task<Document?> Get() => Database.Get(Collection, Id);

    public Task<Document> Set(IReadOnlyDictionary<string, object?> fields) => Database.Set(Collection, Id, fields);

    public Task<Document> Update(IReadOnlyDictionary<string, object?> changes) => Database.Update(Collection, Id, changes);
}
