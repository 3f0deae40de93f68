/*
 * Builds the shop page's sections once, in the constructor, and hands them to the scrolling
 * column. InitContent later refills these same instances, on the first entry or jump and again
 * after a stored re-roll. ShowTimers passes the countdown to the daily store and to the offer
 * banners inside both carousels.
 */
using Quillbrook.Game.Application.Ui.Lists;
using Quillbrook.Game.Shop.Daily;
using Quillbrook.Game.Shop.Offers;
using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop;

public sealed partial class ShopPage
{
    /// <summary>A carousel's dots go in the margin under its card, clear of the next ribbon.</summary>
    private const float DotsHeight = 10;

    /// <summary>
    /// The sections that InitContent starts in one loop; the other five have calls of their own
    /// there.
    /// </summary>
    private readonly Store[] stores;

    public ShopPage()
        : base(PageTag.Shop)
    {
        // Built here because a property initializer cannot refer to an instance method.
        dailyStore = new DailyStore(RefreshDailyShop);
        stores = [boxStore, gemStore, coinStore];
        dailySpecialSingleHeroStoreSwipeContainer.pageIndicators.Y = DotsHeight;
        dailySpecialStoresSwipeContainer.pageIndicators.Y = DotsHeight;
        // The order down the page. ScrollTo measures positions, so it follows a reordering.
        scrollContent.With(
            dailyStore,
            dailySpecialEventStore,
            firstPurchaseStore,
            boxStore,
            dailySpecialSingleHeroStoreSwipeContainer,
            dailySpecialStoresSwipeContainer,
            gemStore,
            coinStore);
    }

    public DailyStore dailyStore { get; }

    public SpecialEventSaleStore dailySpecialEventStore { get; } = new();

    public SpecialFirstPurchaseStore firstPurchaseStore { get; } = new();

    public PageSwipeContainer<SpecialSingleHeroStore> dailySpecialSingleHeroStoreSwipeContainer { get; } =
        new(OfferBanner.Compact, () => new SpecialSingleHeroStore());

    public PageSwipeContainer<SpecialSaleStore> dailySpecialStoresSwipeContainer { get; } =
        new(OfferBanner.Tall, () => new SpecialSaleStore());

    public BoxStore boxStore { get; } = new();

    public GemStore gemStore { get; } = new();

    public CoinStore coinStore { get; } = new();
}
