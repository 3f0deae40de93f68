using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>
/// How to answer a query from one index: the key ranges to read, the filters that those leave to be checked, and whether the
/// documents come out in the order asked for.
/// </summary>
internal sealed record QueryPlan(DocumentIndex Index, List<KeyRange> Ranges, List<Filter> Unchecked, bool IsSorted)
{
    /// <summary>The best plan, or null when no index helps.</summary>
    public static QueryPlan? For(Query query) =>
        Indexes.ByCollection[query.Collection]
            .Select(index => With(index, query))
            .Where(plan => plan.Unchecked.Count < query.Filters.Count || (plan.IsSorted && query.Orderings.Count > 0))
            .OrderBy(plan => plan.Unchecked.Count)
            .ThenByDescending(plan => plan.IsSorted)
            // An index that starts with a player's id narrows the search far more than one that starts with a board's type.
            .ThenByDescending(plan => plan.Index.Paths[0].EndsWith("playerId", StringComparison.Ordinal))
            .FirstOrDefault();

    private static QueryPlan With(DocumentIndex index, Query query)
    {
        var open = query.Filters.ToList();
        var prefix = index.Prefix;
        var pinned = 0;
        for (; pinned < index.Paths.Count; pinned++)
        {
            if (open.Find(filter => filter.Comparison == Is.Equal && filter.Path == index.Paths[pinned]) is not { } equal)
                break;
            prefix = [.. prefix, .. SortKey.Of(equal.Value)];
            open.Remove(equal);
        }

        List<KeyRange> ranges = [KeyRange.Everything];
        foreach (var filter in open.FindAll(filter => filter.Path == index.Paths.ElementAtOrDefault(pinned)))
        {
            ranges = [.. ranges.SelectMany(range => KeyRange.Passing(filter).Select(range.Intersect))];
            open.Remove(filter);
        }

        var isSorted = query.Orderings.DistinctBy(order => order.Descending).Count() <= 1
            && query.Orderings.Select(order => order.Path).SequenceEqual(index.Paths.Skip(pinned).Take(query.Orderings.Count));
        return new QueryPlan(index, ranges.ConvertAll(range => range.After(prefix)), open, isSorted);
    }
}
