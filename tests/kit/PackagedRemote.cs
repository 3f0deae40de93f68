using Quillbrook.Game.Data;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

/// <summary>The remote configuration straight from the content folder, for whatever needs tables but no server.</summary>
public static class PackagedRemote
{
    /// <summary>Fills the current App's remote data store.</summary>
    /// <param name="overrides">Texts to use instead of the packaged ones.</param>
    public static RemoteDataManager Load(params (string Key, string Json)[] overrides)
    {
        var assets = App.Current.Assets;
        var replaced = overrides.ToDictionary();
        RemoteDataManager.Instance.LoadRemoteConfig(key => replaced.GetValueOrDefault(key) ?? Read(assets, RemoteConfigs.FileOf(key)));
        return RemoteDataManager.Instance;
    }

    private static string Read(Assets assets, string path) =>
        assets.Exists(path) ? JsonTree.Parse(assets.ReadText(path)).Text : "";
}
