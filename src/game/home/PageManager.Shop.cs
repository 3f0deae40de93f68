/*
 * Holds the two shop pages, which the constructor registers through AddPage.
 */
using Quillbrook.Game.Shop;
using Quillbrook.Game.Shop.Passes;

namespace Quillbrook.Game.Home;

public sealed partial class PageManager
{
    public ShopPage shopPage { get; }

    public PremiumPassShopPage premiumPassShopPage { get; }
}
