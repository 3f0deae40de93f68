using System.Security.Cryptography;
using System.Text;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>Keeps a collection sorted by some fields: one key for each document, made of their values and its id.</summary>
public sealed class DocumentIndex
{
    public DocumentIndex(string collection, params string[] paths)
    {
        Collection = collection;
        Paths = paths;
        Name = $"{collection}({string.Join(',', paths)})";
        Prefix = SHA256.HashData(Encoding.UTF8.GetBytes(Name))[..6];
    }

    public string Collection { get; }

    public IReadOnlyList<string> Paths { get; }

    public string Name { get; }

    /// <summary>What the keys of this index start with, in the table that all indexes share.</summary>
    internal byte[] Prefix { get; }

    internal byte[] KeyOf(Document document) =>
        [.. Prefix, .. Paths.SelectMany(path => SortKey.Of(document.GetValue(path))), .. Encoding.ASCII.GetBytes(document.Id)];
}
