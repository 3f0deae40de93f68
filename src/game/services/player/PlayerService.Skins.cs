namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>Gives the player a record of every skin on offer. The table's first skin comes unlocked.</summary>
    public static Task RefreshSkinList() => Logged(nameof(RefreshSkinList), async () =>
    {
        var known = Me.skinList.Count;
        foreach (var (index, row) in RemoteDataManager.Instance.remoteSkinList.Index())
        {
            if (row.active && FindSkin(row.id) is null)
                Me.skinList.Add(new PlayerSkinData(row.id, level: index == 0 ? 1 : 0));
        }

        if (FindSkin(PlayerSkinData.DefaultId) is null)
            Me.skinList.Add(PlayerSkinData.Default());
        if (Me.skinList.Count > known)
            await SaveSkins();
    });

    public static Task UnlockSkin(int skinId) => Logged(nameof(UnlockSkin), async () =>
    {
        Skin(skinId).level = 1;
        await SaveSkins();
    });

    /// <summary>Advances one of a skin's unlock rules by one. A rule that the skin does not have is ignored.</summary>
    public static Task UnlockSkinProgress(int skinId, string unlockRuleType)
    {
        var row = RemoteDataManager.Instance.remoteSkinList.FirstOrDefault(row => row.id == skinId);
        if (row is null || !row.unlockRules.Exists(rule => rule.type == unlockRuleType))
            return Task.CompletedTask;

        return Logged(nameof(UnlockSkinProgress), async () =>
        {
            if (FindSkin(skinId) is null)
                Me.skinList = [.. Me.skinList.Append(new PlayerSkinData(skinId, level: 0)).OrderBy(skin => skin.id)];

            var counters = Skin(skinId).unlockProgressList;
            if (counters.Find(counter => counter.type == unlockRuleType) is { } counter)
                counter.value++;
            else
                counters.Add(new SkinUnlockProgress(unlockRuleType, 1));
            await SaveSkins();
        });
    }

    /// <summary>Puts a skin on, if it is unlocked.</summary>
    public static Task SwitchSkin(int skinId) => FindSkin(skinId) is { level: > 0 }
        ? Logged(nameof(SwitchSkin), () => UpdateOwn("currSkinId", Me.currSkinId = skinId), saysSuccess: false)
        : Task.CompletedTask;

    public static Task<bool> ReadSkin(int skinId) => Logged(nameof(ReadSkin), async () =>
    {
        // The list is sorted as it is read, so a position in memory need not be the stored one: all of it is written.
        var stored = Me.StoredSkins();
        var index = Me.skinList.IndexOf(Skin(skinId));
        await UpdateOwn(new() { ["skinList"] = stored, [$"skinList.{index}.didRead"] = true });
        Skin(skinId).didRead = true;
    });

    private static PlayerSkinData? FindSkin(int skinId) => Me.skinList.Find(skin => skin.id == skinId);

    private static PlayerSkinData Skin(int skinId) =>
        FindSkin(skinId) ?? throw new ArgumentException($"The player has no record of skin {skinId}.");

    private static Task SaveSkins() => UpdateOwn("skinList", Me.StoredSkins());
}
