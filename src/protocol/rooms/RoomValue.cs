/*
 * Fits decoded wire values to the type a reader asks for. Read and TryRead both go through
 * Convert, where null means refusal; Read turns that into a RoomFormatException. ListOf calls
 * TryRead for each item, so items follow the same rules as single values.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillbrook.Protocol.Rooms;

/// <summary>Turns a value that came over the wire into the type that its reader asks for.</summary>
public static class RoomValue
{
    public static T Read<T>(object? value) =>
        TryRead<T>(value, out var typed) ? typed : throw new RoomFormatException($"Expected a value of type {typeof(T).Name}.");

    public static bool TryRead<T>(object? value, [MaybeNullWhen(false)] out T typed)
    {
        if (Convert(value, typeof(T)) is T converted)
        {
            typed = converted;
            return true;
        }

        typed = default;
        return false;
    }

    /// <summary>
    /// ValueCodec narrows any long that fits to an int, so a long must be accepted back from an
    /// int. A null or a bare NaN fails for every type.
    /// </summary>
    private static object? Convert(object? value, Type type) => value switch
    {
        float.NaN or double.NaN => null,
        int number when type.IsEnum => Defined(Enum.ToObject(type, number)),
        int number when type == typeof(long) => (long)number,
        int number when type == typeof(float) => (float)number,
        int number when type == typeof(double) => (double)number,
        float number when type == typeof(double) => (double)number,
        object?[] items when type != typeof(object[]) && type != typeof(object) =>
            ListOf<int>(items, type) ?? ListOf<float>(items, type) ?? ListOf<bool>(items, type)
            ?? ListOf<string>(items, type) ?? ListOf<Vector2>(items, type),
        _ => value,
    };

    private static object? Defined(object member) => Enum.IsDefined(member.GetType(), member) ? member : null;

    /// <summary>
    /// One unfit item refuses the whole list. For float[], the items 1 and 2.5f skip the int
    /// attempt by type, then give { 1f, 2.5f }.
    /// </summary>
    private static object? ListOf<T>(object?[] items, Type type)
    {
        var wantsArray = type.IsAssignableFrom(typeof(T[]));
        if (!wantsArray && type != typeof(List<T>))
            return null;

        var list = new List<T>(items.Length);
        foreach (var item in items)
        {
            if (!TryRead<T>(item, out var typed))
                return null;
            list.Add(typed);
        }

        return wantsArray ? list.ToArray() : list;
    }
}
