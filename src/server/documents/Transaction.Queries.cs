using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

public sealed partial class Transaction
{
    /// <param name="budget">
    /// Charged for every document that the query reads, before it is checked against the filters that no index answers, and
    /// before any is sorted or taken.
    /// </param>
    public List<Document> Find(Query query, ReadBudget? budget = null)
    {
        query.Validate();
        var plan = QueryPlan.For(query);
        var found = Matching(query, plan, budget);
        if (plan is not { IsSorted: true })
            found = Sort(found, query.Orderings);
        return [.. found.Take(query.MaxCount ?? int.MaxValue)];
    }

    /// <summary>
    /// What <see cref="Find"/> finds, as stored. When an index answers the whole query, the fields go on as they were read,
    /// never parsed, which is most of what reading the top of a board costs.
    /// </summary>
    /// <inheritdoc cref="Find" path="/param"/>
    public List<StoredDocument> FindStored(Query query, ReadBudget? budget = null)
    {
        query.Validate();
        var limit = query.MaxCount ?? int.MaxValue;
        return QueryPlan.For(query) is { IsSorted: true, Unchecked: [] } plan
            ? [.. Scan(query, plan, limit).Take(limit).Select(row => Charged(row, row.Fields.Length, budget))]
            : Find(query, budget).ConvertAll(StoredDocument.Of);
    }

    public Document? First(Query query) => Find(query.Limit(1)).FirstOrDefault();

    /// <summary>One more than the highest "id" field in a collection.</summary>
    public int NextId(string collection)
    {
        // Only numbers below the last whole one count: an id stored as any other value, as a document kept from before the
        // rules may hold, would otherwise sort above them all and hand out one number again and again.
        var numbered = Query.On(collection).Where("id", Is.Greater, 0).Where("id", Is.Less, int.MaxValue).OrderByDescending("id");
        return (int)Math.Floor(First(numbered)?.GetDouble("id") ?? 0) + 1;
    }

    /// <param name="budget">
    /// Charged for every document that the count reads; one that an index answers, or that counts a whole collection, reads none.
    /// </param>
    public int Count(Query query, ReadBudget? budget = null)
    {
        query.Validate();
        var unordered = query with { Orderings = [] };
        var plan = QueryPlan.For(unordered);
        var limit = query.MaxCount ?? int.MaxValue;
        return query.Filters.Count == 0 ? Math.Min(sql.CountAll(query.Collection), limit)
            : plan is { Unchecked: [] } ? Math.Min(plan.Ranges.Sum(sql.CountKeys), limit)
            : Matching(unordered, plan, budget).Take(limit).Count();
    }

    // One document at a time, in the index's order or none.
    private IEnumerable<Document> Matching(Query query, QueryPlan? plan, ReadBudget? budget)
    {
        // What is read before the limit can be reached, or all of it where the documents are sorted after they are read, is
        // known from the stored sizes before any of it is read.
        var takesInOrder = plan?.IsSorted ?? query.Orderings.Count == 0;
        budget?.Foresee(Sizes(query, plan).Take(takesInOrder ? query.MaxCount ?? int.MaxValue : int.MaxValue));

        // A document that the filters then leave out was read all the same, so it is charged too.
        var rows = plan is null ? sql.All(query.Collection) : Scan(query, plan, query.MaxCount ?? int.MaxValue);
        var found = rows.Select(row => Charged(row, row.Fields.Length, budget).Parse());
        foreach (var filter in plan?.Unchecked ?? query.Filters)
        {
            var passing = KeyRange.Passing(filter);
            found = found.Where(document => passing.Exists(range => range.Contains(SortKey.Of(document.GetValue(filter.Path)))));
        }
        return found;
    }

    private static T Charged<T>(T found, int bytes, ReadBudget? budget)
    {
        budget?.Charge(bytes);
        return found;
    }

    private IEnumerable<StoredDocument> Scan(Query query, QueryPlan plan, int limit)
    {
        var (ranges, descending, rows) = Walk(query, plan, limit);
        return ranges.SelectMany(range => sql.Scan(query.Collection, range, descending, rows));
    }

    // The stored sizes of what the scan reads, in its order.
    private IEnumerable<long> Sizes(Query query, QueryPlan? plan)
    {
        if (plan is null)
            return sql.AllSizes(query.Collection);
        var (ranges, descending, rows) = Walk(query, plan, query.MaxCount ?? int.MaxValue);
        return ranges.SelectMany(range => sql.ScanSizes(query.Collection, range, descending, rows));
    }

    private static (IEnumerable<KeyRange> Ranges, bool Descending, int Rows) Walk(Query query, QueryPlan plan, int limit)
    {
        var descending = plan.IsSorted && query.Orderings is [{ Descending: true }, ..];
        var rows = plan is { IsSorted: true, Unchecked: [] } ? limit : int.MaxValue;
        return (descending ? Enumerable.Reverse(plan.Ranges) : plan.Ranges, descending, rows);
    }

    // Ties fall to the id, in the direction of the last ordering, as they do in an index.
    private static IEnumerable<Document> Sort(IEnumerable<Document> documents, IReadOnlyList<Ordering> orderings)
    {
        if (orderings.Count == 0)
            return documents;

        var sorted = documents.OrderBy(_ => 0);
        foreach (var (path, descending) in orderings)
            sorted = sorted.CreateOrderedEnumerable(each => SortKey.Of(each.GetValue(path)), SortKey.Comparer, descending);
        return sorted.CreateOrderedEnumerable(each => each.Id, StringComparer.Ordinal, orderings[^1].Descending);
    }
}
