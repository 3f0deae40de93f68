using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillbrook.Rules;

/// <summary>Reads and writes the tables of plain records that the game and the server share.</summary>
public static class JsonUtils
{
    /// <summary>Keys are member names, enumerations are numbers, and keys that a record does not know are skipped.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The rows of a JSON array, without its null elements. An empty text is an empty table.</summary>
    public static T[] FromJsonArray<T>(string json) =>
        string.IsNullOrWhiteSpace(json) ? [] : [.. (JsonSerializer.Deserialize<T?[]>(json, Options) ?? []).OfType<T>()];

    /// <summary>The record of a JSON object. An empty text gives the record's defaults.</summary>
    public static T FromJsonObject<T>(string json) where T : new() =>
        string.IsNullOrWhiteSpace(json) ? new T() : JsonSerializer.Deserialize<T>(json, Options) ?? new T();

    public static string ToJson<T>(T[] items) => JsonSerializer.Serialize(new { items }, Options);
}
