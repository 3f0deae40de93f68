using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>Values that a peer sent, in order. Asking for a missing one, or for the wrong type, drops the message.</summary>
public readonly struct RoomValues(object?[] values)
{
    public int Count => values.Length;

    public T At<T>(int index) =>
        index < values.Length ? RoomValue.Read<T>(values[index]) : throw new RoomFormatException($"Value {index} is missing.");
}

/// <summary>One view's share of a serialization tick: the master writes it, the others read it in the same order.</summary>
public sealed class RoomStream
{
    private readonly List<object?> written = [];
    private readonly RoomValues received;
    private int position;

    internal RoomStream() => (IsWriting, received) = (true, new([]));

    internal RoomStream(object?[] state) => received = new(state);

    public bool IsWriting { get; }

    internal object?[] Written => [.. written];

    public void Write(object? value) => written.Add(value);

    public T Read<T>() => received.At<T>(position++);
}
