using System.Collections.Concurrent;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Content;

/// <summary>The remote configuration, read once from the file of each key. Typed tables are shared: treat them as read-only.</summary>
public sealed class RemoteTables
{
    private readonly ConcurrentDictionary<string, string> texts = new();
    private readonly ConcurrentDictionary<(string Key, Type Type), object?> parsed = new();

    public RemoteTables(ContentFiles content)
    {
        foreach (var path in content.Matching("remote/*.json"))
        {
            var value = content.Read<object>(path);
            texts[RemoteConfigs.KeyOf(path)] = value as string ?? DocJson.ToText(value);
        }
    }

    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>The key's text; empty for a key that we do not have.</summary>
    public string Text(string key) => texts.GetValueOrDefault(key, "");

    public T Get<T>(string key) =>
        parsed.GetOrAdd((key, typeof(T)), _ => Text(key) is "" ? null : DocValue.To<T>(DocJson.Parse(Text(key)))) is T table
            ? table
            : throw new InvalidDataException($"The remote key '{key}' does not hold a {typeof(T).Name}.");

    public List<T> List<T>(string key) => Get<List<T>>(key);

    public DocMap Map(string key) => Get<DocMap>(key);

    /// <summary>Serves another text under a key until the server stops.</summary>
    public void Override(string key, string text)
    {
        texts[key] = text;
        parsed.Clear();
    }
}
