namespace Quillbrook.Protocol.Documents;

/// <summary>Names one document, with the fields to write if the request is a write.</summary>
public sealed record DocumentRequest(string Collection, string Id, DocMap? Fields = null);

/// <summary>A document on the wire.</summary>
public sealed record DocumentMessage(string Id, DocMap Fields);

/// <summary>The documents that a request found or wrote.</summary>
public sealed record DocumentsReply(List<DocumentMessage> Documents)
{
    public static DocumentsReply Of(params IReadOnlyList<Document?> documents) =>
        new([.. documents.OfType<Document>().Select(document => new DocumentMessage(document.Id, document))]);

    public List<Document> ToDocuments() => Documents.ConvertAll(message => new Document(message.Id, message.Fields));
}

/// <summary>How many documents match a query.</summary>
public sealed record CountReply(int Count);
