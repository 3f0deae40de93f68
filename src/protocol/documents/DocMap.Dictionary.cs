namespace Quillbrook.Protocol.Documents;

// Records read their stored form from a plain dictionary, so that the rules need not know the protocol.
public partial class DocMap : IReadOnlyDictionary<string, object?>
{
    IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => entries.Values;

    bool IReadOnlyDictionary<string, object?>.TryGetValue(string key, out object? value) => entries.TryGetValue(key, out value);
}
