/*
 * Computes the fields that a write leaves behind, either as a whole document or as changes laid
 * over a stored one. Both ways pass through ResolveValue, which replaces markers, checks numbers
 * and counts depth, while ResolveMap checks the keys. Update also walks each path with Change and
 * hands it the value that stands there now.
 */
namespace Quillbrook.Protocol.Documents;

/// <summary>What a write does to a document. Neither operation changes its arguments.</summary>
public static class DocumentEdits
{
    /// <summary>The fields as they are stored: checked, and with their markers replaced.</summary>
    public static DocMap Resolve(DocMap fields, DateTime now) => ResolveMap(fields, now, depth: 0);

    /// <summary>Applies changes by dotted path. A map replaces the whole map, and a path applies after its parent.</summary>
    public static DocMap Update(DocMap stored, DocMap changes, DateTime now)
    {
        // Change edits maps and lists in place, so it must work on a clone.
        var result = stored.Clone();
        var edits = changes.Select(change => (Keys: FieldPath.Split(change.Key), change.Value));
        // Shorter paths go first: with "a" and "a.b" both given, "a" puts its map down and "a.b"
        // then edits it. Sorting reads every path before the first edit, so a bad path fails
        // early.
        foreach (var (keys, value) in edits.OrderBy(edit => edit.Keys.Length))
            Change(result, keys, current => ResolveValue(value, current, now, keys.Length));
        return result;
    }

    private static object? Change(object? parent, ReadOnlySpan<string> keys, Func<object?, object?> change)
    {
        if (keys.IsEmpty)
            return change(parent);

        if (parent is List<object?> list)
        {
            // Only plain digits count as an index, and an index equal to the count is refused, so
            // a path can replace an entry but not append one.
            if (FieldPath.IndexOf(keys[0]) is not { } index || index >= list.Count)
                throw BackendException.BadInput($"The list has no entry '{keys[0]}'.");
            list[index] = Change(list[index], keys[1..], change);
            return list;
        }

        // Anything but a map or list on the way is replaced by a new map: "a.b" over a = 5 leaves
        // a = { b }.
        var map = parent as DocMap ?? [];
        map.Put(keys[0], Change(map[keys[0]], keys[1..], change));
        return map;
    }

    private static object? ResolveValue(object? value, object? current, DateTime now, int depth) => value switch
    {
        _ when depth > FieldPath.MaxDepth => throw BackendException.BadInput("The document is nested too deeply."),
        ServerTimeValue => now,
        IncrementValue increment => ResolveValue(Sum(current, increment.Amount), null, now, depth),
        DocMap map => ResolveMap(map, now, depth),
        List<object?> list => list.ConvertAll(item => ResolveValue(item, null, now, depth + 1)),
        double number when !double.IsFinite(number) => throw BackendException.BadInput("A number is out of range."),
        _ => value,
    };

    private static DocMap ResolveMap(DocMap map, DateTime now, int depth)
    {
        var resolved = new DocMap();
        foreach (var (key, value) in map)
        {
            if (!FieldPath.IsValidKey(key))
                throw BackendException.BadInput("A field name is not valid.");
            resolved.Put(key, ResolveValue(value, null, now, depth + 1));
        }
        return resolved;
    }

    /// <summary>
    /// Whole numbers saturate: the largest long plus 1 stays the largest long.
    /// </summary>
    private static object Sum(object? current, object amount) => (current, amount) switch
    {
        (long a, long b) => (object)long.CreateSaturating((Int128)a + b),
        (long or double, _) => DocValue.To<double>(current) + DocValue.To<double>(amount),
        _ => amount,
    };
}
