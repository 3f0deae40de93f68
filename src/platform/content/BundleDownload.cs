namespace Quillbrook.Platform.Content;

/// <summary>One bundle on its way into the cache.</summary>
public sealed class BundleDownload
{
    private volatile float progress;

    internal BundleDownload(Func<BundleDownload, Task<string>> start) => Completion = start(this);

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        internal set => progress = value;
    }

    /// <summary>Gives the path of the checked zip file, or fails with a <see cref="Protocol.BackendException"/>.</summary>
    public Task<string> Completion { get; }
}
