/*
 * Fetches the bundle manifest and the bundles it names, and keeps the zips in a BundleCache under
 * their SHA-256. Download answers from the cache when the stored file still matches its hash;
 * otherwise Receive streams the body, and the bytes are checked before they are stored. Requests
 * run through Outside, which turns network and file errors into a BackendException.
 */
using System.Security.Cryptography;
using Quillbrook.Engine;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Content;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Content;

/// <summary>
/// Downloads bundles into a cache where each file is named after its hash. Addresses may be relative to the back end's.
/// Whatever fails is a <see cref="BackendException"/>.
/// </summary>
public sealed class BundleClient
{
    private const int MaxBundleBytes = 256 * 1024 * 1024;

    /// <summary>
    /// The longest wait for a single read of the body, not for the whole download.
    /// </summary>
    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(30);

    private readonly App app;
    private readonly HttpClient http;
    private readonly BundleCache cache;

    internal BundleClient(App app, HttpClient http) =>
        (this.app, this.http, this.cache) = (app, http, new BundleCache(Path.Combine(app.DataFolder, "bundles")));

    /// <summary>Also drops the cached bundles that the manifest no longer lists.</summary>
    public Task<BundleManifest> GetManifest(string url) => Outside(async () =>
    {
        var hashes = DocJson.ParseMap(await http.GetStringAsync(url)).To<BundleManifest>().Hashes
            ?? throw BackendException.BadInput("The bundle manifest lists no hashes.");
        // Reached after the manifest has been read and parsed, so a failed request leaves the
        // cache as it was.
        cache.KeepOnly([.. hashes.Values]);
        return new BundleManifest(hashes);
    });

    /// <summary>
    /// Looks for the file without hashing it, so a damaged bundle still counts as cached here,
    /// though Download would fetch it again.
    /// </summary>
    public bool IsCached(string hash) => cache.Has(hash);

    /// <summary>The size in bytes, asked by HEAD; 0 when the server does not tell.</summary>
    public Task<long> GetSize(string url) => Outside(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using var response = await http.SendAsync(request);
        return SizeOf(response.EnsureSuccessStatusCode());
    });

    /// <summary>Takes the bundle from the cache if it is there and whole, else from the address.</summary>
    public BundleDownload Download(string url, string hash) => new(download => Outside(async () =>
    {
        if (!cache.HasIntact(hash))
        {
            var zip = await Receive(url, download);
            if (Convert.ToHexStringLower(SHA256.HashData(zip)) != hash)
                throw BackendException.BadInput($"The bundle {url} does not match its hash.");
            cache.Store(hash, zip);
        }
        download.Progress = 1;
        return cache.PathOf(hash);
    }));

    public void ClearCache() => cache.KeepOnly([]);

    /// <summary>
    /// A Content-Length of 0 counts as unknown, and then the Upload-Length header is tried.
    /// </summary>
    private static long SizeOf(HttpResponseMessage response) =>
        response.Content.Headers.ContentLength is > 0 and { } length ? length
        : response.Headers.TryGetValues("Upload-Length", out var values) && long.TryParse(values.First(), out var told) ? told
        : 0;

    private async Task<byte[]> Receive(string url, BundleDownload download)
    {
        // Returns once the headers are in, so that the body can be measured and timed while it
        // arrives.
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        var size = SizeOf(response.EnsureSuccessStatusCode());
        await using var body = await response.Content.ReadAsStreamAsync();
        using var zip = new MemoryStream();
        using var stall = new CancellationTokenSource(StallTimeout);

        var buffer = new byte[64 * 1024];
        // Each finished read restarts the stall timer, so a download may last for many minutes as
        // long as no single wait reaches 30 seconds.
        for (int read; (read = await body.ReadAsync(buffer, stall.Token)) > 0; stall.CancelAfter(StallTimeout))
        {
            zip.Write(buffer, 0, read);
            // Counts the bytes received, because the announced size may be missing or wrong.
            if (zip.Length > MaxBundleBytes)
                throw BackendException.BadInput($"The bundle {url} is too large.");
            // With 3 MiB of 4 received this gives 0.75. Without a known size it stays 0 until
            // Download sets it to 1.
            download.Progress = size > 0 ? Math.Min(1f, (float)zip.Length / size) : 0;
        }
        return zip.ToArray();
    }

    private Task<T> Outside<T>(Func<Task<T>> work) => app.Outside(async () =>
    {
        try
        {
            // The await keeps failures of the task inside this try; returning the task itself
            // would let them pass the catch.
            return await work();
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException
            or UnauthorizedAccessException or UriFormatException or NotSupportedException)
        {
            // Carries the HTTP status when there is one, such as 404, and 0 for a stall, a file
            // error or a malformed address.
            throw new BackendException((int?)(error as HttpRequestException)?.StatusCode ?? 0, error.Message);
        }
    });
}
