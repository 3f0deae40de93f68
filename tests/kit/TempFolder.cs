namespace Quillbrook.Kit;

/// <summary>A new, empty folder that is deleted with its contents.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Whether folders are kept instead, when QUILLBROOK_KEEP_TEST_FOLDERS is set: a run of the tests then leaves the data
    /// folders that the upgrade trial opens with a later build.
    /// </summary>
    private static readonly bool Keep = Environment.GetEnvironmentVariable("QUILLBROOK_KEEP_TEST_FOLDERS") is { Length: > 0 };

    public string Path { get; } = Directory.CreateTempSubdirectory("quillbrook-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (!Keep && Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
