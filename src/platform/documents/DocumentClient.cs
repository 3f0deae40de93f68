using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Documents;

/// <summary>The cloud document database. Whatever fails, or is not allowed, is a <see cref="BackendException"/>.</summary>
public sealed class DocumentClient
{
    private readonly Connection connection;

    internal DocumentClient(Connection connection) => this.connection = connection;

    public DocumentRef Ref(string collection, string id) => Document.IsValidId(id)
        ? new DocumentRef(this, collection, id)
        : throw BackendException.BadInput("The document id is not valid.");

    /// <summary>A reference with a generated id, to a document that does not exist yet.</summary>
    public DocumentRef NewRef(string collection) => Ref(collection, Document.NewId());

    public async Task<Document?> Get(string collection, string id)
    {
        var reply = await connection.Ask<DocumentsReply>(Routes.GetDocument, new DocumentRequest(collection, id));
        return reply.ToDocuments().FirstOrDefault();
    }

    /// <summary>Creates or replaces a document, and gives it back with the fields that the server set.</summary>
    public Task<Document> Set(string collection, string id, IReadOnlyDictionary<string, object?> fields) =>
        Write(Routes.SetDocument, collection, id, fields);

    public Task<Document> Add(string collection, IReadOnlyDictionary<string, object?> fields) =>
        Set(collection, Document.NewId(), fields);

    /// <summary>Changes fields by dotted path, and gives back the document. Fails if there is no such document.</summary>
    public Task<Document> Update(string collection, string id, IReadOnlyDictionary<string, object?> changes) =>
        Write(Routes.UpdateDocument, collection, id, changes);

    public async Task<List<Document>> Find(Query query) =>
        (await connection.Ask<DocumentsReply>(Routes.FindDocuments, query)).ToDocuments();

    public async Task<Document?> First(Query query) => (await Find(query.Limit(1))).FirstOrDefault();

    public async Task<int> Count(Query query) => (await connection.Ask<CountReply>(Routes.CountDocuments, query)).Count;

    private async Task<Document> Write(string route, string collection, string id, IReadOnlyDictionary<string, object?> fields)
    {
        var reply = await connection.Tell<DocumentsReply>(route, new DocumentRequest(collection, id, DocMap.From(fields)));
        return reply.ToDocuments()[0];
    }
}
