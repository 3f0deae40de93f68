/*
 * Pictures the shop's sections, its special chests and the passes. Shelf opens the shop page and
 * scrolls to one section, Chests lays two cards on a desk of its own, and Passes buys a pass and
 * lets two days go by first. All sign in through the same helper, so the gems and coins are alike
 * in every picture and only the level can differ.
 */
using Quillbrook.Engine.Widgets;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Application.Utils;
using Quillbrook.Game.Home;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Offers;
using Quillbrook.Game.Shop.Passes;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The shop from top to bottom, and the passes.</summary>
public sealed class ShopScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        Shelf("daily", page => page.dailyStore, level: 3),
        Shelf("event-offer", page => page.dailySpecialEventStore),
        Shelf("offers", page => page.firstPurchaseStore),
        Shelf("books", page => page.boxStore, isSale: true),
        Shelf("featured", page => page.dailySpecialSingleHeroStoreSwipeContainer),
        Shelf("specials", page => page.dailySpecialStoresSwipeContainer),
        Shelf("packs", page => page.coinStore),
        Shelf("packs-sale", page => page.coinStore, isSale: true),
        Chests(0, 1),
        Chests(2, 3),
        Chests(4, 5),
        Passes("passes", _ => { }),
        Passes("pass-running", client => client.Click(client.Home.premiumPassShopPage.stores[0].storeContentPool[0])),
        Passes("pass-offer", client => client.Click(client.Home.premiumPassShopPage.stores[1].storeContentPool[0])),
        Passes("pass-week", client => new PremiumSevenDaysPassLoginPanel().Open().Init(3, client.Lobby, null)),
    ];

    /// <summary>
    /// Signs in with fixed funds. The level is 8 unless a shelf asks otherwise, as "daily" does
    /// with 3.
    /// </summary>
    private static Client SignIn(Client client, int level = 8) =>
        client.SignIn(new DocMap { ["gem"] = 1350, ["coin"] = 24860, ["level"] = level });

    private static Screen Shelf(string name, Func<ShopPage, Node> section, int level = 8, bool isSale = false) =>
        new($"shop-{name}", client =>
        {
            // The switches are set before sign-in, so the shop is built with the sale already on.
            if (isSale)
                client.SwitchOn("enable_coin_discount", "enable_gem_discount", "enable_normal_spellbook_rate_up");
            SignIn(client, level).GoHome().OpenPage(PageTag.Shop);
            // The section is looked up only now, because the page has to be open before its parts
            // can be scrolled to.
            client.ScrollShopTo(section(client.Home.shopPage));
            client.RunFor(1.5f);
        });

    /// <summary>
    /// The number in the name comes from the first index: 0, 2 and 4 give 1, 2 and 3. Pairs should
    /// start on even indexes, as 0 and 1 would both give 1.
    /// </summary>
    private static Screen Chests(int first, int second) => new($"shop-chests-{first / 2 + 1}", client =>
    {
        SignIn(client).GoHome();
        // The cards are built by hand on the popup layer, so the shop page is not opened at all.
        new Desk { Layer = Layers.Popup }.With(new Column { Card(first), Card(second) }).Open();
        client.RunFor(0.5f);

        static SpecialSaleStore Card(int index)
        {
            var card = new SpecialSaleStore();
            // The list needs at least six special chests, since the last pair asks for 4 and 5.
            card.InitData(SpellBookManager.Instance.specialChestList[index]);
            // The time left is a fixed figure, so the card's timer does not depend on when the
            // picture is taken.
            card.UpdateTimer(TimeUtils.format(18_720));
            return card;
        }
    });

    private static Screen Passes(string name, Action<Client> act) => new($"shop-{name}", client =>
    {
        // The purchase is awaited before the clock moves, so the pass is two days old when the
        // page opens. This holds for all the pass screens, the plain one included.
        SignIn(client).Await(ShopService.BuyIapPass(1));
        client.World.Time.Advance(TimeSpan.FromDays(2));
        client.GoHome().OpenPage(PageTag.PremiumShop);
        // Runs with the page open, since some actions click on its stores.
        act(client);
        client.RunFor(0.8f);
    });
}
