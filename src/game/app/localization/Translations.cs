using System.Buffers;
using System.Text.Json;

namespace Quillbrook.Game.Application.Localization;

/// <summary>Content holds its languages side by side: { "en", "jp", "tc" } may stand for any value, at any depth.</summary>
public static class Translations
{
    /// <summary>The packaged text files, one for each feature. Sub-folders belong to bundles.</summary>
    public static IEnumerable<string> TextFiles(Assets assets) =>
        assets.List("texts").Where(path => path.EndsWith(".json", StringComparison.Ordinal) && path.Count('/') == 1);

    /// <summary>The member that holds a language's version of a value.</summary>
    public static string MemberOf(Language language) => language switch
    {
        Language.JP => "jp",
        Language.TC => "tc",
        _ => "en",
    };

    /// <summary>The JSON as it reads in one language.</summary>
    public static JsonTree Pick(string json, Language language)
    {
        var picked = new ArrayBufferWriter<byte>();
        using (var document = JsonDocument.Parse(json))
        using (var writer = new Utf8JsonWriter(picked))
            Write(document.RootElement, MemberOf(language), writer);
        return new JsonTree(JsonElement.Parse(picked.WrittenSpan));
    }

    private static void Write(JsonElement value, string language, Utf8JsonWriter writer)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object when value.TryGetProperty(language, out var translated):
                translated.WriteTo(writer);
                break;
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var member in value.EnumerateObject())
                {
                    writer.WritePropertyName(member.Name);
                    Write(member.Value, language, writer);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in value.EnumerateArray())
                    Write(item, language, writer);
                writer.WriteEndArray();
                break;
            default:
                value.WriteTo(writer);
                break;
        }
    }
}
