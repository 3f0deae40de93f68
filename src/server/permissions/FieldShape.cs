using System.Collections.Frozen;
using System.Globalization;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>What a value must be where a document keeps it, and what may stand inside it.</summary>
internal abstract class FieldShape
{
    /// <summary>Holds anything, at any depth.</summary>
    public static readonly FieldShape Free = new FreeShape();

    /// <summary>Stands for what a document did not hold, which nothing written is equal to.</summary>
    public static readonly object NotStored = new();

    /// <summary>Why the value is not of this shape, in words that follow its path; null when it is.</summary>
    public abstract string? Fault(object? value);

    /// <summary>
    /// As <see cref="Fault(object?)"/>, but what the value keeps as it was stored is not judged: a record stored before a shape
    /// was asked of it stays writable wherever a write carries its old parts back, as the game's writes of whole lists do.
    /// </summary>
    public virtual string? Fault(object? value, object? stored) => DocValue.AreEqual(value, stored) ? null : Fault(value);

    /// <summary>
    /// The shape of what a key names inside a value of this shape; null when the key has no place in it, so that a write
    /// through the key is judged by the whole value that it leaves.
    /// </summary>
    public virtual FieldShape? Inside(string key) => null;

    private sealed class FreeShape : FieldShape
    {
        public override string? Fault(object? value) => null;

        public override FieldShape Inside(string key) => this;
    }
}

/// <summary>A whole number within a range.</summary>
internal sealed class WholeShape(long min, long max) : FieldShape
{
    public override string? Fault(object? value) =>
        value is long number && number >= min && number <= max ? null : $"must be a whole number from {min} to {max}";
}

/// <summary>One of the numbers of a table, such as the ids of the dice.</summary>
internal sealed class AmongShape(IEnumerable<long> allowed, string what) : FieldShape
{
    private readonly FrozenSet<long> allowed = allowed.ToFrozenSet();

    public override string? Fault(object? value) => value is long number && allowed.Contains(number) ? null : $"must be {what}";
}

internal sealed class TextShape(Func<string, bool> isValid, string rule) : FieldShape
{
    public override string? Fault(object? value) => value is string text && isValid(text) ? null : $"must be {rule}";
}

/// <summary>A list, stored as an array or as a map keyed "0", "1", ..., whose entries all have one shape.</summary>
internal sealed class ListShape(FieldShape entry, int? length = null) : FieldShape
{
    public override string? Fault(object? value) => Fault(value, NotStored);

    public override string? Fault(object? value, object? stored)
    {
        if (DocValue.AreEqual(value, stored))
            return null;
        if (Entries(value) is not { } entries)
            return "must be a list";
        if (length is { } wanted && entries.Count != wanted)
            return $"must hold {wanted} entries";

        var before = Entries(stored) ?? [];
        var atKey = before.ToDictionary(old => old.Key, old => (object?)old.Item);

        // The game sorts some lists as it reads them, so an entry stored before may come back at another place.
        var kept = before.Select(old => DocJson.ToText(old.Item)).ToHashSet();
        foreach (var (key, item) in entries)
        {
            if (Inside(key) is null)
                return $"has '{key}', which is no entry's number";
            var old = atKey.GetValueOrDefault(key, NotStored);
            if (!DocValue.AreEqual(item, old) && !kept.Contains(DocJson.ToText(item)) && entry.Fault(item, old) is { } fault)
                return $"has an entry {key} that {fault}";
        }
        return null;
    }

    public override FieldShape? Inside(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < (length ?? int.MaxValue)
            ? entry
            : null;

    private static List<(string Key, object? Item)>? Entries(object? value) => value switch
    {
        List<object?> list => list.Select((item, index) => ($"{index}", item)).ToList(),
        DocMap map => map.Select(pair => (pair.Key, pair.Value)).ToList(),
        _ => null,
    };
}

/// <summary>
/// A map whose named fields have their shapes; any other field may hold anything. Written whole, it holds every named field,
/// as the game writes it.
/// </summary>
internal sealed class MapShape(IReadOnlyDictionary<string, FieldShape> fields) : FieldShape
{
    public override string? Fault(object? value) => Fault(value, NotStored);

    public override string? Fault(object? value, object? stored)
    {
        if (DocValue.AreEqual(value, stored))
            return null;
        if (value is not DocMap map)
            return "must be a map";
        var before = stored as DocMap;
        foreach (var (key, shape) in fields)
        {
            if (!map.Has(key))
                return $"has no '{key}'";
            if (shape.Fault(map[key], before is not null && before.Has(key) ? before[key] : NotStored) is { } fault)
                return $"has a '{key}' that {fault}";
        }
        return null;
    }

    public override FieldShape Inside(string key) => fields.GetValueOrDefault(key) ?? Free;
}
