using System.Buffers;
using System.Buffers.Binary;
using System.Collections;
using System.Numerics;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>The MessagePack form of the values that a room carries.</summary>
internal static class ValueCodec
{
    private const sbyte VectorType = 87;
    private const int VectorBytes = 8;
    private const int MaxDepth = 12;

    /// <summary>
    /// The depth at which a stored property's value is read as it arrives. A player's properties travel again two lists
    /// further down, among the seats of the notice that a joining player gets, as a room's listed ones do among the lobby's
    /// rooms; so a stored value is held to that depth, or it would be refused by every client that it is sent to.
    /// </summary>
    internal const int StoredDepth = 4;

    /// <summary>
    /// The most values that the properties of a room, or of one player in it, hold together: each stored value, and those in
    /// its lists and maps. The game's largest is a player's state of each wave, one a wave up to its last, 1,024, beside a few
    /// texts and numbers. A room keeps what it stores as objects, and a few KiB of empty maps or small numbers would hold a
    /// hundred times the memory that they took to send.
    /// </summary>
    internal const int MostHeldValues = 4096;

    public static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNil(); break;
            case bool flag: writer.Write(flag); break;
            case int number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            case float number: writer.Write(number); break;
            case double number: writer.Write(number); break;
            case string text: writer.Write(text); break;
            case Enum or byte or short: writer.Write(Convert.ToInt32(value)); break;
            case Vector2 vector: WriteVector(ref writer, vector); break;
            case RoomProperties map: WriteMap(ref writer, map); break;
            case ICollection items: WriteList(ref writer, items); break;
            default: throw new ArgumentException($"A room cannot carry a {value.GetType().Name}.");
        }
    }

    public static object? Read(ref MessagePackReader reader, int depth = 0) => reader.NextMessagePackType switch
    {
        _ when depth > MaxDepth => throw new RoomFormatException("A value is nested too deeply."),
        MessagePackType.Nil when reader.TryReadNil() => null,
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer => Narrow(reader.ReadInt64()),
        MessagePackType.Float when reader.NextCode == MessagePackCode.Float32 => reader.ReadSingle(),
        MessagePackType.Float => reader.ReadDouble(),
        MessagePackType.String => reader.ReadString(),
        MessagePackType.Extension => ReadVector(ref reader),
        MessagePackType.Map => ReadMap(ref reader, depth + 1),
        MessagePackType.Array => ReadList(ref reader, depth + 1),
        var other => throw new RoomFormatException($"A room carries no {other} values."),
    };

    /// <summary>Steps over a value, refusing whatever <see cref="Read"/> refuses, without building it.</summary>
    public static void Skip(ref MessagePackReader reader, int depth = 0)
    {
        var count = 0;
        Skip(ref reader, depth, ref count);
    }

    /// <summary>As <see cref="Skip"/>, and gives how many values the value holds, its own included.</summary>
    public static int SkipCounted(ref MessagePackReader reader, int depth)
    {
        var count = 0;
        Skip(ref reader, depth, ref count);
        return count;
    }

    /// <summary>How many values a value read whole holds, its own included.</summary>
    public static int CountOf(object? value)
    {
        var count = 1;
        switch (value)
        {
            case RoomProperties map:
                foreach (var item in map.Values)
                    count += CountOf(item);
                break;
            case object?[] items:
                foreach (var item in items)
                    count += CountOf(item);
                break;
        }

        return count;
    }

    private static void Skip(ref MessagePackReader reader, int depth, ref int count)
    {
        count++;
        switch (reader.NextMessagePackType)
        {
            case var _ when depth > MaxDepth:
                throw new RoomFormatException("A value is nested too deeply.");
            case MessagePackType.Integer:
                reader.ReadInt64();
                break;
            case MessagePackType.Nil or MessagePackType.Boolean or MessagePackType.Float or MessagePackType.String:
                reader.Skip();
                break;
            case MessagePackType.Extension:
                ReadVector(ref reader);
                break;
            case MessagePackType.Map:
                for (var entries = reader.ReadMapHeader(); entries > 0; entries--)
                {
                    if (reader.ReadStringSequence() is null)
                        throw new RoomFormatException("A property has no key.");
                    Skip(ref reader, depth + 1, ref count);
                }

                break;
            case MessagePackType.Array:
                for (var items = reader.ReadArrayHeader(); items > 0; items--)
                    Skip(ref reader, depth + 1, ref count);
                break;
            case var other:
                throw new RoomFormatException($"A room carries no {other} values.");
        }
    }

    private static object Narrow(long number) => number is >= int.MinValue and <= int.MaxValue ? (object)(int)number : number;

    private static void WriteVector(ref MessagePackWriter writer, Vector2 vector)
    {
        writer.WriteExtensionFormatHeader(new ExtensionHeader(VectorType, VectorBytes));
        var bytes = writer.GetSpan(VectorBytes);
        BinaryPrimitives.WriteSingleBigEndian(bytes, vector.X);
        BinaryPrimitives.WriteSingleBigEndian(bytes[sizeof(float)..], vector.Y);
        writer.Advance(VectorBytes);
    }

    private static Vector2 ReadVector(ref MessagePackReader reader)
    {
        var extension = reader.ReadExtensionFormat();
        if (extension.TypeCode != VectorType || extension.Data.Length != VectorBytes)
            throw new RoomFormatException($"Type {extension.TypeCode} of {extension.Data.Length} bytes is unknown.");

        Span<byte> bytes = stackalloc byte[VectorBytes];
        extension.Data.CopyTo(bytes);
        return new(BinaryPrimitives.ReadSingleBigEndian(bytes), BinaryPrimitives.ReadSingleBigEndian(bytes[sizeof(float)..]));
    }

    private static void WriteMap(ref MessagePackWriter writer, RoomProperties map)
    {
        writer.WriteMapHeader(map.Count);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            Write(ref writer, value);
        }
    }

    private static RoomProperties ReadMap(ref MessagePackReader reader, int depth)
    {
        var map = new RoomProperties();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
            map[reader.ReadString() ?? throw new RoomFormatException("A property has no key.")] = Read(ref reader, depth);
        return map;
    }

    private static void WriteList(ref MessagePackWriter writer, ICollection items)
    {
        writer.WriteArrayHeader(items.Count);
        foreach (var item in items)
            Write(ref writer, item);
    }

    private static object?[] ReadList(ref MessagePackReader reader, int depth)
    {
        var items = new object?[reader.ReadArrayHeader()];
        for (var i = 0; i < items.Length; i++)
            items[i] = Read(ref reader, depth);
        return items;
    }
}
