using System.Text.RegularExpressions;

namespace Quillbrook.Tools.Lint;

/// <summary>What lint rules look at: the content, and the source that refers to it.</summary>
public sealed class LintContext(Assets assets)
{
    private IReadOnlyDictionary<string, string>? sources;

    public Assets Assets => assets;

    /// <summary>The working copy's top folder.</summary>
    public string Root => Path.GetFullPath("..", assets.Folder);

    /// <summary>The text of every C# file under src/, by its path from <see cref="Root"/>.</summary>
    public IReadOnlyDictionary<string, string> Sources => sources ??= Directory
        .EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(Root, file).Replace('\\', '/'), File.ReadAllText);

    /// <summary>What a pattern's group "name" matches in the sources, with the file of each match.</summary>
    public IEnumerable<(string File, string Name)> Mentions(Regex pattern) =>
        Sources.SelectMany(source => pattern.Matches(source.Value).Select(match => (source.Key, match.Groups["name"].Value)));

    public bool HasThirdParty(string path) => File.Exists(Path.Combine(Root, "third_party", path));

    /// <summary>The text of a remote key's file.</summary>
    public string Remote(string key) => assets.ReadText(Rules.RemoteConfigs.FileOf(key));

    /// <summary>The rows of a remote key that holds an array.</summary>
    public IReadOnlyList<T> Table<T>(string key) where T : class, new() => Rules.JsonUtils.FromJsonArray<T>(Remote(key));
}
