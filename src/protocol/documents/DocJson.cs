/*
 * Writes document values as JSON bytes and reads them back, by recursion over maps and lists. On
 * the way out, DocValue.From first reduces the value to the document kinds, and Write then emits
 * it. On the way in, Parse drives one reader through Read, which in the tagged form hands
 * one-entry maps to Untag. Input that cannot be parsed ends as a BackendException with status 400.
 * No state is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillbrook.Protocol.Documents;

/// <summary>
/// Document values as JSON. The plain form writes a timestamp as ISO 8601 text; the tagged form, used on the wire and in
/// the database, keeps timestamps and markers apart from texts and maps.
/// </summary>
public static class DocJson
{
    /// <summary>
    /// Reading and writing share these keys; data already written under a tag would read back as a
    /// plain map if the tag changed.
    /// </summary>
    private const string TimeTag = "$time";
    private const string ServerTimeTag = "$serverTime";
    private const string IncrementTag = "$increment";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToText(object? value) => Encoding.UTF8.GetString(Serialize(value, tagged: false));

    public static byte[] ToTagged(object? value) => Serialize(value, tagged: true);

    /// <summary>JSON that is written by hand, with the same escaping as every other.</summary>
    /// <param name="capacity">About as many bytes as will be written, which spares growing the buffer on the way.</param>
    internal static byte[] Written(Action<Utf8JsonWriter> write, int capacity = 256)
    {
        var buffer = new ArrayBufferWriter<byte>(capacity);
        // Disposing the writer flushes its pending bytes into the buffer, so this block has to end
        // before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            write(writer);
        return buffer.WrittenSpan.ToArray();
    }

    public static object? Parse(string json) => Parse(Encoding.UTF8.GetBytes(json), tagged: false);

    public static DocMap ParseMap(string json) => AsMap(Parse(json));

    public static DocMap ParseTagged(string json) => ParseMap(Encoding.UTF8.GetBytes(json), tagged: true);

    public static DocMap ParseMap(ReadOnlySpan<byte> json, bool tagged) => AsMap(Parse(json, tagged));

    /// <summary>
    /// Valid JSON that is not an object, such as [1] or null, is refused with status 400.
    /// </summary>
    private static DocMap AsMap(object? value) => value as DocMap ?? throw BackendException.BadInput("Expected a JSON object.");

    private static object? Parse(ReadOnlySpan<byte> json, bool tagged)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            // Moves to the first token, which Read expects; empty input throws here.
            reader.Read();
            var value = Read(ref reader, tagged);
            reader.Read(); // Throws if anything follows the value.
            return value;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // FormatExceptions from Read and TimeOf arrive here too, so an unreadable timestamp is
            // refused like broken syntax.
            throw BackendException.BadInput($"Malformed JSON: {error.Message}");
        }
    }

    /// <summary>
    /// Enters on the first token of a value and leaves on its last, so that the caller's next Read
    /// moves past it.
    /// </summary>
    private static object? Read(ref Utf8JsonReader reader, bool tagged)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new DocMap();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString() ?? "";
                    reader.Read();
                    // A repeated key overwrites the earlier value.
                    map.Put(key, Read(ref reader, tagged));
                }
                // A tag stands alone in its map: with a second key beside it, the map stays a map.
                return tagged && map.Count == 1 ? Untag(map) : map;
            case JsonTokenType.StartArray:
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(Read(ref reader, tagged));
                return list;
            // 5 becomes a long, while 5.0, 5e0 and whole numbers beyond the range of a long become
            // doubles.
            case JsonTokenType.Number when reader.TryGetInt64(out var whole):
                return whole;
            case JsonTokenType.Number:
                var real = reader.GetDouble();
                return double.IsFinite(real) ? real : throw new FormatException("A number is out of range.");
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                // Covers texts and null, for which GetString gives null.
                return reader.GetString();
        }
    }

    /// <summary>
    /// The value has to fit its tag: {"$serverTime": false} matches no case and stays a map. A text
    /// under the time tag has to be a readable time, or TimeOf throws.
    /// </summary>
    private static object Untag(DocMap map) =>
        map[TimeTag] is string time ? TimeOf(time)
        : map[ServerTimeTag] is true ? FieldValue.ServerTime
        : map[IncrementTag] is (long or double) and { } amount ? new IncrementValue(amount)
        : map;

    // What this writer wrote reads back exactly, and quickest, in its own format; anything else is read leniently.
    private static DateTime TimeOf(string text) =>
        DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
        && time.Kind == DateTimeKind.Utc
            ? time
            : DocValue.To<DateTime?>(text) ?? throw new FormatException("A timestamp is unreadable.");

    private static byte[] Serialize(object? value, bool tagged) =>
        Written(writer => Write(writer, DocValue.From(value), tagged));

    private static void Write(Utf8JsonWriter writer, object? value, bool tagged)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case long whole: writer.WriteNumberValue(whole); break;
            // A whole double such as 5.0 is written as 5 and reads back as a long;
            // DocValue.AreEqual still finds the two equal.
            case double real: writer.WriteNumberValue(real); break;
            case string text: writer.WriteStringValue(text); break;
            // The inner map holds a text, so the recursion ends there. For a UTC time, "O" ends in
            // Z, which TimeOf needs for its exact path.
            case DateTime time when tagged: Write(writer, new DocMap { [TimeTag] = time.ToString("O") }, tagged); break;
            case DateTime time: writer.WriteStringValue(time); break;
            // Markers are tagged in the plain form too, but a plain parse gives them back as maps.
            case ServerTimeValue: Write(writer, new DocMap { [ServerTimeTag] = true }, tagged); break;
            case IncrementValue increment: Write(writer, new DocMap { [IncrementTag] = increment.Amount }, tagged); break;
            case DocMap map:
                writer.WriteStartObject();
                foreach (var (key, entry) in map)
                {
                    writer.WritePropertyName(key);
                    Write(writer, entry, tagged);
                }
                writer.WriteEndObject();
                break;
            case List<object?> list:
                writer.WriteStartArray();
                foreach (var item in list)
                    Write(writer, item, tagged);
                writer.WriteEndArray();
                break;
            default: Write(writer, DocValue.From(value), tagged); break;
        }
    }
}
