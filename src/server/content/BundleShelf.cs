using System.IO.Compression;
using System.Security.Cryptography;
using Quillbrook.Protocol.Content;

namespace Quillbrook.Server.Content;

/// <summary>The bundles that bundles.json describes, each a zip of the content files that match its patterns.</summary>
internal sealed class BundleShelf
{
    private const string Recipes = "bundles.json";

    // A fixed date keeps the hash, and so the clients' caches, the same until a file really changes.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Dictionary<string, byte[]> zips;

    public BundleShelf(ContentFiles content)
    {
        var recipes = content.Exists(Recipes) ? content.Read<Dictionary<string, string[]>>(Recipes) : [];
        zips = recipes.ToDictionary(recipe => recipe.Key, recipe => Pack(content, recipe.Value));
        Manifest = new BundleManifest(
            zips.ToDictionary(zip => zip.Key, zip => Convert.ToHexStringLower(SHA256.HashData(zip.Value))));
    }

    public BundleManifest Manifest { get; }

    public byte[]? Find(string name) => zips.GetValueOrDefault(name);

    private static byte[] Pack(ContentFiles content, string[] patterns)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in patterns.SelectMany(content.Matching).Distinct())
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(content.ReadBytes(path));
            }
        }
        return bytes.ToArray();
    }
}
