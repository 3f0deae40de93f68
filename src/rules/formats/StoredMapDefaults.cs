using System.Collections;
using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>Reads the values of a stored map that an older document may lack. A malformed value still throws.</summary>
public static class StoredMapDefaults
{
    extension(IReadOnlyDictionary<string, object?> map)
    {
        public bool Holds(string key) => map.GetValueOrDefault(key) is not null;

        public int IntOr(string key, int fallback = 0) => map.Holds(key) ? map.IntAt(key) : fallback;

        public bool BoolOr(string key, bool fallback = false) => map.Holds(key) ? map.BoolAt(key) : fallback;

        public string TextOr(string key, string fallback) => map.Holds(key) ? map.TextAt(key) : fallback;

        public IReadOnlyDictionary<string, object?>? OptionalMapAt(string key) =>
            map.GetValueOrDefault(key) as IReadOnlyDictionary<string, object?>;

        public IEnumerable<IReadOnlyDictionary<string, object?>> OptionalMapsAt(string key) =>
            map.Holds(key) ? map.MapsAt(key) : [];

        /// <summary>The elements of a stored array in their text form; none when there is no such array.</summary>
        public IEnumerable<string> TextsAt(string key) => map.GetValueOrDefault(key) is IList array
            ? array.Cast<object?>().Select(item => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "")
            : [];
    }
}
