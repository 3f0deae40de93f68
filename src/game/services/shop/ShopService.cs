using Quillbrook.Game.Services.Player;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Shop;

/// <summary>
/// Keeps the shop's daily state in the player's document. Memory changes first; a failed read or write throws
/// <see cref="BackendException"/> and rolls nothing back.
/// </summary>
public static partial class ShopService
{
    private const string DailyBoxList = "dailyBoxList";
    private const string DailySpecialChest = "dailySpecialChest";
    private const string DailySingleHeroStore = "dailySingleHeroStore";
    private const string CreateDate = "createDate";

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    /// <summary>Reads the stored line-up into memory. Without one, the result is empty and memory stays as it is.</summary>
    public static async Task<List<DailyStoreContentData>> GetPlayerDailyBoxList()
    {
        var document = await (PlayerService.GetPlayerDocRef() ?? throw BackendException.NotSignedIn()).Get();
        if (document is null || !document.Has(DailyBoxList))
            return [];
        return Me.dailyBoxList = DailyStoreContentData.ReadLineUp(document);
    }

    public static Task UpdatePlayerDailyBoxList(List<DailyStoreContentData> list, bool withRefresh)
    {
        Me.dailyBoxList = list;
        var entries = list.ConvertAll(entry => Stamped(entry.ToDict(), CreateDate));
        if (withRefresh)
            entries.ForEach(entry => Stamped(entry, "refreshDate"));
        return Store(DailyBoxList, StoredMap.Indexed(entries));
    }

    /// <summary>Marks the entry at a position of the line-up as taken.</summary>
    public static async Task CollectPlayerDailyBoxReward(int index)
    {
        Me.dailyBoxList[index].rewardGot = true;
        await Store($"{DailyBoxList}.{index}.rewardGot", true);
    }

    /// <summary>Starts a new special chest or, <paramref name="withCollect"/>, marks the present one as taken.</summary>
    public static async Task UpdatePlayerDailySpecialChest(
        SpecialSpellBookContent specialChestContent, int groupId, bool withCollect)
    {
        if (withCollect)
        {
            var chest = Me.dailySpecialChest ?? throw new InvalidOperationException("No special chest is on offer.");
            chest.didCollect = true;
            await Store(DailySpecialChest, chest.ToDict());
        }
        else
        {
            var chest = Me.dailySpecialChest = new DailySpecialChestData(specialChestContent.id, groupId);
            await Store(DailySpecialChest, Stamped(chest.ToDict(), CreateDate));
        }
    }

    /// <summary>Puts a group of single dice on sale or, with group 0, marks an offer of the present group as taken.</summary>
    public static async Task UpdatePlayerDailySingleHeroStore(int groupId, int purchasedItemOrder)
    {
        if (groupId != 0)
            Me.dailySingleHeroStore = new DailySingleHeroStoreData(groupId, purchaseRecord: 0);

        var store = Me.dailySingleHeroStore ?? throw new InvalidOperationException("No single dice are on sale.");
        if (groupId == 0)
            store.UpdatePurchaseRecord(purchasedItemOrder);

        // Without its date a new group would read as expired, and a later purchase would date it afresh.
        var stored = await Store(DailySingleHeroStore, store.ToDict());
        store.createDate = stored.GetTime($"{DailySingleHeroStore}.{CreateDate}") ?? store.createDate;
    }

    private static Dictionary<string, object?> Stamped(Dictionary<string, object?> map, string dateKey)
    {
        map[dateKey] = FieldValue.ServerTime;
        return map;
    }

    private static Task<Document> Store(string path, object value) => PlayerService.UpdateOwn(new DocMap { [path] = value });
}
