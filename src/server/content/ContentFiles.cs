using System.IO.Enumeration;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Content;

/// <summary>The content folder. Paths are relative to it, with forward slashes, and never come from a request.</summary>
public sealed class ContentFiles(string folder)
{
    public bool Exists(string path) => File.Exists(Path.Combine(folder, path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(folder, path));

    /// <summary>Reads a JSON file as a record, a list of records or a <see cref="DocMap"/>.</summary>
    public T Read<T>(string path)
    {
        try
        {
            return DocValue.To<T>(DocJson.Parse(File.ReadAllText(Path.Combine(folder, path))))
                ?? throw new InvalidDataException($"{path} does not hold a {typeof(T).Name}.");
        }
        catch (BackendException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}");
        }
    }

    /// <summary>The files that match a pattern, in which '*' stands for anything, slashes too.</summary>
    public IEnumerable<string> Matching(string pattern)
    {
        var root = Path.Combine(folder, Path.GetDirectoryName(pattern.Split('*')[0]) ?? "");
        var files = Directory.Exists(root) ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories) : [];
        return files.Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(path => FileSystemName.MatchesSimpleExpression(pattern, path, ignoreCase: false))
            .Order(StringComparer.Ordinal);
    }
}
