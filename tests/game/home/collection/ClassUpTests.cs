/*
 * Covers raising a dice's class, from the dice page, from the lobby's popup and by calling
 * ClassUpPayment directly. Begin, from the base class, signs the player in with chosen coins,
 * class-ups and copies for dice 1 and opens the dice page, so it must come first in each test. The
 * tests then compare the shown or stored values with costs read from the game's own table by
 * BasicClassUps, so a change of prices does not break them.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Details;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Home.Collection;

public class ClassUpTests : DicePageTest
{
    /// <summary>
    /// Looked up anew at each use, so an assertion sees the dice as the manager holds it then.
    /// Single throws unless exactly one dice has the id.
    /// </summary>
    private static DiceData Dice => DiceManager.Instance.AllDice.Single(dice => dice.id == 1);

    private Button Open => Page.detailsPanel.iconPanel.levelUpBtn;

    private Button Confirm => Page.detailsPanel.upgradePanel.upgradeBtn;

    [Fact]
    public void Class_ups_follow_one_another_down_to_the_last_coin_and_copy()
    {
        // Gives exactly the cost of the first two class-ups, so both must succeed and leave zero
        // coins and copies; an overcharge would stop the second.
        var rows = BasicClassUps()[..2];
        Begin(coin: rows.Sum(row => row.coin), copies: rows.Sum(row => row.cpy));

        // Starts choosing a deck place before the upgrade panel is opened; the check of
        // selectMember below shows that this choice does not outlast the class-ups.
        Client.Click(Page.changeMemberBtn);
        Client.Click(Open);
        Client.Click(Confirm);
        Client.Click(Confirm);
        Client.Settle();

        var stored = Client.Stored;
        Assert.Equal((0, 2, 0), (stored.GetInt("coin"), stored.GetInt("diceList.0.level"), stored.GetInt("diceList.0.copy")));
        Assert.Equal(0, Client.Home.topBar.coin);
        Assert.False(Confirm.Interactable || Page.selectMember || Client.Home.menuBar.DotOf(PageTag.Ball).Active);

        Client.ClickKey("BTN_CANCEL");
        Client.OpenPage(PageTag.Home);
    }

    [Fact]
    public void A_second_payment_is_refused_while_the_first_is_on_its_way()
    {
        Begin(coin: 5000, copies: 50);
        var price = ClassUpPayment.PriceOf(Dice);
        var payment = ClassUpPayment.Instance;

        // Both payments are started before either is awaited. The second must return false without
        // charging, which leaves one class-up and one price taken.
        var paid = Client.Await(Task.WhenAll(payment.UpgradeDice(Dice), payment.UpgradeDice(Dice)));

        Assert.Equal([true, false], paid);
        Assert.Equal((1, 5000 - price), (Dice.diceLevel, Client.Player.coin));
    }

    [Fact]
    public void A_failed_save_gives_the_coins_back_and_says_so()
    {
        Begin(coin: 5000, copies: 50);
        Client.Click(Open);
        // Lets earlier work finish before the server stops, so that the class-up is the save that
        // fails.
        Client.Settle();
        Client.Server.Stop();

        Client.Click(Confirm);
        Client.WaitForKey("TEXT_LOST_CONNECTION");

        Assert.Equal((5000, 0, 50), (Client.Player.coin, Dice.diceLevel, Dice.currentCopy));
    }

    [Fact]
    public void The_lobby_popup_can_take_a_dice_to_its_top_class_and_no_further()
    {
        // A row's lv is the class it starts from, so the last row leads to lv + 1. The shown level
        // is one more than the class-ups, so top - 2 of them leave the dice one short of the top.
        var top = BasicClassUps()[^1].lv + 1;
        Begin(coin: 900_000, classUps: top - 2, copies: 90_000);
        Client.OpenPage(PageTag.Home);

        Client.Click(Client.Lobby.teamPanel.teams.teamDices[0]);
        var popup = Client.WaitFor<StoneDetailPanel>();
        Client.Click(popup.btn_upgrade);
        Client.Click(popup.upgradePanel.upgradeBtn);
        Client.WaitForKey("TEXT_TOP_CLASS");
        Assert.False(popup.upgradePanel.upgradeBtn.IsShown);

        Client.Click(Assert.IsType<Button>(popup.CloseButton));
        Client.OpenPage(PageTag.Ball);
        Assert.Equal(top, Dice.level);
        Assert.False(Open.IsShown);
        Assert.True(Client.ShowsKey("CARD_TOP_LEVEL"));
    }

    [Fact]
    public void A_preview_lasts_as_long_as_its_button_is_held()
    {
        Begin(copies: 50);
        var stats = Page.detailsPanel.descriptionPanel;

        Client.Press(stats.powerUpPreviewBtn.WorldBounds.Center);
        Assert.Equal(PreivewStatus.PowerUp, stats.currentState);
        Client.Release();
        Assert.Equal(PreivewStatus.ClassUp, stats.currentState);
    }

    /// <summary>
    /// Reads the costs for the basic rarity in order of lv, which the tests rely on when they take
    /// the first two rows or the last.
    /// </summary>
    private RemoteDiceUpData[] BasicClassUps() =>
    [
        .. JsonUtils.FromJsonArray<RemoteDiceUpData>(Client.App.Assets.ReadText("remote/dice_up_list.json"))
            .Where(row => row.rare == (int)DiceRare.Basic).OrderBy(row => row.lv),
    ];
}
