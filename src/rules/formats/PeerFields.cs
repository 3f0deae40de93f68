using System.Collections;
using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>
/// Reads a map that another player's game wrote, which may hold anything at all. Nothing here throws: a value of the wrong
/// type reads as the fallback, a whole number outside its range as the nearer end of it, and the entries of a list that are
/// not maps are left out. A player's own record is read strictly instead, by <see cref="StoredMap"/>.
/// </summary>
public readonly struct PeerFields(IReadOnlyDictionary<string, object?> map)
{
    public bool Has(string key) => map.GetValueOrDefault(key) is not null;

    public string Text(string key, string fallback = "") => map.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>Numbers go through their text, as in <see cref="StoredMap"/>, so it does not matter how the store typed them.</summary>
    public int Int(string key, int min, int max, int fallback) => map.GetValueOrDefault(key) switch
    {
        null or bool or IEnumerable and not string => fallback,
        var value when long.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var whole)
            => (int)Math.Clamp(whole, min, max),
        _ => fallback,
    };

    /// <summary>A finite number within the range; a NaN or an infinity reads as the fallback.</summary>
    public float Real(string key, float min, float max, float fallback) => map.GetValueOrDefault(key) switch
    {
        null or bool or IEnumerable and not string => fallback,
        var value when double.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Float,
            CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) => (float)Math.Clamp(real, min, max),
        _ => fallback,
    };

    public bool Flag(string key, bool fallback = false) => map.GetValueOrDefault(key) switch
    {
        bool flag => flag,
        string text when bool.TryParse(text, out var flag) => flag,
        _ => fallback,
    };

    public DateTime Date(string key) => map.DateAt(key);

    public PeerFields? Map(string key) =>
        map.GetValueOrDefault(key) is IReadOnlyDictionary<string, object?> inner ? new PeerFields(inner) : null;

    /// <summary>
    /// The maps among the first entries of a stored list, in list order, be it an array or an index-keyed map. Only as many
    /// entries are looked at as the game ever stores there, however many the list holds.
    /// </summary>
    public IEnumerable<PeerFields> Maps(string key, int most)
    {
        var entries = map.GetValueOrDefault(key) switch
        {
            IReadOnlyDictionary<string, object?> indexed => Lowest(indexed, most),
            IList array => array.Cast<object?>().Take(most),
            _ => [],
        };
        return entries.OfType<IReadOnlyDictionary<string, object?>>().Select(entry => new PeerFields(entry));
    }

    // The entries under the lowest indices, found in one pass that keeps no more of them than it gives.
    private static IEnumerable<object?> Lowest(IReadOnlyDictionary<string, object?> indexed, int most)
    {
        var kept = new SortedList<int, object?>();
        foreach (var (key, value) in most > 0 ? indexed : Enumerable.Empty<KeyValuePair<string, object?>>())
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                || (kept.Count == most && index >= kept.Keys[^1]) || !kept.TryAdd(index, value))
                continue;
            if (kept.Count > most)
                kept.RemoveAt(most);
        }
        return kept.Values;
    }
}
