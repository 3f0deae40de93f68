using Quillbrook.Game.Services;
using Quillbrook.Game.Services.Player;

namespace Quillbrook.Game.Home.Skins;

/// <summary>
/// The catalogue of skins. Its operations ask nothing and charge nothing: that is the skin page's business. They yield
/// whether the change was stored, and run their callback only then.
/// </summary>
public sealed class SkinManager : IPlayerScoped
{
    private readonly List<SkinData> skinDatas = [];

    public SkinManager()
    {
        foreach (var config in PlayerSkinConfig.Load(App.Current.Assets))
        {
            if (RowOf(config.id) is not { active: true } row)
                continue;

            var record = RecordOf(config.id);
            config.Init(record?.level ?? 0, row.effects);
            skinDatas.Add(new SkinData(config, record, row));
        }
    }

    public static SkinManager Instance => App.Current.Singleton<SkinManager>();

    public IReadOnlyList<SkinData> skins => skinDatas;

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    public SkinData? GetSkinData(int id) => skinDatas.Find(skin => skin.id == id);

    /// <summary>The skin of an id, or the default one when that skin is no longer offered.</summary>
    public SkinData GetSkinOrDefault(int id) =>
        GetSkinData(id) ?? GetSkinData(PlayerSkinData.DefaultId) ?? throw new InvalidDataException("There is no default skin.");

    public SkinData GetCurrentSkinData() => GetSkinOrDefault(Player.currSkinId);

    /// <summary>Binds the entries to the present records and rows. Abilities keep the level that they were built with.</summary>
    public void RefreshSkins()
    {
        foreach (var skin in skinDatas)
            (skin.playerData, skin.remoteData) = (RecordOf(skin.id), RowOf(skin.id) ?? skin.remoteData);
    }

    public Task<bool> SelectSkin(int id, Action? callback = null) => Finish(PlayerService.SwitchSkin(id), callback);

    public async Task<bool> UnlockSkin(int id, Action? callback = null)
    {
        var record = RecordOf(id);
        var levelBefore = record?.level ?? 0;
        var isStored = await ConnectionLoadingUI.While(() => Finish(PlayerService.UnlockSkin(id), callback));

        // The price is taken in the callback, so a skin left unlocked in memory would go out free with the next save.
        if (!isStored)
            record?.level = levelBefore;
        return isStored;
    }

    public Task<bool> UnlockSkinProgress(int id, string kind, Action? callback = null) =>
        Finish(PlayerService.UnlockSkinProgress(id, kind), callback);

    private static RemoteSkinData? RowOf(int id) => RemoteDataManager.Instance.remoteSkinList.Find(row => row.id == id);

    private static PlayerSkinData? RecordOf(int id) => Player.skinList.Find(record => record.id == id);

    private async Task<bool> Finish(Task write, Action? callback)
    {
        if (!await write.Succeeds("Saving a skin"))
            return false;

        RefreshSkins();
        callback?.Invoke();
        return true;
    }
}
