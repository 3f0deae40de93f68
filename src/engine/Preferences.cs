/*
 * Keeps a dictionary of numbers and texts that is read from a JSON file on construction and
 * answers every lookup from memory. Setters and deletions only alter the dictionary and raise a
 * flag; Save writes the whole dictionary out when that flag is up. Numbers are held as doubles,
 * the form in which Load reads them back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillbrook.Engine;

/// <summary>Numbers and texts kept on this device. Changes reach the disk at the end of the frame.</summary>
public sealed class Preferences(string file)
{
    private readonly Dictionary<string, object> values = Load(file);
    private bool changed;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// The cast drops any fraction, so a stored 2.9 reads as 2; a missing key or a text gives the
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is double number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void Set(string key, int value) => Store(key, (double)value);

    /// <summary>
    /// JSON has no NaN or infinity and the serializer throws on them, so they are stored as 0.
    /// </summary>
    public void Set(string key, float value) => Store(key, float.IsFinite(value) ? (double)value : 0d);

    public void Set(string key, string value) => Store(key, value);

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes any changes now.</summary>
    public void Save()
    {
        if (!changed)
            return;
        changed = false;
        try
        {
            SafeFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The preferences could not be saved", error);
        }
    }

    private void Store(string key, object value)
    {
        // Equals compares type as well as value: 3 over 3 changes nothing, while "3" over 3, or a
        // new key, calls for a write.
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    private static Dictionary<string, object> Load(string file)
    {
        if (!File.Exists(file))
            return [];
        try
        {
            var stored = JsonNode.Parse(File.ReadAllBytes(file)) as JsonObject ?? throw new JsonException("Not an object.");
            // One null, boolean, array or nested object rejects the whole file, so no other type
            // enters the dictionary.
            return stored.ToDictionary(member => member.Key, member => member.Value?.GetValueKind() switch
            {
                JsonValueKind.Number => (object)member.Value.GetValue<double>(),
                JsonValueKind.String => member.Value.GetValue<string>(),
                _ => throw new JsonException($"'{member.Key}' is neither a number nor a text."),
            });
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"The preferences are damaged and were set aside as {SafeFile.SetAside(file)}", error);
            return [];
        }
    }
}
