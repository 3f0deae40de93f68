using System.Buffers;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>Frames of the room connection. A frame is its messages end to end, so they can simply be joined.</summary>
public static class RoomWire
{
    public static byte[] Encode(RoomMessage message)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Append(buffer, message);
        return buffer.WrittenSpan.ToArray();
    }

    public static void Append(IBufferWriter<byte> frame, RoomMessage message)
    {
        var writer = new MessagePackWriter(frame);
        ValueCodec.Write(ref writer, message.Fields);
        writer.Flush();
    }

    /// <summary>Fills <paramref name="requests"/> with those of a frame; a bad one refuses the frame before any is used.</summary>
    public static void ReadRequests(ReadOnlyMemory<byte> frame, List<WireRequest> requests)
    {
        requests.Clear();
        Read(frame, requests, WireRequest.Read, RoomLimits.MaxMessageBytes);
    }

    public static List<Notice> ReadNotices(ReadOnlyMemory<byte> frame) =>
        Read(frame, [], ReadNotice, int.MaxValue);

    /// <summary>The values as a receiver would get them, sharing nothing with the sender's own.</summary>
    public static object?[] Copy(object?[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        ValueCodec.Write(ref writer, values);
        writer.Flush();
        var reader = new MessagePackReader(buffer.WrittenMemory);
        return ReadFields(ref reader);
    }

    internal static object?[] ReadFields(ref MessagePackReader reader) => RoomValue.Read<object?[]>(ValueCodec.Read(ref reader));

    private static Notice ReadNotice(ref MessagePackReader reader, ReadOnlyMemory<byte> frame) =>
        Notice.Parse(ReadFields(ref reader));

    private static List<T> Read<T>(ReadOnlyMemory<byte> frame, List<T> messages, MessageReader<T> read, int maxBytes)
    {
        var reader = new MessagePackReader(frame);
        try
        {
            while (!reader.End)
            {
                var start = reader.Consumed;
                var message = read(ref reader, frame);
                if (reader.Consumed - start > maxBytes)
                    throw new RoomFormatException("A message is too large.");
                messages.Add(message);
            }
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new RoomFormatException("A frame is not valid MessagePack.", error);
        }

        return messages;
    }

    private delegate T MessageReader<out T>(ref MessagePackReader reader, ReadOnlyMemory<byte> frame);
}
