/*
 * Drives the shop's book previews, the single reward popup and the checkout through clicks, and
 * compares what was paid and given in memory, on screen and in the stored document. A typical test
 * starts a client with chosen balances, opens a preview from the home scene, gets its button from
 * PayButton and clicks it. It then either follows the reveal to its end or waits for the message
 * that explains a refusal. Clicks come in pairs where a second one could pay or give twice, and
 * QuestRecorder catches the quest reports of a purchase.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Shop.Books;

public sealed class BookPurchaseTests
{
    [Theory]
    [InlineData(true, "pvpCardNum", 10)]
    [InlineData(false, "pveCardNum", 40)]
    public void A_double_click_on_a_ticket_book_opens_one_book_and_keeps_it(bool isPvp, string field, int cost)
    {
        // There are tickets for two books, so the second click is not stopped by an empty balance,
        // and one cost left over proves that one book was opened.
        using var client = Client.AtHome(fields: new DocMap { [field] = 2 * cost });
        var book = isPvp ? client.Lobby.pvpBook : client.Lobby.pveBook;
        client.Click(book);
        DoubleClick(client, PayButton(client));
        var lines = client.CollectReveal();
        client.Settle();

        Assert.Null(client.App.Find<SpellBookRewardPanel>());
        Assert.Equal((cost, cost), (client.Stored.GetInt(field), book.Tickets));
        // The player starts without coins, so the coins in the reveal must equal the whole
        // balance.
        var coins = lines.Single(line => line is { currency: true, id: (int)GameCurrency.Coin }).numberOfCopy;
        Assert.Equal((coins, coins), (client.Stored.GetInt("coin"), client.Home.topBar.coin));
        // Dice from the reveal must already belong to the player, so none may still count as new.
        Assert.All(lines.Where(line => !line.currency), line => Assert.False(DiceManager.Instance.IsNewDice(line.id)));
    }

    [Fact]
    public void A_failed_ticket_write_gives_the_tickets_back_and_says_so()
    {
        using var client = Client.AtHome(fields: new DocMap { ["pvpCardNum"] = 10 });
        client.Click(client.Lobby.pvpBook);
        // The preview is opened and its button found while the server is up, so that the ticket
        // write is what fails.
        var pay = PayButton(client);
        client.Server.Stop();
        client.Click(pay);
        client.WaitForKey("TICKET_BOOK_FAILED");

        // The tickets are back both in the player's data and in the lobby's display, and no coins
        // were given.
        Assert.Equal((10, 10, 0), (client.Player.pvpCardNum, client.Lobby.pvpCardNum, client.Player.coin));
        Assert.False(ConnectionLoadingUI.Instance.Active);
        Assert.Null(client.App.Find<SpellBookRewardPanel>());
    }

    [Fact]
    public void Ticket_and_lucky_books_look_at_the_balance_again_before_they_take_it()
    {
        using var client = Client.AtHome(fields: new DocMap { ["pvpCardNum"] = 10, ["gem"] = 31 });
        client.Click(client.Lobby.pvpBook);
        // The balance drops after the preview was opened with enough tickets, so only a check at
        // the click itself can notice it.
        client.Player.pvpCardNum = 9;
        client.Click(PayButton(client));
        client.WaitForKey("TICKET_BOOK_SHORT");
        // The message has to be closed before the next preview can be opened and clicked.
        client.ClickKey("BTN_CONFIRM");
        client.RunFor(0.5f);

        client.Home.ShowLuckySpellBookPreivew(1, cost: 30);
        // 31 gems covered the price of 30 when the preview opened, and 29 do not.
        client.Player.gem = 29;
        client.Click(PayButton(client));
        client.WaitForKey("TEXT_NOT_ENOUGH_GEM");

        Assert.Equal((9, 29), (client.Player.pvpCardNum, client.Player.gem));
        Assert.Null(client.App.Find<SpellBookRewardPanel>());
    }

    [Theory]
    [InlineData("Basic", 40, "OpenBook/Basic SpendGem/")]
    [InlineData("Lucky", 30, "OpenBook/Lucky SpendGem/")]
    [InlineData("LuckyExtra", 300, "OpenBook/LuckyExtra SpendGem/")]
    public void A_bought_book_is_charged_and_reported_once(string id, int cost, string reports)
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 2 * cost });
        var quests = new QuestRecorder();
        // The recorder must be in place before the purchase, or its reports would go elsewhere.
        client.App.Provide<IQuestSink>(quests);
        List<int> statuses = [];
        client.Home.ShowSpellBookPreivew(id, cost, openBookCallback: statuses.Add);
        // The gems would pay for two books, so a second charge would show as an empty balance and
        // a second status.
        DoubleClick(client, PayButton(client));
        Assert.NotEmpty(client.CollectReveal());
        client.Settle();

        Assert.Equal([200], statuses);
        Assert.Equal((cost, cost, cost), (client.Stored.GetInt("gem"), client.Player.gem, client.Home.topBar.gem));
        var heard = quests.Reports.Where(report => report.key is "OpenBook" or "SpendGem");
        // The reports are sorted before they are joined, so this checks which ones came and how
        // often, but not their order.
        Assert.Equal(reports, string.Join(' ', heard.Select(report => $"{report.key}/{report.type}").Order()));
    }

    [Fact]
    public void Eleven_draws_open_the_lucky_cover_and_eleven_more_report_their_book_before_their_gems()
    {
        // 700 gems pay for the first eleven draws and the eleven more, at 300 each.
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 700 });
        var quests = new QuestRecorder();
        client.App.Provide<IQuestSink>(quests);
        var (one, eleven) = (Name("Lucky"), Name("LuckyExtra"));
        client.Home.ShowLuckySpellBookPreivew(11, cost: 300);
        client.Click(PayButton(client));
        client.WaitFor<SpellBookAnimationController>();
        // The cover bears the name of the Lucky book, although the purchase is reported as
        // LuckyExtra.
        Assert.Equal((true, false), (client.Shows(one), client.Shows(eleven)));
        client.WatchReveal();

        // Forgets the reports of the first purchase, so that what is heard below comes from the
        // second alone.
        quests.Reports.Clear();
        client.ClickKey("REWARD_ONE_MORE");
        client.WaitFor<SpellBookAnimationController>();
        Assert.Equal((true, false), (client.Shows(one), client.Shows(eleven)));
        client.WatchReveal();
        var heard = quests.Reports.Where(report => report.key is "OpenBook" or "SpendGem");
        // Unlike the test above, this does not sort, so the book has to be reported before the
        // gems.
        Assert.Equal("OpenBook/LuckyExtra SpendGem/", string.Join(' ', heard.Select(report => $"{report.key}/{report.type}")));

        static string Name(string book) => LocalizationManager.Instance.GetSpellBookName(book) ?? book;
    }

    [Fact]
    public void A_purchase_that_the_server_refuses_takes_and_gives_nothing()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 40 });
        // Written behind the client's back: the game still counts 40 gems and lets the purchase
        // go, and the server finds 39 and refuses.
        client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["gem"] = 39 }));
        List<int> statuses = [];
        client.Home.ShowSpellBookPreivew("Basic", 40, openBookCallback: statuses.Add);
        client.Click(PayButton(client));
        client.WaitForKey("TEXT_NOT_ENOUGH_GEM");

        Assert.Equal([402], statuses);
        // The game keeps its own count of 40, as a refusal neither charges it nor corrects it.
        Assert.Equal((40, 0), (client.Player.gem, client.Player.coin));
        Assert.Null(client.App.Find<SpellBookRewardPanel>());
    }

    [Fact]
    public void A_given_book_is_opened_by_the_preview_only_when_the_caller_asks_for_that()
    {
        using var client = Client.AtHome();
        var (taken, left) = (0, 0);
        client.Home.ShowSpellBookPreviewByItemId("Diamond", true, () => taken++, () => left++);
        DoubleClick(client, PayButton(client));
        client.RunFor(0.5f);
        // The double click calls back once, and no coins come in, because this form leaves the
        // opening of the book to its caller.
        Assert.Equal((1, 0, 0), (taken, left, client.Player.coin));

        var chest = SpellBookManager.Instance.specialChestList[1];
        client.Home.ShowTrophyroadBookPreview(chest.id, true, () => taken++, () => left++);
        client.Click(PayButton(client));
        // Here the preview opens the book itself, and the chest's own dice must be among what it
        // reveals.
        Assert.Contains(client.CollectReveal(), line => line.id == chest.item_2[0].id);

        client.Home.ShowTrophyroadBookPreview("Diamond", enabled: false, () => taken++, () => left++);
        Assert.False(PayButton(client).Interactable);
        // A click away from the disabled button closes the preview, which calls the second
        // callback and not the first.
        client.Click(new Vector2(0, -900));
        Assert.Equal((2, 1), (taken, left));
    }

    [Theory]
    [InlineData("given")]
    [InlineData("priced")]
    [InlineData("rainbow")]
    [InlineData("to look at")]
    [InlineData("by item")]
    [InlineData("ticket")]
    public void A_preview_of_a_book_that_names_no_kind_shows_nothing(string form)
    {
        using var client = Client.AtHome();
        var home = client.Home;
        // Book names are matched by case: "Basic" is a book in the tests above, and "basic" is
        // none.
        const string id = "basic";
        Action open = form switch
        {
            "given" => () => home.ShowSpellBookPreivew(id, enabled: true, callback: null),
            "priced" => () => home.ShowSpellBookPreivew(id, cost: 40),
            "rainbow" => () => home.ShowSpellBookPreviewWithRainbowBtn(id, 40, null, null, null),
            "to look at" => () => home.ShowSpellBookPreview(id),
            "by item" => () => home.ShowSpellBookPreviewByItemId(id, enable: true),
            _ => () => home.ShowTicketSpellBookPreview(id, 10, isPvp: true, isLegendaryRateUp: false),
        };

        open();
        client.RunFor(0.5f);
        Assert.Empty(client.App.Root.Descendants<BookPreview>());
    }

    /// <summary>
    /// A coin price above zero decides alone: 100 coins suffice whatever the gem price, and 101 are
    /// too many even with gems to spare. With no coin price the 5 gems are compared with the gem
    /// price, and 0 for both is free.
    /// </summary>
    [Theory]
    [InlineData(100, 999, true)]
    [InlineData(101, 1, false)]
    [InlineData(0, 5, true)]
    [InlineData(0, 6, false)]
    [InlineData(0, 0, true)]
    public void A_single_reward_can_be_bought_once_when_its_price_is_there(int coinPrice, int gemPrice, bool canBuy)
    {
        using var client = Client.AtHome(fields: new DocMap { ["coin"] = 100, ["gem"] = 5 });
        var bought = 0;
        var popup = client.Home.topBar.ShowSingleDiceRewardConfirmMsgPopup(1, 5, coinPrice, gemPrice, "Free", () => bought++);
        client.RunFor(0.4f);
        DoubleClick(client, popup.btnConfirm);
        Assert.Equal(canBuy ? 1 : 0, bought);
    }

    [Theory]
    [InlineData("CHECKOUT_CONFIRM", true)]
    [InlineData("BTN_BACK", false)]
    public void The_checkout_says_that_nothing_is_charged_and_yields_the_answer(string button, bool isTaken)
    {
        using var client = new Client();
        // The answer is kept and not awaited yet, because it arrives only after the button below
        // is clicked.
        var answer = CheckoutDialog.Ask("Starter Pack", "USD 4.99");
        client.WaitForKey("CHECKOUT_NOTE");
        client.Click(Texts.Text(button));
        Assert.Equal(isTaken, client.Await(answer));
    }

    /// <summary>
    /// Needs a preview that is open or about to open. It lets the preview run 0.4 seconds more
    /// before it hands out the button.
    /// </summary>
    private static SelectBtn PayButton(Client client)
    {
        var preview = client.WaitFor<BookPreview>();
        client.RunFor(0.4f);
        return preview.payBtn;
    }

    private static void DoubleClick(Client client, Node button)
    {
        // The point is taken before the first click, so the second lands on the same spot even if
        // the button has moved or gone by then.
        var point = button.WorldBounds.Center;
        client.Click(point);
        client.Click(point);
    }

    private sealed class QuestRecorder : IQuestSink
    {
        public List<QuestUnlockData> Reports { get; } = [];

        public Task UnlockQuests(List<QuestUnlockData> reports)
        {
            Reports.AddRange(reports);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Temporary quests go into the same list, so a purchase reported both ways would show up
        /// twice.
        /// </summary>
        public Task UnlockTempQuests(List<QuestUnlockData> reports) => UnlockQuests(reports);
    }
}
