/*
 * Turns a filter into ranges of sort-key bytes, which QueryPlan narrows and places after an
 * index's prefix to be scanned, and which Transaction tests documents against when no index
 * answers the filter.
 */
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>The keys from <paramref name="From"/> up to, but without, <paramref name="To"/>.</summary>
internal sealed record KeyRange(byte[] From, byte[] To)
{
    public static KeyRange Everything { get; } = StartingWith([]);

    public static KeyRange StartingWith(byte[] prefix) => new(prefix, [.. prefix, SortKey.End]);

    /// <summary>The values that pass a filter, in ascending order.</summary>
    public static List<KeyRange> Passing(Filter filter)
    {
        // Equal values would read the same document twice, and ascending ranges keep a scan in
        // index order; an empty list passes nothing.
        if (filter is { Comparison: Is.In, Value: List<object?> values })
            return [.. values.Select(SortKey.Of).DistinctBy(Convert.ToHexString).Order(SortKey.Comparer).Select(StartingWith)];

        var equal = StartingWith(SortKey.Of(filter.Value));
        // These bounds keep to the value's own kind: numbers start with byte 3, so "greater than
        // 5" ends at [4], before any time or text.
        byte[] firstOfKind = [equal.From[0]], pastKind = [(byte)(equal.From[0] + 1)];
        return filter.Comparison switch
        {
            Is.Less => [new(firstOfKind, equal.From)],
            Is.LessOrEqual => [new(firstOfKind, equal.To)],
            Is.Greater => [new(equal.To, pastKind)],
            Is.GreaterOrEqual => [new(equal.From, pastKind)],
            _ => [equal],
        };
    }

    public bool Contains(byte[] key) => SortKey.Compare(From, key) <= 0 && SortKey.Compare(key, To) < 0;

    /// <summary>
    /// Ranges that do not overlap give a From at or past To, which contains no key.
    /// </summary>
    public KeyRange Intersect(KeyRange other) =>
        new(SortKey.Compare(From, other.From) > 0 ? From : other.From, SortKey.Compare(To, other.To) < 0 ? To : other.To);

    public KeyRange After(byte[] prefix) => new([.. prefix, .. From], [.. prefix, .. To]);
}
