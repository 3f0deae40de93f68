using System.IO.Compression;
using System.Text;

namespace Quillbrook.Engine;

/// <summary>Reads content by path ("art/coin.svg"): from a mounted bundle if one holds it, else from the packaged folder.</summary>
public sealed class Assets(string folder)
{
    private readonly Dictionary<string, Dictionary<string, byte[]>> bundles = [];

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>How many bundles have been mounted. Content read before the last one may have changed since.</summary>
    public int Mounted { get; private set; }

    /// <summary>The content folder beside the executable or, in a working copy, above it.</summary>
    public static string FindContentFolder()
    {
        for (var parent = new DirectoryInfo(AppContext.BaseDirectory); parent is not null; parent = parent.Parent)
        {
            var candidate = Path.Combine(parent.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }

    public bool Exists(string path) => FromBundle(path) is not null || (IsInside(path) && File.Exists(Packaged(path)));

    public byte[] ReadBytes(string path) => FromBundle(path) ?? File.ReadAllBytes(Packaged(path));

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    /// <summary>The paths of all files in and below a folder, in ordinal order.</summary>
    public IReadOnlyList<string> List(string path)
    {
        var prefix = path.TrimEnd('/') + "/";
        var packaged = Directory.Exists(Packaged(prefix))
            ? Directory.EnumerateFiles(Packaged(prefix), "*", SearchOption.AllDirectories)
            : [];
        lock (bundles)
        {
            return
            [
                .. packaged.Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
                    .Union(bundles.Values.SelectMany(files => files.Keys))
                    .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                    .Order(StringComparer.Ordinal),
            ];
        }
    }

    /// <summary>Lays a zip file's entries, named by content path, over the packaged content.</summary>
    public void Mount(string name, Stream zip)
    {
        using var archive = new ZipArchive(zip, ZipArchiveMode.Read);
        var files = archive.Entries.ToDictionary(entry => entry.FullName, Unpack);
        lock (bundles)
        {
            bundles[name] = files;
            Mounted++;
        }
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private byte[]? FromBundle(string path)
    {
        lock (bundles)
            return bundles.Values.Select(files => files.GetValueOrDefault(path)).FirstOrDefault(bytes => bytes is not null);
    }

    // Names of pictures and sounds can come from the server.
    private bool IsInside(string path) =>
        Path.GetFullPath(path, Folder).StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private string Packaged(string path) =>
        IsInside(path) ? Path.GetFullPath(path, Folder) : throw new FileNotFoundException($"'{path}' is not a content path.");
}
