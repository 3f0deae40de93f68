using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Stores;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Shop;

/// <summary>The shop tab: the daily store, the offers of the day, books, gems and coins.</summary>
public sealed partial class ShopPage : ShelvesPage
{
    /// <summary>How far below the top of the view a section stands after a jump to it.</summary>
    private const float JumpMargin = 100;

    private bool isFilled;

    public override async Task init()
    {
        if (!TutorialCountManager.Instance.IsInLobbySteps)
            inited = await RefreshTimers();
    }

    public override void enterPage()
    {
        Stock();
        base.enterPage();
    }

    public override void PageRefresh() => InitContent();

    public void ReloadDailyShop() => InitContent();

    public void ScrollToGemStore() => ScrollTo(gemStore);

    public void ScrollToCoinStore() => ScrollTo(coinStore);

    private void Stock()
    {
        if (!isFilled)
            InitContent();
        firstPurchaseStore.ShowIfAvailable();
    }

    private void InitContent()
    {
        isFilled = true;
        dailyStore.InitDailyContents();
        dailySpecialEventStore.Init();
        firstPurchaseStore.Init();
        InitSingleHeroes();
        InitSpecialChests();
        foreach (var store in stores)
            store.init();
        ShowTimers();
    }

    private void InitSingleHeroes()
    {
        var groups = ShopManager.Instance.groupId_singleHeroStoreDataDict;
        var isOn = RemoteDataManager.Instance.gameConfigNode.enable_single_hero_purchase;
        var rows = isOn ? groups.GetValueOrDefault(Player.dailySingleHeroStore?.groupId ?? 0) ?? [] : [];
        dailySpecialSingleHeroStoreSwipeContainer.Active = rows.Count > 0;
        dailySpecialSingleHeroStoreSwipeContainer.InitItems(rows.Count, (page, card) => card.InitData(rows[page]));
    }

    private void InitSpecialChests()
    {
        var chests = SpellBookManager.Instance.specialChestGroupList
            .FirstOrDefault(group => group.Any(chest => chest.groupId == Player.dailySpecialChest?.groupId)) ?? [];
        dailySpecialStoresSwipeContainer.Active = chests.Count > 0;
        dailySpecialStoresSwipeContainer.InitItems(chests.Count, (page, card) => card.InitData(chests[page]));
    }

    // The jump comes before the page has entered, so the sections above may not have their height yet.
    private void ScrollTo(Store section)
    {
        Stock();
        scrollView.LayOutNow();
        var depth = scrollContent.WorldBounds.Top - section.WorldBounds.Top;
        scrollView.Offset = Maths.Clamp(depth - JumpMargin, 0, scrollView.MaxOffset);
    }
}
