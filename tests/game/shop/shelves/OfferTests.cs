/*
 * Buys the shop's special offers through the checkout and checks what the player receives, what is
 * stored and which cards can still be pressed. Card finds the banner for a kind of offer; pressing
 * its pay button opens the checkout, CheckOut completes it, and CollectReveal returns the reward
 * lines to compare with the balance and dice counts. Other tests move the clock over noon or
 * midnight to see the featured dice change. The last ones check the texts on the cards: chances,
 * countdowns and names.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Offers;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Shop.Shelves;

public sealed class OfferTests : ShopTest
{
    [Theory]
    [InlineData("first", true, false)]
    [InlineData("special", true, true)]
    [InlineData("event", true, false)]
    [InlineData("hero", false, false)]
    public void An_offer_that_fails_loses_nothing_and_can_be_taken_afterwards(string kind, bool marksBuyer, bool marksChest)
    {
        Enter(coin: 10, gem: 5);
        var card = Card(kind);
        var dice = Copies();
        Press(card.payBtn);
        // The server goes away during the checkout, so the purchase fails after the player has
        // agreed to it.
        CheckOut(serverLeaves: true);
        Assert.True(Client.ShowsKey("OFFER_FAILED") && !ConnectionLoadingUI.Instance.Active);
        Assert.Equal(((10, 5), dice, false), (Balance, Copies(), Client.Player.didPurchase));

        Reconnect();
        // Looked up again so that the press goes to the card the shop shows after reconnecting.
        card = Card(kind);
        Press(card.payBtn);
        CheckOut();
        var lines = Client.CollectReveal();

        Assert.Equal(dice + lines.Where(line => !line.currency).Sum(line => line.numberOfCopy), Copies());
        Assert.Equal((10 + Amount(GameCurrency.Coin), 5 + Amount(GameCurrency.Gem)), Balance);
        AssertBooksAgree();
        var stored = Client.Stored;
        Assert.Equal((marksBuyer, marksChest), (stored.GetBool("didPurchase"), stored.GetBool("dailySpecialChest.didCollect")));
        // Special and event offers can be bought again at once, while the first-purchase and
        // single dice cards must be gone or disabled.
        Assert.Equal(kind is "special" or "event", card.Active && card.payBtn.Interactable);

        int Amount(GameCurrency currency) =>
            lines.Where(line => line.currency && line.id == (int)currency).Sum(line => line.numberOfCopy);
    }

    [Fact]
    public void The_one_write_of_an_offer_holds_its_dice_as_the_collection_counts_them()
    {
        Enter();
        List<SpellBookReward> lines = [new(1, 3), new(40, 2), new(40, 4)];
        var collection = DiceManager.Instance;
        // Has to run before the lines are added, or they would be counted twice. Dice 40 appears
        // in two lines (2 and 4), so the forecast must merge duplicates just as the collection
        // does.
        var foreseen = collection.RecordWith(lines);
        collection.AddLocalDiceCopySet(lines);
        Assert.Equal(Client.Player.diceList, foreseen);
    }

    [Fact]
    public void A_featured_dice_stays_sold_until_its_group_turns_over_at_noon()
    {
        Enter();
        var group = Client.Player.dailySingleHeroStore?.groupId;
        Press(Shop.dailySpecialSingleHeroStoreSwipeContainer.btnNextPage);
        // Gives the swipe time to bring the second card into place before it is pressed.
        Client.RunFor(0.5f);
        Press(Heroes()[1].payBtn);
        CheckOut();
        Assert.Equal(Heroes()[1].heroId, Assert.Single(Client.CollectReveal()).id);

        Restart();
        // After the restart the sold mark can only come from the stored record, and it must cover
        // the second card alone.
        Assert.Equal([true, false, true], Heroes().Select(card => card.payBtn.Interactable));

        // Three hours are enough to pass noon, where the group ends. The shop is then left and
        // entered again so that it shows the new one.
        Client.World.Time.Advance(TimeSpan.FromHours(3));
        Client.GoHome().OpenPage(PageTag.Shop);
        Assert.NotEqual(group, Client.Player.dailySingleHeroStore?.groupId);
        Assert.All(Heroes(), card => Assert.True(card.payBtn.Interactable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_left_open_past_midnight_puts_other_featured_dice_on_sale(bool checkoutOpenAtMidnight)
    {
        Client.World.Time.Advance(TimeSpan.FromHours(24, seconds: -60) - Client.World.Time.GetUtcNow().TimeOfDay);
        Enter();
        var (group, hero) = (Client.Player.dailySingleHeroStore?.groupId, Heroes()[0].heroId);
        Press(Heroes()[0].payBtn);
        // In one case the checkout is completed before midnight, in the other it stays open until
        // the group has changed beneath it. Either way the player must get the dice that was
        // pressed.
        if (checkoutOpenAtMidnight)
            Client.WaitUntil(() => Client.Player.dailySingleHeroStore?.groupId != group, seconds: 90);
        CheckOut();
        Assert.Equal(hero, Assert.Single(Client.CollectReveal()).id);

        Client.WaitUntil(() => Shop.dailyRefreshRemainTime > 80_000, seconds: 90);
        AssertBooksAgree();
        var store = Client.Player.dailySingleHeroStore ?? throw new InvalidOperationException("No single dice are on sale.");
        var stored = Client.Stored.GetMap("dailySingleHeroStore") ?? [];
        Assert.NotEqual(group, store.groupId);
        // A purchase from the old group must not mark an offer of the new one as sold, so the
        // record has to be 0 both in memory and in the store.
        Assert.Equal((store.groupId, 0, 0), (stored.GetInt("groupId"), store.purchaseRecord, stored.GetInt("purchaseRecord")));
        Assert.All(Heroes(), card => Assert.True(card.payBtn.Interactable));
    }

    [Theory]
    [InlineData("first")]
    [InlineData("hero")]
    public void The_checkout_names_what_an_offer_gives_beside_the_goods_in_its_window(string kind)
    {
        Enter();
        var card = Card(kind);
        var extras = card is SpecialSingleHeroStore hero ? RewardLook.Times(hero.storeData.item.qty) : "+ Gems x300";
        Press(card.payBtn);

        var shown = Client.WaitFor<CheckoutDialog>().Descendants<Label>().Select(label => label.Text).ToList();
        // StartsWith is enough for the extras, since further text may follow on the same label.
        Assert.Contains(card.nameText.Text, shown);
        Assert.Contains(shown, text => text.StartsWith(extras, StringComparison.Ordinal));
    }

    [Fact]
    public void The_supreme_card_promises_the_coins_that_it_gives()
    {
        Enter();
        var card = Assert.IsType<SpecialSaleStore>(Card("special"));
        // Puts a known chest on whichever special card is shown, so the test does not depend on
        // the day's draw.
        card.InitData(SpellBookManager.Instance.GetSpecialSpellBookContent("Supreme"));
        Press(card.payBtn);
        CheckOut();
        Client.CollectReveal();
        // The balance after the purchase serves as the expected amount, which relies on the player
        // entering without coins.
        Assert.Contains(card.Descendants<Label>(), label => label.Text == RewardLook.Times(Balance.Coin));
    }

    [Fact]
    public void The_event_card_follows_only_the_end_of_its_own_event()
    {
        Enter();
        (int Event, string Type, int Seconds, string Shown)[] ticks =
        [
            (1, "end", 125, "Ends in 2m 5s"), (2, "end", 9, "Ends in 2m 5s"), (1, "start", 9, "Ends in 2m 5s"),
            (1, "end", -1, "Ends in 2m 5s"), (1, "end", 0, Texts.Text("TEXT_EVENT_END")),
        ];
        foreach (var (id, type, seconds, shown) in ticks)
        {
            EventManager.TriggerEvent(EventData.GAME_EVENT_TIME, new(id, type, seconds, GameEventTimeUpdate.State.UPDATE));
            Assert.Equal(shown, Shop.dailySpecialEventStore.timerText.Caption);
        }
    }

    [Fact]
    public void Chances_are_rounded_down_and_listed_under_their_rarity_with_the_best_first()
    {
        Client.SignIn();
        // 0.255 is cut to 25%, but 0.29f lies slightly below 0.29 and must still read 29%, not
        // 28%. The pick with rate 0 is listed as certain, at 100%. Within a rarity the picks keep
        // their given order.
        SpecialSpellBookPick[] picks = [.. new[] { 0.1f, 0.29f, 0.255f }.Select(rate => Pick(22, rate))];
        var groups = PickRates.Of(new SpecialSpellBookContent("", 1, 1, 0, 0, 0, picks, [Pick(44, rate: 0)], 0));

        Assert.Collection(
            groups,
            best => Assert.Matches(@"^<size=\d+>Legendary</size>\n.* x2 \(100%\)$", best),
            rest => Assert.Matches(@"^<size=\d+>Epic</size>\n.*\(10%\)\n.*\(29%\)\n.*\(25%\)$", rest));

        static SpecialSpellBookPick Pick(int id, float rate) => new() { id = id, qty = 2, rate = rate };
    }

    [Fact]
    public void Each_rarity_of_a_chest_lists_its_chances_in_a_text_of_its_own()
    {
        Client.SignIn();
        var chest = SpellBookManager.Instance.GetSpecialSpellBookContent("Starter");
        var card = new SpecialSaleStore();
        card.InitData(chest);

        var dice = chest.item_1.Concat(chest.item_2).Select(pick => (Pick: pick, Dice: DiceManager.Instance.GetDiceData(pick.id)!)).ToList();
        var rarities = dice.Select(entry => entry.Dice.rare).Distinct().OrderDescending().ToList();
        // Guards the test itself: with fewer rarities in the chest it would hardly show that the
        // texts are kept apart.
        Assert.True(rarities.Count > 2);
        Assert.Equal(rarities.Count, card.pickRateText.Count(label => label.Text != ""));
        // Labels are filled from the highest rarity down, so a dice belongs in the label at its
        // rarity's place in that order.
        Assert.All(dice, entry =>
            Assert.Contains($"{entry.Dice.name} x{entry.Pick.qty}", card.pickRateText[rarities.IndexOf(entry.Dice.rare)].Text));
    }

    [Fact]
    public void Names_under_one_strip_of_dice_share_a_size_that_fits_the_longest()
    {
        Client.SignIn();
        var captions = new SpecialSpellBookPreviewContent().Init([36, 38], isPlus: false)
            .Descendants<OfferTile>().Select(tile => tile.nameText).ToList();

        Assert.All(captions, caption => Assert.False(caption.Overflows));
        // Size times scale is the size as drawn; comparing the style alone would miss a caption
        // that had been shrunk to fit.
        Assert.Single(captions.Select(caption => caption.Style.Size * caption.Layout.Scale).Distinct());
    }

    /// <summary>
    /// An entry stands for one owned dice plus its further copies, hence the + 1. Gaining n of a
    /// new dice therefore raises the sum by n, just as n more of an owned one does.
    /// </summary>
    private int Copies() => Client.Player.diceList.Sum(dice => dice.copy + 1);

    private List<SpecialSingleHeroStore> Heroes() => [.. Shop.Descendants<SpecialSingleHeroStore>()];

    /// <summary>
    /// Stops both automatic swipes first, so that the card does not slide away between being found
    /// and being pressed. A kind that is not named here yields the first single dice card, so a
    /// misspelt one would go unnoticed.
    /// </summary>
    private OfferBanner Card(string kind)
    {
        Shop.dailySpecialStoresSwipeContainer.StopAutoSwipe();
        Shop.dailySpecialSingleHeroStoreSwipeContainer.StopAutoSwipe();
        return kind switch
        {
            "first" => Shop.firstPurchaseStore,
            "event" => Shop.dailySpecialEventStore,
            "special" => Shop.dailySpecialStoresSwipeContainer.Descendants<SpecialSaleStore>().First(),
            _ => Heroes()[0],
        };
    }
}
