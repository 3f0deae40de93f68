/*
 * Drives a test client through the screens that present won goods: the opening of a book, the
 * reward panel after it, the big view of a single dice, and the previews that list a book's
 * contents and odds. A test starts its own client, asks for a screen, and lets simulated time run
 * before it looks at the widgets. Those waits are part of the test, because panels appear, reveal
 * their cells and close over time. Where goods are paid for, the stored balance is compared with
 * the one on the top bar.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Shop.Books;

public sealed class RevealTests
{
    private const int Basic = 1;
    private const int Epic = 22;
    private const int Legendary = 38;

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_new_dice_shows_big_once_and_a_legendary_every_time_unless_the_opening_was_skipped(bool skips, int bigViews)
    {
        using var client = Client.AtHome();
        // Both epics are the same dice and both are flagged new, yet only the first gets a big
        // view. With the two legendaries that makes 1 + 2 = 3, or 0 once the opening is skipped.
        var book = new SpellBook(
            300, 5, [new(Basic, 9)], [], [new(Epic, 1, true), new(Epic, 2, true)], [new(Legendary, 1), new(Legendary, 1)]);
        client.Home.ShowChestReward(book, "Supreme");
        client.WaitFor<SpellBookAnimationController>();
        client.RunFor(1);
        if (skips)
            client.ClickKey("TEXT_SKIP");
        var seen = 0;
        var cells = client.WatchReveal(() => seen++).Descendants<SpellBookResult>().ToList();

        Assert.Equal(bigViews, seen);
        // Cells run from the lowest rarity to the highest and end with the two plain amounts, 300
        // and 5. The skipped case must give the same seven, so a skip costs the big views and no
        // reward.
        Assert.Equal([9, 1, 2, 1, 1, 300, 5], cells.Select(cell => cell.Reward.numberOfCopy));
        Assert.All(cells, cell => Assert.True(cell.IsRevealed));
    }

    [Fact]
    public void A_big_dice_cannot_be_clicked_away_before_it_has_shown()
    {
        using var client = Client.AtHome();
        client.Home.ShowGetStone(Epic, isNew: true, count: 3);
        client.RunFor(0.3f);
        // The click comes 0.3 seconds in, and two more seconds pass so that a close it had started
        // would show in IsClosing.
        client.Click(Vector2.Zero);
        client.RunFor(2);
        Assert.False(client.WaitFor<GetStonePreivew>().IsClosing);
    }

    [Fact]
    public void Eleven_more_draws_are_sold_on_the_spot_while_the_gems_last()
    {
        // 650 gems pay for two draws at 300 (650 - 300 - 300 = 50), so the third request is the
        // one that must be refused.
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 650 });
        client.Home.ShowLuckySpellBookPreivew(11, cost: 300);
        client.RunFor(0.4f);
        client.Click(client.WaitFor<BookPreview>().payBtn);
        client.WatchReveal();
        client.ClickKey("REWARD_ONE_MORE");
        // The second draw's panel is kept, because the refused third draw has to leave this same
        // panel finished.
        var panel = client.WatchReveal();
        Assert.Equal(11, panel.Descendants<SpellBookResult>().Count());

        client.ClickKey("REWARD_ONE_MORE");
        client.WaitForKey("TEXT_NOT_ENOUGH_GEM");
        client.Settle();
        Assert.True(panel.IsDone);
        Assert.Equal((50, 50), (client.Stored.GetInt("gem"), client.Home.topBar.gem));
    }

    [Fact]
    public void A_long_list_scrolls_to_its_last_cell_and_its_caller_hears_of_the_close_once()
    {
        using var client = Client.AtHome();
        var closes = 0;
        // Thirty cells are meant to be more than fit at once, so the last one can stand well clear
        // of the quit button only after the list has scrolled.
        client.Home.ShowRewarded([.. Enumerable.Range(1, 30).Select(id => new SpellBookReward(id, 1))], () => closes++);
        var panel = client.WatchReveal();
        var last = panel.Descendants<SpellBookResult>().Last();
        Assert.True(last.WorldBounds.Center.Y > panel.quitBtn.WorldBounds.Center.Y + 150);

        client.Click(panel.quitBtn);
        // This click aims at the button's position instead of the button itself, so it lands while
        // the panel is closing. A close that could start twice would raise the count to 2.
        client.Click(panel.quitBtn.WorldBounds.Center);
        client.WaitUntil(() => panel.IsDestroyed);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Two_books_asked_for_together_both_open()
    {
        using var client = Client.AtHome();
        client.Home.ShowRewardWithOpenSpellBookAnimation([new(Basic, 1)], "Basic");
        client.Home.ShowRewardWithOpenSpellBookAnimation([new(Basic, 2)], "Diamond");
        // Both panels have to be finished at the same moment, so a second request that replaced
        // the first would never satisfy this wait.
        client.WaitUntil(() => client.Home.Descendants<SpellBookRewardPanel>().Count(panel => panel.IsDone) == 2);
    }

    [Fact]
    public void The_lucky_cover_opens_after_a_long_enough_press_and_grants_nothing()
    {
        using var client = Client.SignedIn();
        var panel = new LuckyChestPanel().Open();
        panel.SetRewards([new(Epic, 2, true), new(Basic, 5)]);
        // At half speed the cover must still be shut 1.8 seconds into the press, and must open
        // within the next two.
        panel.effectPanel.speed = 0.5f;
        panel.ShowPanel();
        client.RunFor(0.3f);
        client.Press(Vector2.Zero);
        client.RunFor(1.8f);
        Assert.Empty(panel.Descendants<SpellBookResult>());

        client.WaitUntil(() => panel.confirmBtn.IsShown, seconds: 2);
        Assert.Equal(2, panel.Descendants<SpellBookResult>().Count());
        // The reward was shown as new, but the collection still counts the dice as new, so showing
        // the panel recorded nothing.
        Assert.True(DiceManager.Instance.IsNewDice(Epic));
    }

    [Fact]
    public void Previews_list_what_the_tables_say()
    {
        using var client = Client.SignedIn();
        var divide = new RemoteChestDivideData { single = true, B = 0.62f, E = 0.085f, L = 0.015f, special = "athena|0.03" };
        // The five counts pair with the rates by rarity, and the last belongs to the special dice.
        // The zero count in second place gets no line, which is why four lines come out of five
        // counts. The special entry "athena|0.03" is listed under the name of dice 38 with 3%, and
        // stays unmarked although the legendary line is marked as rate up.
        var book = new SpellBookContent("AthenaFest", 0, 0, [20, 0, 3, 1, 2], divide);
        var lines = new SpellBookPreviewSet { isLegendaryRateUp = true }.Init(book, BookOdds.Of(book))
            .Descendants<StonePreivewContent>();
        Assert.Equal(
            [
                ("Basic <size=28>(62%)</size>", "x20", 1, false), ("Epic <size=28>(8.5%)</size>", "x3", 3, false),
                ("Legendary <size=28>(1.5%)</size>", "x1", 4, true),
                ($"{RewardLook.OfDice(Legendary).Name} <size=28>(3%)</size>", "x2", 4, false),
            ],
            lines.Select(line => (line.stoneName.Text, line.qtyText.Text, line.rareImage.Count, line.isRateUp)));

        var books = SpellBookManager.Instance;
        Assert.Equal([1, 1, 1, books.diamondLegendaryRate], BookOdds.Of(books.GetSpellBookContent(SpellBookType.Diamond)));
        Assert.Equal([1, 1, 1, books.coopLegendaryRate], BookOdds.OfTicketBook(books.GetSpellBookContent(SpellBookType.Coop)));
        // A book kind added to the enum without a cover fails here.
        Assert.All(Enum.GetNames<SpellBookType>(), kind => Assert.NotNull(BookCovers.Of(kind)));
    }

    [Theory]
    [InlineData("Currency", "Coin", 1200, "x1,200", 0)]
    [InlineData("Currency", "Gem", 0, "", 0)]
    [InlineData("Chest", "LuckyExtra", 1, "", 0)]
    [InlineData("StoneRare", "Legendary", 2, "x2", 4)]
    [InlineData("Currency", "Shells", 9, "x7", 2)]
    [InlineData("Mystery", "", 9, "x7", 2)]
    public void A_reused_cell_shows_its_new_reward_or_keeps_the_old_for_an_unknown_one(
        string type, string item, int qty, string count, int stars)
    {
        using var client = Client.SignedIn();
        // The first SetItem leaves "x7" and two stars behind. A known reward must replace both,
        // with no count written for 0 or 1, while an unknown currency or type must leave both as
        // they were.
        var cell = new ItemDisplay().SetItem("StoneRare", "Rare", 7).SetItem(type, item, qty);
        Assert.Equal((count, stars, true), (cell.Amount.Text, cell.Stars.Count, cell.Art.Active));
    }
}
