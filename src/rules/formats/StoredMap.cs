using System.Collections;
using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>
/// Reads the values of a record's stored map. Numbers and flags go through their text, so it does not matter
/// how the database typed them. A required value that is missing or malformed throws <see cref="FormatException"/>.
/// </summary>
public static class StoredMap
{
    /// <summary>A list in its stored form: a map keyed "0", "1", ..., so that one entry can be updated by its path.</summary>
    public static Dictionary<string, object?> Indexed<T>(IEnumerable<T> items) =>
        items.Index().ToDictionary(entry => entry.Index.ToString(CultureInfo.InvariantCulture), entry => (object?)entry.Item);

    extension(IReadOnlyDictionary<string, object?> map)
    {
        public string TextAt(string key) => AsText(Required(map, key));

        public string OptionalTextAt(string key) => AsText(map.GetValueOrDefault(key));

        public int IntAt(string key) => int.TryParse(map.TextAt(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The stored \"{key}\" is not a whole number.");

        public bool BoolAt(string key) => bool.Parse(map.TextAt(key));

        /// <summary>The date in UTC; the start of 1970 when none was ever written.</summary>
        public DateTime DateAt(string key) => map.GetValueOrDefault(key) switch
        {
            DateTime date => date,
            DateTimeOffset date => date.UtcDateTime,
            _ => DateTime.UnixEpoch,
        };

        /// <summary>The maps of a stored list in list order, be it an array or an index-keyed map.</summary>
        public IEnumerable<IReadOnlyDictionary<string, object?>> MapsAt(string key) => Required(map, key) switch
        {
            IReadOnlyDictionary<string, object?> indexed => indexed
                .OrderBy(entry => AsIndex(entry.Key, key))
                .Select(entry => AsMap(entry.Value, key)),
            IList array => array.Cast<object?>().Select(item => AsMap(item, key)),
            _ => throw new FormatException($"The stored \"{key}\" is not a list."),
        };
    }

    private static object Required(IReadOnlyDictionary<string, object?> map, string key) =>
        map.GetValueOrDefault(key) ?? throw new FormatException($"The stored map has no \"{key}\".");

    private static string AsText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static int AsIndex(string entry, string key) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw new FormatException($"An entry of \"{key}\" is not under an index.");

    private static IReadOnlyDictionary<string, object?> AsMap(object? value, string key) =>
        value as IReadOnlyDictionary<string, object?> ?? throw new FormatException($"An entry of \"{key}\" is not a map.");
}
