using System.Collections;

namespace Quillbrook.Protocol.Documents;

/// <summary>How a filter compares a field. A range matches only values of its own kind.</summary>
public enum Is
{
    Equal,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
    In,
}

/// <summary>One condition of a query.</summary>
public sealed record Filter(string Path, Is Comparison, object? Value);

/// <summary>One sort key of a query. A missing field sorts lowest.</summary>
public sealed record Ordering(string Path, bool Descending);

/// <summary>A question about one collection. Each method gives a new query, so a common base can be shared.</summary>
public sealed record Query(string Collection)
{
    public const int MaxInValues = 10;

    private const int MaxFilters = 10;
    private const int MaxOrderings = 3;
    private const int MaxFields = 20;

    public IReadOnlyList<Filter> Filters { get; init; } = [];

    public IReadOnlyList<Ordering> Orderings { get; init; } = [];

    public int? MaxCount { get; init; }

    /// <summary>The fields that the answer carries of each document found, beside its id; none carries them all.</summary>
    public IReadOnlyList<string> Fields { get; init; } = [];

    public static Query On(string collection) => new(collection);

    public Query Where(string path, object? value) => Where(path, Is.Equal, value);

    public Query Where(string path, Is comparison, object? value) =>
        this with { Filters = [.. Filters, new Filter(path, comparison, DocValue.From(value))] };

    public Query WhereIn(string path, IEnumerable values) => Where(path, Is.In, values);

    public Query OrderBy(string path) => this with { Orderings = [.. Orderings, new Ordering(path, false)] };

    public Query OrderByDescending(string path) => this with { Orderings = [.. Orderings, new Ordering(path, true)] };

    public Query Limit(int count) => this with { MaxCount = count };

    /// <summary>Answers with only these fields of each document, as a list shows them.</summary>
    public Query Select(params string[] fields) => this with { Fields = [.. Fields, .. fields] };

    /// <summary>Every field that the query filters or sorts on.</summary>
    public IEnumerable<string> Paths => Filters.Select(filter => filter.Path).Concat(Orderings.Select(order => order.Path));

    /// <summary>Refuses a query that is malformed or asks for too much.</summary>
    public void Validate()
    {
        if (Filters.Count > MaxFilters || Orderings.Count > MaxOrderings || MaxCount < 0)
            throw BackendException.BadInput("The query has too many terms, or a negative limit.");
        if (Filters.Any(filter => filter is null || !Enum.IsDefined(filter.Comparison)) || Orderings.Any(order => order is null))
            throw BackendException.BadInput("A term of the query is malformed.");

        var lists = Filters.Where(filter => filter.Comparison == Is.In).ToList();
        if (lists.Count > 1 || lists.Any(filter => filter.Value is not List<object?> { Count: <= MaxInValues }))
            throw BackendException.BadInput($"A query takes one \"in\" filter, of at most {MaxInValues} values.");

        foreach (var path in Paths)
            FieldPath.Split(path);
        if (Fields.Count > MaxFields || Fields.Any(field => field is null || !FieldPath.IsValidKey(field)))
            throw BackendException.BadInput($"A query selects at most {MaxFields} fields, each by its name.");
    }
}
