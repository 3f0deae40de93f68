/*
 * Drives the whole game through its interface: a fight, a book, a class up, a change of team,
 * another fight and a restart. ArriveHome clears the popups that would cover the lobby, and is
 * needed after each launch and each fight. The state noted before the restart is then compared
 * with what the new client loads.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Home;

[Lengthy]
public class GameLoopTests
{
    /// <summary>
    /// Past the setting up of a player who is through the tutorial, the game is started as the executable starts it and
    /// played with the pointer and the wheel alone.
    /// </summary>
    [Fact]
    public void A_player_fights_opens_a_book_improves_the_deck_fights_again_and_finds_it_all_kept()
    {
        // The card count is set so that the duel book can be opened after the first fight. This
        // client only prepares the player; the game is played on the restarted one.
        using var device = Client.SignedIn(fields: new DocMap { ["pvpCardNum"] = 10 });
        using var client = device.Restart();
        client.Launch();
        ArriveHome(client);

        var coinsBefore = client.Player.coin;
        Fight(client);
        Assert.True(client.Player.coin > coinsBefore);
        // The top bar counts up to the new balance over time, so it is waited for rather than
        // compared at once.
        client.WaitUntil(() => client.Home.topBar.coin == client.Player.coin, seconds: 5, "the top bar to count the coins in");
        var reward = OpenDuelBook(client);
        Assert.NotEmpty(reward);

        client.OpenPage(PageTag.Ball);
        var owned = DiceManager.Instance.GetUnlockedDiceLevelData();
        // First throws when no dice can be improved, so the test relies on the player owning one
        // that is ready. The last owned dice is the one moved into the team.
        var (improved, found) = (owned.First(dice => dice.isClassUpAvailable).id, owned.Last().id);
        ClassUp(client, improved);
        client.PickDice(found);
        client.Click(client.DicePage.changeMemberBtn);
        client.Click(client.DicePage.teamPanel.CurrentRow.teamDices[4]);
        client.OpenPage(PageTag.Home);
        Fight(client);
        // Noted after the second fight, so that its coins are included. Both dice lists are sorted
        // by id, because their order does not matter.
        var (coins, dice) = (client.Player.coin, client.Player.diceList.OrderBy(entry => entry.id).ToList());

        using var again = client.Restart();
        again.Launch();
        ArriveHome(again);
        // Wins and losses are added up, so this counts the two fights and not their outcomes.
        Assert.Equal((2, coins), (again.Player.pvpWin + again.Player.pvpLose, again.Player.coin));
        Assert.Equal(dice, again.Player.diceList.OrderBy(entry => entry.id));
        Assert.Equal(1, dice.Single(entry => entry.id == improved).level);
        // Index 4 is the fifth place, so the first four members stay and the picked dice comes
        // last.
        Assert.Equal([1, 2, 3, 4, found], again.Player.teams[0]);
        again.OpenPage(PageTag.Ball);
        Assert.Equal(found, again.DicePage.teamPanel.CurrentRow.teamDices[4].diceId);
    }

    /// <summary>Waits for the lobby and clicks away whatever the day opens on arrival.</summary>
    private static void ArriveHome(Client client)
    {
        // The extra second gives popups time to open before the loop looks for them.
        client.WaitForHome().RunFor(1);
        // Takes the last popup that is not already closing, so none is clicked twice. Each must be
        // destroyed before the next look, and the half second lets a following one open.
        while (client.App.Root.Descendants<UIPopupPanel>().LastOrDefault(popup => !popup.IsClosing) is { } popup)
        {
            if (popup.CloseButton is { } close)
                client.Click(close);
            else
                client.ClickKey("BTN_CONFIRM");
            client.WaitUntil(() => popup.IsDestroyed);
            client.RunFor(0.5f);
        }
    }

    private static void Fight(Client client)
    {
        // Only a win pays coins, and a rival that stands still makes the win the player's whatever the draws.
        client.App.Provide<BotFactory>(() => new StillBot());
        // The still bot has to be provided before this, since the search is what leads to the
        // battle against it.
        client.Play(coop: false, "SEARCH_QUICK").WaitForScene(SceneNames.BotPvp);
        client.WaitUntil(() => client.Battle.didStartGame);
        new AutoPlayer(client).PlayUntil(() => client.App.Find<ResultPage>() is { IsShown: true });
        client.ConfirmResult();
        ArriveHome(client);
    }

    private static List<SpellBookReward> OpenDuelBook(Client client)
    {
        client.Click(client.Lobby.pvpBook);
        client.Click(client.WaitFor<TicketSpellBookPreview>().payBtn);
        return client.CollectReveal();
    }

    /// <summary>
    /// The dice is picked first because the details panel shows the current choice. Settle lets the
    /// upgrade finish before its panel is closed.
    /// </summary>
    private static void ClassUp(Client client, int id)
    {
        var details = client.DicePage.detailsPanel;
        client.PickDice(id);
        client.Click(details.iconPanel.levelUpBtn);
        client.Click(details.upgradePanel.upgradeBtn);
        client.Settle();
        client.Click(details.upgradePanel.cancelBtn);
    }
}
