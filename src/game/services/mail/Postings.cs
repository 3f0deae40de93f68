using Quillbrook.Platform.Documents;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Mail;

/// <summary>What mail and news share: numbered documents, with each player's records beside them.</summary>
internal static class Postings
{
    /// <summary>An "in" filter of any length, asked in as many queries as it takes.</summary>
    public static async Task<List<Document>> FindIn(this DocumentClient db, Query query, string path, IEnumerable<int> values)
    {
        List<Document> found = [];
        foreach (var chunk in CollectionUtils.GetPartitionObjList(values.Distinct(), Query.MaxInValues))
            found.AddRange(await db.Find(query.WhereIn(path, chunk)));
        return found;
    }

    /// <summary>Yields the number that the document was stored under: the server gives another if this one is taken.</summary>
    public static async Task<int> AddNumbered(
        this DocumentClient db, string collection, Dictionary<string, object?> fields, int id)
    {
        (fields["id"], fields["createDate"]) = (id, FieldValue.ServerTime);
        return (await db.Add(collection, fields)).GetInt("id");
    }

    /// <summary>Leaves out, and logs, the documents that are malformed, so that one of them does not hide the rest.</summary>
    public static List<T> Readable<T>(this List<Document> documents, Func<Document, T> read)
    {
        List<T> records = [];
        foreach (var document in documents)
        {
            try
            {
                records.Add(read(document));
            }
            catch (FormatException error)
            {
                Log.Warn($"The {typeof(T).Name} {document.Id} is unreadable: {error.Message}");
            }
        }
        return records;
    }
}
