using System.Security.Cryptography;
using Quillbrook.Engine;
using Quillbrook.Protocol;

namespace Quillbrook.Platform.Content;

/// <summary>A folder of zip files, each named after its SHA-256.</summary>
internal sealed class BundleCache(string folder)
{
    // Bundles with the same content have one file, and download side by side.
    private readonly Lock writing = new();

    public bool Has(string hash) => IsHash(hash) && File.Exists(PathOf(hash));

    public bool HasIntact(string hash) =>
        Has(hash) && Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(PathOf(hash)))) == hash;

    // The hash comes from the server, so it is checked before it becomes a path.
    public string PathOf(string hash) =>
        IsHash(hash) ? Path.Combine(folder, $"{hash}.zip") : throw BackendException.BadInput("A bundle's hash is malformed.");

    public void Store(string hash, byte[] zip)
    {
        lock (writing)
            SafeFile.Write(PathOf(hash), zip);
    }

    public void KeepOnly(HashSet<string> hashes)
    {
        lock (writing)
        {
            var files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
            foreach (var file in files.Where(file => !hashes.Contains(Path.GetFileNameWithoutExtension(file))))
                File.Delete(file);
        }
    }

    private static bool IsHash(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigitLower);
}
