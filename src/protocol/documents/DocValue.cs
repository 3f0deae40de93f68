/*
 * Reduces ordinary values to the document kinds, and compares and copies the results. From chooses
 * by runtime type and calls itself through the helpers for nested entries; what matches no earlier
 * case is read as a record by RecordShape.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillbrook.Protocol.Documents;

/// <summary>Converts between ordinary values and the few kinds that a document holds.</summary>
public static partial class DocValue
{
    /// <summary>
    /// The order of cases matters: texts and maps are enumerable, so they have to match before
    /// IEnumerable. A DocMap is returned as it is, so storing one in two places shares it. A
    /// DateTime of unspecified kind keeps its clock reading and is marked as UTC.
    /// </summary>
    public static object? From(object? value, ListForm lists = ListForm.Array) => value switch
    {
        null or bool or long or double or string or DocMap or FieldValue => value,
        int or short or byte or sbyte or uint or ushort or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        // By way of its shortest text, so that 0.1f is stored as 0.1 and not as 0.10000000149.
        float number => double.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
        decimal number => (double)number,
        DateTime { Kind: DateTimeKind.Local } time => time.ToUniversalTime(),
        DateTime time => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        DateTimeOffset time => time.UtcDateTime,
        JsonNode node => DocJson.Parse(node.ToJsonString()),
        JsonElement element => DocJson.Parse(element.GetRawText()),
        IDictionary dictionary => FromDictionary(dictionary, lists),
        IReadOnlyDictionary<string, object?> entries => FromDictionary(entries.ToDictionary(), lists),
        IEnumerable items => FromItems(items, lists),
        _ => RecordShape.Of(value.GetType()).ToMap(value, lists),
    };

    /// <summary>Whether two document values are equal; integers and floats compare as numbers.</summary>
    public static bool AreEqual(object? a, object? b) => (a, b) switch
    {
        (long x, double y) => x == y,
        (double x, long y) => x == y,
        (DocMap x, DocMap y) => x.Count == y.Count && x.Keys.All(key => y.ContainsKey(key) && AreEqual(x[key], y[key])),
        (List<object?> x, List<object?> y) => x.Count == y.Count && x.Zip(y, AreEqual).All(equal => equal),
        _ => Equals(a, b),
    };

    /// <summary>
    /// Copies nested maps and lists in depth; other values are shared with the source.
    /// </summary>
    internal static object? Clone(object? value) => value switch
    {
        DocMap map => map.Clone(),
        List<object?> list => list.ConvertAll(Clone),
        _ => value,
    };

    private static DocMap FromDictionary(IDictionary dictionary, ListForm lists)
    {
        var map = new DocMap();
        // Keys become text, so 5 turns into "5" and an enum key into its name, which ToEnum can
        // parse again.
        foreach (DictionaryEntry entry in dictionary)
            map.Put(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "", From(entry.Value, lists));
        return map;
    }

    /// <summary>
    /// In the indexed form, a list of records becomes a map keyed "0", "1", while lists of numbers,
    /// texts or lists stay lists. Texts are excluded because string is itself enumerable.
    /// </summary>
    private static object FromItems(IEnumerable items, ListForm lists) =>
        lists == ListForm.Indexed && ItemTypeOf(items.GetType()) is { IsClass: true } item
        && item != typeof(object) && (item == typeof(DocMap) || !item.IsAssignableTo(typeof(IEnumerable)))
            ? DocMap.Indexed(items)
            : items.Cast<object?>().Select(each => From(each, lists)).ToList();

    /// <summary>
    /// Takes the last type argument because a LINQ iterator may carry its source type first and its
    /// result type last.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[^1] : null;
}
