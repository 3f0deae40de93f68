using System.Globalization;
using System.Text.Json;

namespace Quillbrook.Engine;

/// <summary>A lenient view of JSON: whatever is missing reads as empty or 0.</summary>
public readonly struct JsonTree(JsonElement element)
{
    /// <summary>Whether there is a value here other than null.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsArray => element.ValueKind == JsonValueKind.Array;
    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public int Count => IsArray ? element.GetArrayLength() : IsObject ? element.GetPropertyCount() : 0;

    /// <summary>A string without its quotes; any other value as it is written.</summary>
    public string Text => element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : ToString();

    public double AsDouble => element.ValueKind == JsonValueKind.Number
        ? element.GetDouble()
        : double.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public float AsFloat => (float)AsDouble;
    public int AsInt => (int)AsDouble;

    public IEnumerable<JsonTree> Items => IsArray ? element.EnumerateArray().Select(item => new JsonTree(item)) : [];

    public IEnumerable<(string Key, JsonTree Value)> Members =>
        IsObject ? element.EnumerateObject().Select(member => (member.Name, new JsonTree(member.Value))) : [];

    public JsonTree this[string key] => IsObject && element.TryGetProperty(key, out var member) ? new JsonTree(member) : default;

    public JsonTree this[int index] => IsArray && index >= 0 && index < Count ? new JsonTree(element[index]) : default;

    /// <summary>Text that is not JSON gives a tree that does not exist.</summary>
    public static JsonTree Parse(string? json)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? default : new JsonTree(JsonElement.Parse(json));
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>This value as a plain record, or null when there is none.</summary>
    public T? As<T>() where T : class => Exists ? element.Deserialize<T>(Json.Options) : null;

    public override string ToString() => Exists ? element.GetRawText() : "";
}
