using Quillbrook.Game.Services;
using Quillbrook.Game.Services.Shop;

namespace Quillbrook.Game.Shop.Model;

/// <summary>What the shop offers the signed-in player today, and the rolls that turn it over.</summary>
public sealed partial class ShopManager : IPlayerScoped
{
    private readonly List<DailyBoxContents> dailyShopBoxContent;

    public ShopManager()
    {
        var remote = RemoteDataManager.Instance;
        dailyShopBoxContent =
            DailyBoxContents.Build(remote.remoteDailyShopRateSetList, remote.remoteDailyShopBoxList, Player.level);
        groupId_singleHeroStoreDataDict = new OrderedDictionary<int, List<RemoteSingleHeroStoreData>>(
            remote.remoteSingleHeroStoreList.Where(row => row.draw > 0)
                .GroupBy(row => row.group, (group, rows) => KeyValuePair.Create(group, rows.ToList())));
        specialEventChestContent = SpecialChests.FirstOrDefault(chest => chest.eventId > 0) ?? SpecialSpellBookContent.Empty;

        // A chest that has left the tables since it was stored is replaced, like one that was never drawn.
        var stored = SpecialChests.FirstOrDefault(chest => chest.id == Player.dailySpecialChest?.chestName);
        dailySpecialChestContent = stored ?? OfferDraws.SpecialChest(SpecialChests, GameRandom.Current);
        if (stored is null && SpecialChests.Count > 0)
            StoreSpecialChest(DrawSpecialGroup(current: 0)).InBackground(nameof(StoreSpecialChest));
    }

    public static ShopManager Instance => App.Current.Singleton<ShopManager>();

    /// <summary>The daily store's line-up. It is the record's own, so it follows a re-read of the player.</summary>
    public List<DailyStoreContentData> dailyContentData => Player.dailyBoxList;

    public IReadOnlyDictionary<int, List<RemoteSingleHeroStoreData>> groupId_singleHeroStoreDataDict { get; }

    public SpecialSpellBookContent dailySpecialChestContent { get; private set; }

    /// <summary>The chest of a live event; the empty record when there is none.</summary>
    public SpecialSpellBookContent specialEventChestContent { get; }

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    private static IReadOnlyList<SpecialSpellBookContent> SpecialChests => SpellBookManager.Instance.specialChestList;

    public static void DestroySelf() => App.Current.Drop<ShopManager>();

    /// <summary>Rolls and stores a new line-up, special chest and special group.</summary>
    /// <param name="withRefresh">The player asked for it, which uses up the refresh of this period.</param>
    public async Task<bool> RefreshDailyStoreContentData(bool withRefresh)
    {
        var lineUp = DailyStoreRoll.GetDailyStoreContentDatas(dailyShopBoxContent);
        dailySpecialChestContent = OfferDraws.SpecialChest(SpecialChests, GameRandom.Current);
        var group = DrawSpecialGroup(Player.dailySpecialChest?.groupId ?? 0);

        await ShopService.UpdatePlayerDailyBoxList(lineUp, withRefresh);
        await StoreSpecialChest(group);

        // Only the stored line-up knows the server's time of the write.
        await ShopService.GetPlayerDailyBoxList();
        return true;
    }

    /// <summary>Puts another group of single dice on sale.</summary>
    public async Task<bool> RefreshSingleHeroStore()
    {
        var current = Player.dailySingleHeroStore?.groupId ?? 0;
        var group = OfferDraws.SingleHeroGroup(groupId_singleHeroStoreDataDict, current, GameRandom.Current);

        // To the service, group 0 would mean a purchase.
        if (group != 0)
            await ShopService.UpdatePlayerDailySingleHeroStore(group, purchasedItemOrder: 0);
        return true;
    }

    /// <summary>Whether the server has recorded that a single-dice offer was taken up.</summary>
    public async Task<bool> BuyDice(int packId) => (await ShopService.BuyDice(Player.userId, packId)).IsSuccess;

    public Sprite GetCurrencySprite(bool isGem) => Sprite.Art(isGem ? "gem" : "coin");

    public Sprite? GetDailyBoxSprite(string id) => BookCovers.Of(id);

    private static int DrawSpecialGroup(int current) => OfferDraws.OtherGroup(
        SpellBookManager.Instance.specialChestGroupList.Select(group => group[0].groupId), current, GameRandom.Current);

    private Task StoreSpecialChest(int group) =>
        ShopService.UpdatePlayerDailySpecialChest(dailySpecialChestContent, group, withCollect: false);
}
