using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>The keyed values of a room or a player, or one change to them.</summary>
public sealed class RoomProperties : Dictionary<string, object?>
{
    /// <summary>
    /// How many values these hold, where a room counts what it stores (<see cref="ValueCodec.MostHeldValues"/>).
    /// </summary>
    internal int HeldValues { get; set; }

    /// <summary>False when the key is missing, and also when a peer stored something of another type under it.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return TryGetValue(key, out var stored) && RoomValue.TryRead(stored, out value);
    }

    public T Get<T>(string key, T fallback) => TryGet<T>(key, out var value) ? value : fallback;

    /// <summary>What the value under the key weighs, as <see cref="IValueCharges"/> weighs a value that is stored.</summary>
    public long WeightOf(string key)
    {
        var wire = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(wire);
        var value = this[key];
        ValueCodec.Write(ref writer, value);
        writer.Flush();
        return ValueCodec.CountOf(value) + (wire.WrittenCount / IValueCharges.BytesAValue);
    }

    public void Apply(RoomProperties changes)
    {
        foreach (var (key, value) in changes)
            this[key] = value;
    }

    public bool Carries(RoomProperties wanted) =>
        wanted.All(pair => TryGetValue(pair.Key, out var value) && Equals(value, pair.Value));
}
