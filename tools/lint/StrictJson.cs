using System.Text.Json;
using System.Text.Json.Serialization;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint;

/// <summary>Reads content more strictly than the game does, which forgives a misspelt field by ignoring it.</summary>
public static class StrictJson
{
    private static readonly JsonSerializerOptions Options = new(JsonUtils.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Why the text is not exactly such a record; null when it is.</summary>
    public static string? FaultOf(string json, Type record)
    {
        try
        {
            return JsonSerializer.Deserialize(json, record, Options) is null ? "holds nothing" : null;
        }
        catch (JsonException error)
        {
            return $"line {error.LineNumber + 1}: {error.Message}";
        }
    }
}
