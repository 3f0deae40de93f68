/*
 * Reads document values as the .NET type that a caller asks for. To tests the target type in a
 * fixed order and passes the value to a helper; those for lists and dictionaries call To again for
 * their entries, and a map for a remaining type goes to RecordShape. Null means that the value was
 * missing or unreadable, which To<T> turns into the type's default.
 */
using System.Collections;
using System.Globalization;

namespace Quillbrook.Protocol.Documents;

public static partial class DocValue
{
    /// <summary>Reads a document value as a type, leniently; the type's default when it cannot be read so.</summary>
    public static T? To<T>(object? value) => To(value, typeof(T)) is T typed ? typed : default;

    internal static object? To(object? value, Type type)
    {
        // Lets int? read as int does, while To<int?> still gives null on failure, from which
        // GetInt knows to use its fallback.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // A value that fits already is returned itself, not a copy: a list read as List<object?>
        // is the one the document holds.
        if (value is null || type.IsInstanceOfType(value))
            return value;
        if (type.IsEnum)
            return ToEnum(value, type);
        // Has to come before the IEnumerable test, since a string is enumerable too; the same goes
        // for dictionaries below.
        if (type == typeof(string))
            return ToText(value);
        if (type == typeof(bool))
            return value is string text && bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(DateTime))
            return ToTime(value);
        if (type == typeof(DateTimeOffset))
            return ToTime(value) is { } time ? new DateTimeOffset(time) : null;
        if (type.IsPrimitive)
            return ToNumber(value, type);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return value is DocMap entries ? ToDictionary(entries, type) : null;
        if (type.IsAssignableTo(typeof(IEnumerable)))
            return ItemTypeOf(type) is { } itemType && ItemsOf(value) is { } items ? ToList(items, type, itemType) : null;
        return value is DocMap map ? RecordShape.Of(type).Create(map) : null;
    }

    private static object? ToEnum(object value, Type type) => value switch
    {
        long number => Enum.ToObject(type, number),
        string text when Enum.TryParse(type, text, out var member) => member,
        _ => null,
    };

    private static string? ToText(object value) => value switch
    {
        DateTime time => time.ToString("O"),
        long or double or bool => DocJson.ToText(value),
        _ => null,
    };

    /// <summary>
    /// Text without an offset is taken as UTC; 12:00+02:00 becomes 10:00 UTC.
    /// </summary>
    private static DateTime? ToTime(object value) => value switch
    {
        DateTime time => time,
        string text when DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            => time.UtcDateTime,
        _ => null,
    };

    private static object? ToNumber(object value, Type type)
    {
        var number = value switch
        {
            long whole => whole,
            double real => real,
            string text when double.TryParse(text, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => double.NaN,
        };
        // NaN stands for unreadable input, so this refuses it together with infinities.
        if (!double.IsFinite(number))
            return null;
        // A count or an id with a fraction is not one that was meant; cutting it off would act on another.
        if (Type.GetTypeCode(type) is TypeCode.Int32 or TypeCode.Int64 && number != Math.Floor(number))
            return null;

        // 3000000000 read as an int gives null instead of wrapping round.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Double => number,
            TypeCode.Single when float.IsFinite((float)number) => (float)number,
            TypeCode.Int64 => (long)number,
            TypeCode.Int32 when number is >= int.MinValue and <= int.MaxValue => (int)number,
            _ => (object?)null,
        };
    }

    /// <summary>
    /// Map entries are sorted by index as a number, so "2" precedes "10"; keys without an index go
    /// last. Gaps close up: keys "0" and "5" give two items.
    /// </summary>
    private static IEnumerable<object?>? ItemsOf(object value) => value switch
    {
        List<object?> list => list,
        DocMap map => map.OrderBy(entry => FieldPath.IndexOf(entry.Key) ?? int.MaxValue).Select(entry => entry.Value),
        _ => null,
    };

    private static object ToList(IEnumerable<object?> items, Type type, Type itemType)
    {
        // An unreadable item becomes null and keeps its place; SetValue stores that null as the
        // default of a value type.
        var values = items.Select(item => To(item, itemType)).ToList();
        var array = Array.CreateInstance(itemType, values.Count);
        for (var i = 0; i < values.Count; i++)
            array.SetValue(values[i], i);
        // An interface gets the array itself; a concrete type needs a constructor that accepts the
        // array. The brackets pass it as one argument, not as the argument list.
        return type.IsArray || type.IsInterface ? array : Activator.CreateInstance(type, [array])!;
    }

    private static IDictionary ToDictionary(DocMap map, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var types = type.GetGenericArguments();
        foreach (var (key, value) in map)
        {
            // Unlike in a list, an entry whose key or value is null or unreadable is left out.
            if (To(key, types[0]) is { } typedKey && To(value, types[1]) is { } typedValue)
                dictionary[typedKey] = typedValue;
        }
        return dictionary;
    }
}
