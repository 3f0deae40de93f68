/*
 * Fetches the bundles that the remote configuration lists and mounts them as content.
 * InitAssetBundle numbers each attempt and starts Load, which runs LoadAssetBundles and then calls
 * one of the two final callbacks, unless a newer attempt or DisposeAll has changed the number. The
 * asset getters answer only for bundles whose names are in assetBundleSet, which is filled as each
 * one is mounted.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Content;
using Quillbrook.Protocol;

namespace Quillbrook.Game.Application.Bundles;

/// <summary>Downloads the remote bundles once in a run, and lays them over the packaged content.</summary>
public sealed class AssetBundleLoader
{
    /// <summary>
    /// The bundles mounted so far. DisposeAll keeps these names, so a later load does not mount the
    /// same bundle twice.
    /// </summary>
    private readonly HashSet<string> assetBundleSet = [];
    private Dictionary<string, string>? mainManifest;

    // Starting or abandoning a download makes any earlier one end in silence, so callbacks never pile up.
    private int attempt;

    public static AssetBundleLoader Instance => App.Current.Singleton<AssetBundleLoader>();

    public bool didInit { get; private set; }

    private static BundleClient Client => Backend.Current.Bundles;

    /// <param name="updateProgressCallback">Gets 0 to 1 each frame, or NaN when everything was cached.</param>
    public void InitAssetBundle(Action<float> updateProgressCallback, Action finishCallback, Action failCallback)
    {
        if (didInit)
            finishCallback();
        else
            Load(++attempt, updateProgressCallback, finishCallback, failCallback).Forget();
    }

    /// <summary>Abandons the download, and empties the cache.</summary>
    public void DisposeAll()
    {
        attempt++;
        didInit = false;
        Client.ClearCache();
    }

    /// <summary>The bytes of a content path, once its bundle is loaded; null when either is missing.</summary>
    public byte[]? GetAsset(string assetBundleName, string assetName) =>
        Holds(assetBundleName, assetName) ? App.Current.Assets.ReadBytes(assetName) : null;

    /// <summary>The drawing of that name, once its bundle is loaded; null when either is missing.</summary>
    public Sprite? GetSpriteAsset(string assetBundleName, string assetName) =>
        Holds(assetBundleName, $"art/{assetName}.svg") ? Sprite.Art(assetName) : null;

    /// <summary>
    /// The parts are joined as they stand, so the configuration has to supply the slashes,
    /// including the last one.
    /// </summary>
    private static string Folder(JsonTree location) => location["bucket_url"].Text + location["bucket_pro_id"].Text + location["path_url"].Text;

    private static List<RemoteAssetBundle> ListedBundles()
    {
        var list = RemoteDataManager.Instance.GetJsonValue(RemoteConfigs.asset_bundle_list);
        return [.. list["path_list"].Items.Select(entry => new RemoteAssetBundle { name = entry.Text, url = Folder(list) + entry.Text })];
    }

    private bool Holds(string assetBundleName, string path)
    {
        // Only a bundle that is not loaded is logged; a missing path in a loaded one just gives
        // false.
        if (!assetBundleSet.Contains(assetBundleName))
            Log.Error($"assetBundleName: {assetBundleName} assetName: {path} \nError Msg: the bundle is not loaded");
        return assetBundleSet.Contains(assetBundleName) && App.Current.Assets.Exists(path);
    }

    private async Task Load(int thisAttempt, Action<float> progress, Action finished, Action failed)
    {
        var outcome = finished;
        try
        {
            await LoadAssetBundles(ListedBundles(), share =>
            {
                if (thisAttempt == attempt)
                    progress(share);
            });
        }
        catch (Exception error) when (error is BackendException or IOException or InvalidDataException)
        {
            Log.Error("The bundles could not be loaded", error);
            // The callback is only chosen here, so that an outdated attempt can still drop out
            // below without reporting its failure.
            outcome = failed;
        }
        if (thisAttempt != attempt)
            return;
        // This is set before the callback runs, so a callback that reads didInit or calls
        // InitAssetBundle again finds the finished state.
        didInit = outcome == finished;
        outcome();
    }

    private async Task LoadAssetBundles(List<RemoteAssetBundle> bundles, Action<float> progress)
    {
        var manifest = await GetManifest();
        // One bundle without a hash ends the whole load before any download starts.
        var hashes = bundles.ConvertAll(bundle =>
            manifest.GetValueOrDefault(bundle.name) ?? throw BackendException.NotFound($"The manifest lacks the bundle {bundle.name}."));
        // A cached bundle counts as 0 bytes, so that the progress measures only what has to be
        // fetched.
        var sizes = await Task.WhenAll(bundles.Zip(hashes, (bundle, hash) => Client.IsCached(hash) ? Task.FromResult(0L) : Client.GetSize(bundle.url)));

        var downloads = bundles.Zip(hashes, (bundle, hash) => Client.Download(bundle.url, hash)).ToList();
        var files = Task.WhenAll(downloads.Select(download => download.Completion));
        await App.Current.Until(() =>
        {
            // Progress is weighted by size: bundles of 300 and 100 bytes at 0.5 and 0 give 150 /
            // 400 = 0.375. When all are cached this is 0 / 0, the NaN that InitAssetBundle
            // promises.
            progress((float)(downloads.Zip(sizes, (download, size) => (double)download.Progress * size).Sum() / sizes.Sum()));
            // This also turns true when a download has failed; awaiting files below then throws
            // its error.
            return files.IsCompleted;
        });

        // The filter is evaluated as the loop goes, so a name listed twice is mounted once.
        foreach (var (bundle, file) in bundles.Zip(await files).Where(entry => !assetBundleSet.Contains(entry.First.name)))
        {
            App.Current.Assets.Mount(bundle.name, File.OpenRead(file));
            assetBundleSet.Add(bundle.name);
        }
    }

    private async Task<Dictionary<string, string>> GetManifest()
    {
        // A failed request falls back on the manifest kept from an earlier attempt. With none
        // kept, the error goes on to Load.
        var location = RemoteDataManager.Instance.GetJsonValue(RemoteConfigs.asset_bundle_manifest);
        try
        {
            return mainManifest = (await Client.GetManifest(Folder(location) + location["path"].Text)).Hashes;
        }
        catch (BackendException error) when (mainManifest is not null)
        {
            Log.Warn("Going on with the manifest of an earlier attempt", error);
            return mainManifest;
        }
    }
}
