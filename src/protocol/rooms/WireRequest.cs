using System.Buffers;
using System.Text;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>What a room does with a request that it only passes on.</summary>
public enum Passing
{
    /// <summary>The request is not passed on as it came; see <see cref="WireRequest.Parsed"/>.</summary>
    None,
    Properties,
    Call,
    Tick,
}

/// <summary>
/// A request as it came over the wire. Property changes, calls and ticks, nearly all of a battle's traffic, are checked
/// as strictly as <see cref="Request.Parse"/> checks them, but their values stay in wire form: a relay builds nothing to
/// pass them on. Any other request is parsed. Valid only as long as the frame that it came in.
/// </summary>
public readonly struct WireRequest
{
    /// <summary>Why a change is refused whose writer holds as many values across its rooms as it may.</summary>
    public const string TooManyValues = "The properties of this network's rooms would hold too many values.";

    private const int KeyChars = 64;

    private readonly ReadOnlyMemory<byte> name;
    private readonly ReadOnlyMemory<byte> values;

    private WireRequest(Request parsed) => Parsed = parsed;

    private WireRequest(Passing passing, int viewId, bool flag, Audience audience, ReadOnlyMemory<byte> name, ReadOnlyMemory<byte> values)
    {
        (Passing, ViewId, this.name, this.values) = (passing, viewId, name, values);
        (OfRoom, Buffered, Audience) = (passing == Passing.Properties && flag, passing == Passing.Call && flag, audience);
    }

    public Request? Parsed { get; }
    public Passing Passing { get; }

    /// <summary>The view of a call or a tick.</summary>
    public int ViewId { get; }

    /// <summary>Whether property changes are the room's rather than the sender's own.</summary>
    public bool OfRoom { get; }

    public Audience Audience { get; }
    public bool Buffered { get; }

    /// <summary>Writes the notice that passes this request on, spelled as its <see cref="Notice"/> record spells it.</summary>
    public void WriteNotice(IBufferWriter<byte> frame, Stamp from)
    {
        var writer = new MessagePackWriter(frame);
        switch (Passing)
        {
            case Passing.Properties:
                Notice.PropertiesChanged.Write(ref writer, from, OfRoom, values.Span);
                break;
            case Passing.Call:
                Notice.Called.Write(ref writer, from, ViewId, name.Span, values.Span);
                break;
            case Passing.Tick:
                Notice.Ticked.Write(ref writer, from, ViewId, values.Span);
                break;
            default:
                throw new InvalidOperationException("Only a request that is passed on has a notice of its own.");
        }

        writer.Flush();
    }

    /// <summary>
    /// Stores property changes, and gives how many keys they added. When they would leave more than <paramref name="maxCount"/>
    /// keys or add more than <paramref name="maxAdded"/>, or a key is longer than <see cref="RoomLimits.MaxKeyBytes"/> or a
    /// value larger than <see cref="RoomLimits.MaxPropertyBytes"/>, or the properties would hold more than
    /// <see cref="ValueCodec.MostHeldValues"/> values, stores none; nor when <paramref name="charges"/> cannot take their weight.
    /// </summary>
    public int ApplyTo(RoomProperties stored, int maxCount, int maxAdded = int.MaxValue, IValueCharges? charges = null)
    {
        if (Passing != Passing.Properties)
            throw new InvalidOperationException("Only property changes can be stored.");

        var lookup = stored.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> chars = stackalloc char[KeyChars];
        var reader = new MessagePackReader(values);
        var changes = reader.ReadMapHeader();
        var counter = reader;
        var added = 0;
        // Counted as though nothing were replaced, since a change may name a key twice; what is stored is counted exactly.
        var incoming = 0L;
        var weight = 0L;
        for (var left = changes; left > 0; left--)
        {
            var key = counter.ReadStringSequence();
            if (key!.Value.Length > RoomLimits.MaxKeyBytes)
                throw new RoomFormatException("A property key is too long.");
            added += lookup.ContainsKey(Key(key, chars)) ? 0 : 1;
            var start = counter.Consumed;
            var count = ValueCodec.SkipCounted(ref counter, ValueCodec.StoredDepth);
            if (counter.Consumed - start > RoomLimits.MaxPropertyBytes)
                throw new RoomFormatException("A property value is too large.");
            incoming += count;
            weight += count + ((counter.Consumed - start) / IValueCharges.BytesAValue);
        }

        if (stored.Count + added > maxCount || added > maxAdded)
            throw new RoomFormatException("There are too many properties.");
        if (stored.HeldValues + incoming > ValueCodec.MostHeldValues)
            throw new RoomFormatException("The properties would hold too many values.");
        if (charges?.TryTake(weight) == false)
            throw new RoomFormatException(TooManyValues);
        for (var left = changes; left > 0; left--)
        {
            var key = Key(reader.ReadStringSequence(), chars);
            var start = reader.Consumed;
            var value = ValueCodec.Read(ref reader, depth: 2);
            var count = ValueCodec.CountOf(value);
            var replaced = lookup.TryGetValue(key, out var before) ? ValueCodec.CountOf(before) : 0;
            stored.HeldValues += count - replaced;
            lookup[key] = value;
            if (charges is not null && lookup.TryGetValue(key, out var name, out _))
            {
                var weighs = count + ((reader.Consumed - start) / IValueCharges.BytesAValue);
                charges.Stored(name, weighs);
                weight -= weighs;
            }
        }

        // A key named twice in one change was charged twice.
        charges?.Give(weight);
        return added;
    }

    /// <summary>Reads the next message of a frame, refusing it as <see cref="Request.Parse"/> would.</summary>
    internal static WireRequest Read(ref MessagePackReader reader, ReadOnlyMemory<byte> frame)
    {
        var start = reader;
        if (TryPass(ref reader, frame) is { } passed)
            return passed;

        reader = start;
        return new(Request.Parse(RoomWire.ReadFields(ref reader)));
    }

    // Anything out of the ordinary is left to the full parse, so that it is refused for the same reason.
    private static WireRequest? TryPass(ref MessagePackReader reader, ReadOnlyMemory<byte> frame)
    {
        if (reader.NextMessagePackType != MessagePackType.Array)
            return null;

        var fields = reader.ReadArrayHeader();
        return (fields, TryInt(ref reader)) switch
        {
            (3, 8) when TryBool(ref reader) is { } ofRoom && TryValue(ref reader, frame, MessagePackType.Map) is { } changes =>
                new WireRequest(Passing.Properties, 0, ofRoom, default, default, changes),
            (6, 9) when TryInt(ref reader) is { } view && TryName(ref reader, frame) is { } name
                && TryInt(ref reader) is { } audience and >= (int)Audience.Everyone and <= (int)Audience.Master
                && TryBool(ref reader) is { } buffered && TryValue(ref reader, frame, MessagePackType.Array) is { } arguments =>
                new WireRequest(Passing.Call, view, buffered, (Audience)audience, name, arguments),
            (3, 12) when TryInt(ref reader) is { } view && TryValue(ref reader, frame, MessagePackType.Array) is { } state =>
                new WireRequest(Passing.Tick, view, false, default, default, state),
            _ => null,
        };
    }

    private static int? TryInt(ref MessagePackReader reader) =>
        reader.NextMessagePackType == MessagePackType.Integer && reader.ReadInt64() is >= int.MinValue and <= int.MaxValue and var number
            ? (int)number
            : null;

    private static bool? TryBool(ref MessagePackReader reader) =>
        reader.NextMessagePackType == MessagePackType.Boolean ? reader.ReadBoolean() : null;

    private static ReadOnlyMemory<byte>? TryName(ref MessagePackReader reader, ReadOnlyMemory<byte> frame)
    {
        var start = reader.Consumed;
        if (reader.NextMessagePackType != MessagePackType.String || reader.ReadStringSequence() is not { IsSingleSegment: true } text
            || Encoding.UTF8.GetCharCount(text.FirstSpan) > RoomLimits.MaxNameLength)
        {
            return null;
        }

        return frame[(int)start..(int)reader.Consumed];
    }

    // The values sit inside the message's own list, one level down.
    private static ReadOnlyMemory<byte>? TryValue(ref MessagePackReader reader, ReadOnlyMemory<byte> frame, MessagePackType type)
    {
        var start = reader.Consumed;
        if (reader.NextMessagePackType != type)
            return null;

        ValueCodec.Skip(ref reader, depth: 1);
        return frame[(int)start..(int)reader.Consumed];
    }

    // Only a key that is new to the properties becomes a string.
    private static ReadOnlySpan<char> Key(ReadOnlySequence<byte>? text, Span<char> room)
    {
        var bytes = text!.Value.FirstSpan;
        return Encoding.UTF8.GetMaxCharCount(bytes.Length) <= room.Length
            ? room[..Encoding.UTF8.GetChars(bytes, room)]
            : Encoding.UTF8.GetString(bytes);
    }
}
