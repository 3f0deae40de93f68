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

    /// <summary>
    /// The tagged form of the reply, made from fields that are in tagged JSON already, as a server keeps them: they are
    /// copied as they stand, since only this writer ever wrote them.
    /// </summary>
    public static byte[] ToTagged(IReadOnlyList<(string Id, byte[] Fields)> documents) => DocJson.Written(writer =>
    {
        writer.WriteStartObject();
        writer.WriteStartArray(nameof(Documents));
        foreach (var (id, fields) in documents)
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(DocumentMessage.Id), id);
            writer.WritePropertyName(nameof(DocumentMessage.Fields));
            writer.WriteRawValue(fields, skipInputValidation: true);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }, capacity: documents.Sum(document => document.Fields.Length + document.Id.Length + 32) + 32);

    public List<Document> ToDocuments() => Documents.ConvertAll(message => new Document(message.Id, message.Fields));
}

/// <summary>How many documents match a query.</summary>
public sealed record CountReply(int Count);
