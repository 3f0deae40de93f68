namespace Quillbrook.Protocol.Content;

/// <summary>The SHA-256 of every bundle's zip file in lower-case hexadecimal, by bundle name.</summary>
public sealed record BundleManifest(Dictionary<string, string> Hashes)
{
    /// <summary>The manifest's own name among the bundles.</summary>
    public const string Name = "manifest";
}
