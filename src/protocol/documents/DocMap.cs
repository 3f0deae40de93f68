using System.Collections;
using System.Globalization;

namespace Quillbrook.Protocol.Documents;

/// <summary>
/// An ordered map of document values: null, bool, long, double, string, UTC <see cref="DateTime"/>, a list, another map
/// or a <see cref="FieldValue"/>. Whatever is put in is converted to one of these.
/// </summary>
public partial class DocMap : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly OrderedDictionary<string, object?> entries;

    public DocMap() => entries = [];

    /// <summary>Makes a second view of the same entries.</summary>
    private protected DocMap(DocMap shared) => entries = shared.entries;

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>The entry under exactly this key; unlike the typed getters, it does not follow dots.</summary>
    public object? this[string key]
    {
        get => entries.GetValueOrDefault(key);
        set => entries[key] = DocValue.From(value);
    }

    /// <summary>The map form of a plain record, a dictionary or an anonymous object.</summary>
    public static DocMap From(object record, ListForm lists = ListForm.Array) =>
        DocValue.From(record, lists) as DocMap ?? throw new ArgumentException($"A {record.GetType().Name} is not a record.");

    /// <summary>A list as a map keyed "0", "1", ..., in which a dotted path can address one entry.</summary>
    public static DocMap Indexed(IEnumerable items)
    {
        var map = new DocMap();
        foreach (var item in items)
            map.entries[map.Count.ToString(CultureInfo.InvariantCulture)] = DocValue.From(item, ListForm.Indexed);
        return map;
    }

    public bool Remove(string key) => entries.Remove(key);

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public DocMap Clone()
    {
        var copy = new DocMap();
        foreach (var (key, value) in entries)
            copy.entries[key] = DocValue.Clone(value);
        return copy;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => DocJson.ToText(this);

    /// <summary>Stores a value that is a document value already.</summary>
    internal void Put(string key, object? value) => entries[key] = value;
}
