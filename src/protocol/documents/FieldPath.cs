using System.Globalization;

namespace Quillbrook.Protocol.Documents;

/// <summary>The dotted paths that name a field inside a document.</summary>
public static class FieldPath
{
    public const int MaxDepth = 20;

    private const int MaxKeyLength = 128;

    /// <summary>The path's keys; refuses a path that no document can hold.</summary>
    public static string[] Split(string path)
    {
        var keys = path.Split('.');
        return keys.Length <= MaxDepth && keys.All(IsValidKey)
            ? keys
            : throw BackendException.BadInput("A field path is not valid.");
    }

    /// <summary>Keys that start with '$' are kept for the tags of <see cref="DocJson"/>.</summary>
    public static bool IsValidKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength && key[0] != '$' && !key.Any(letter => letter == '.' || char.IsControl(letter));

    internal static int? IndexOf(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : null;
}
