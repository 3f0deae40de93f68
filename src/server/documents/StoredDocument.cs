using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>A document as the database holds it: its fields in tagged JSON, which is also their form on the wire.</summary>
public sealed record StoredDocument(string Id, byte[] Fields)
{
    public static StoredDocument Of(Document document) => new(document.Id, DocJson.ToTagged(document));

    public Document Parse() => new(Id, DocJson.ParseMap(Fields, tagged: true));
}
