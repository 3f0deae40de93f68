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

    public static List<Request> ReadRequests(ReadOnlyMemory<byte> frame) =>
        Read(frame, Request.Parse, RoomLimits.MaxMessageBytes);

    public static List<Notice> ReadNotices(ReadOnlyMemory<byte> frame) => Read(frame, Notice.Parse, int.MaxValue);

    /// <summary>The values as a receiver would get them, sharing nothing with the sender's own.</summary>
    public static object?[] Copy(object?[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        ValueCodec.Write(ref writer, values);
        writer.Flush();
        return Read(buffer.WrittenMemory, fields => fields, int.MaxValue)[0];
    }

    private static List<T> Read<T>(ReadOnlyMemory<byte> frame, Func<object?[], T> parse, int maxBytes)
    {
        var reader = new MessagePackReader(frame);
        var messages = new List<T>();
        try
        {
            while (!reader.End)
            {
                var start = reader.Consumed;
                var fields = RoomValue.Read<object?[]>(ValueCodec.Read(ref reader));
                if (reader.Consumed - start > maxBytes)
                    throw new RoomFormatException("A message is too large.");
                messages.Add(parse(fields));
            }
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new RoomFormatException("A frame is not valid MessagePack.", error);
        }

        return messages;
    }
}
