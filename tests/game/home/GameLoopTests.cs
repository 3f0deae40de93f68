using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Home;

public class GameLoopTests
{
    [Fact]
    public void A_player_fights_opens_a_book_improves_the_deck_fights_again_and_finds_it_all_kept()
    {
        using var client = Client.AtHome(fields: new DocMap { ["pvpCardNum"] = 10 });
        Fight(client);
        OpenDuelBook(client);

        client.OpenPage(PageTag.Ball);
        var owned = DiceManager.Instance.GetUnlockedDiceLevelData();
        var (improved, found) = (owned.First(dice => dice.isClassUpAvailable).id, owned.Last().id);
        ClassUp(client, improved);
        client.PickDice(found);
        client.Click(client.DicePage.changeMemberBtn);
        client.Click(client.DicePage.teamPanel.CurrentRow.teamDices[4]);
        client.OpenPage(PageTag.Home);
        Fight(client);
        var (coins, dice) = (client.Player.coin, client.Player.diceList.OrderBy(entry => entry.id).ToList());

        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        Assert.Equal((2, coins), (again.Player.pvpWin + again.Player.pvpLose, again.Player.coin));
        Assert.Equal(dice, again.Player.diceList.OrderBy(entry => entry.id));
        Assert.Equal(1, dice.Single(entry => entry.id == improved).level);
        Assert.Equal([1, 2, 3, 4, found], again.Player.teams[0]);
    }

    private static void Fight(Client client)
    {
        client.Play(coop: false, "SEARCH_QUICK").WaitForScene(SceneNames.BotPvp);
        client.WaitUntil(() => client.Battle.didStartGame);
        new AutoPlayer(client).PlayUntil(() => client.App.Find<ResultPage>() is { IsShown: true });
        client.ConfirmResult();
        client.Lobby.showLoginPopup = true;
        client.WaitForHome().RunFor(5);
    }

    private static void OpenDuelBook(Client client)
    {
        client.Click(client.Lobby.pvpBook);
        client.Click(client.WaitFor<TicketSpellBookPreview>().payBtn);
        client.CollectReveal();
    }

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
