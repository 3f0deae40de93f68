/*
 * Buys gems, coins and books through the shop's dialogs and checks what the player ends up with,
 * including when gems or server are missing. Most tests call Enter with a starting balance, press
 * a store button, answer the dialog and compare Balance. Feature switches are set before Enter, so
 * that the sign-in already meets them.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Shop.Shelves;

public sealed class StoreTests : ShopTest
{
    [Theory]
    [InlineData(false, 1000, 80)]
    [InlineData(true, 2000, 160)]
    public void Gems_from_the_checkout_buy_coins_and_a_sale_doubles_both(bool isSale, int coins, int gems)
    {
        if (isSale)
            Client.SwitchOn("enable_coin_discount", "enable_gem_discount");
        Enter();
        Press(Shop.gemStore.contents[0].btn);
        CheckOut();
        Client.CollectReveal();
        Press(Shop.coinStore.contents[0].btn);
        Confirm();
        Client.CollectReveal();

        // The coin pack costs 60 gems with or without the sale: 80 - 60 leaves 20, and 160 - 60
        // leaves 100.
        Assert.Equal((coins, gems - 60), Balance);
        Assert.Equal(isSale, Client.ShowsKey("TEXT_ON_SALE"));
        AssertBooksAgree();
        Restart();
        Assert.Equal((coins, gems - 60), Balance);
        Assert.False(Shop.firstPurchaseStore.Active);
    }

    [Fact]
    public void Packs_give_nothing_without_the_gems_or_the_server()
    {
        // Sixty gems pay for the first coin pack but not for the second, whose confirm button must
        // therefore be disabled.
        Enter(gem: 60);
        Press(Shop.coinStore.contents[1].btn);
        Assert.False(Client.WaitFor<SingleRewardConfirmMsgUI>().btnConfirm.Interactable);
        Client.ClickKey("BTN_BACK");
        Client.RunFor(0.4f);

        // Only the database is emptied; the client still shows 60 gems and lets the player
        // confirm, so the refusal has to come from the server.
        Client.Server.Write(db => db.Update(Collections.Players, Client.Player.id, new DocMap { ["gem"] = 0 }));
        Press(Shop.coinStore.contents[0].btn);
        Confirm();
        Dismiss("TEXT_NOT_ENOUGH_GEM");

        Press(Shop.coinStore.contents[0].btn);
        Client.Server.Stop();
        Confirm();
        // The client keeps its own 60 gems while the server is away. After Reconnect it loads the
        // emptied record, hence the zero in the last assertion.
        Assert.Equal((0, 60), Balance);

        Reconnect();
        Press(Shop.gemStore.contents[0].btn);
        CheckOut(serverLeaves: true);
        Assert.Equal(((0, 0), false), (Balance, Client.Player.didPurchase));
    }

    [Theory]
    [InlineData("Diamond", 250, null)]
    [InlineData("Lucky", 30, 1)]
    [InlineData("LuckyExtra", 300, 11)]
    public void A_book_is_bought_for_its_price(string kind, int price, int? draws)
    {
        Enter(gem: 1000);
        Press(Shop.boxStore.contents.Single(card => card.iapId == kind).Window);
        PayInPreview();

        var lines = Client.CollectReveal();
        // A null draws leaves the number of lines open: the count is then compared with itself.
        Assert.Equal(draws ?? lines.Count, lines.Count);
        Assert.Equal(1000 - price, Balance.Gem);
        AssertBooksAgree();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rate_up_tags_every_book_while_it_is_on(bool isOn)
    {
        if (isOn)
            Client.SwitchOn("enable_normal_spellbook_rate_up");
        Enter();

        var books = Shop.boxStore.contents.Where(card => card.Active).ToList();
        // Guards the next check, which would pass on an empty list.
        Assert.True(books.Count > 3);
        Assert.All(books, card => Assert.Equal(isOn, card.Descendants<Label>().Any(label => label.IsShown && label.Text == Texts.Text("TEXT_BOOK_RATE_UP"))));
    }

    [Fact]
    public void The_top_bar_jumps_to_a_store_even_before_the_shop_was_ever_entered()
    {
        // The shop page is deliberately not opened, so the jump has to work on a page not yet
        // entered.
        Client.SignIn().GoHome();
        Client.Home.menuBar.RollToGemStore();
        Client.RunFor(1);
        Assert.Equal(PageTag.Shop, Client.Home.pageTag);
        // The store's top edge should rest 100 units from the top of the view, give or take one.
        Assert.Equal(Shop.scrollView.WorldBounds.Top - 100, Shop.gemStore.WorldBounds.Top, tolerance: 1);

        Client.Home.menuBar.RollToCoinStore();
        Client.RunFor(1);
        Assert.True(Client.CanReach(Shop.coinStore.contents[2].btn));
    }
}
