using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Kit.Desktop;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Desktop;

/// <summary>The loop of the game in its own window, worked by mouse, with a headless guide that shows where to click.</summary>
public sealed class HomeWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();
    private readonly VirtualWorld world = new() { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The player owns every kind, so that the book's draw, which differs between the window and its guide, cannot
    /// reorder the collection; it changes only the copies.
    /// </summary>
    [Fact]
    public void A_player_fights_opens_a_book_improves_the_deck_fights_again_and_finds_it_all_kept()
    {
        var (playerId, copiesBefore, fields) = SignUp();
        using var guide = Client.SignedIn(fields: fields).GoHome(loginPopups: true);
        guide.ClaimTodaysGifts();
        int found;

        using (var window = Launch(lobbies: 1))
        {
            Fight(window, guide, lobbies: 2);

            Follow(window, guide, guide.Lobby.pvpBook);
            Follow(window, guide, guide.WaitFor<TicketSpellBookPreview>().payBtn);
            var reveal = guide.WatchReveal();
            window.Process.WaitUntil(
                () =>
                {
                    window.Click(Vector2.Zero);
                    Thread.Sleep(600);
                    return Count(SpellBookRewardPanel.ShownLine) > 0;
                },
                "every cell of the book");
            Follow(window, guide, reveal.quitBtn);

            Follow(window, guide, guide.Home.menuBar.menuButtons[(int)PageTag.Ball]);
            var page = guide.DicePage;
            var list = page.sortingList.ballListContainer.dataList.ToList();
            (var improved, found) = (list[0].id, list[5].id);
            Assert.DoesNotContain(found, guide.Player.teams[0]);
            ClickCard(window, guide, improved);
            Follow(window, guide, page.detailsPanel.iconPanel.levelUpBtn);
            Follow(window, guide, page.detailsPanel.upgradePanel.upgradeBtn);
            guide.Settle();
            Follow(window, guide, page.detailsPanel.upgradePanel.cancelBtn);
            ClickCard(window, guide, found);
            Follow(window, guide, page.changeMemberBtn);
            Follow(window, guide, page.teamPanel.CurrentRow.teamDices[4]);

            Follow(window, guide, guide.Home.menuBar.menuButtons[(int)PageTag.Home]);
            Fight(window, guide, lobbies: 3);
            Close(window);
        }

        using (var again = Launch(lobbies: 4))
            Close(again);

        using var server = Server();
        using var client = Client.SignedIn(Device(server));
        var player = client.Player;
        Assert.Equal((playerId, 2, 0), (player.id, player.pvpLose, player.pvpCardNum));
        Assert.Equal([1, 2, 3, 4, found], player.teams[0]);
        Assert.Equal(1, player.diceList.Single(dice => dice.id == 1).level);
        Assert.True(player.diceList.Sum(dice => dice.copy) > copiesBefore - ClassUpCopies, "The book's copies are kept.");
        Assert.Equal(2, client.CountOwn(Collections.History));
    }

    private const int ClassUpCopies = 2;

    /// <summary>
    /// Leaves a signed-in guest at home in the folders that the executable uses with its embedded server. They own every
    /// kind, with the copies for a class-up of the first, and a full duel book.
    /// </summary>
    private (string Id, int Copies, DocMap Fields) SignUp()
    {
        using var server = Server();
        using var client = Client.SignedIn(Device(server));
        var kinds = DiceManager.Instance.AllDice.Select(dice => (dice.id, 0, dice.id == 1 ? 10 : 0)).ToArray();
        var fields = new DocMap { ["coin"] = 1000, ["pvpCardNum"] = 10, ["trophyNum"] = 30, ["diceList"] = Client.DiceList(kinds) };
        client.Give(fields);
        client.GoHome(loginPopups: true);
        client.ClaimTodaysGifts();
        return (client.Player.id, client.Player.diceList.Sum(dice => dice.copy), fields);
    }

    private RealWindow Launch(int lobbies)
    {
        var window = display.Open("quillbrook", ["--data", data.Path]);
        window.Process.WaitUntil(() => Count(PageManager.EnteredLine) == lobbies, "the lobby");
        return window;
    }

    private static void Close(RealWindow window)
    {
        window.Process.Signal("TERM");
        Assert.Equal(0, window.Process.WaitForExit());
    }

    /// <summary>Goes from the lobby into a battle against the bot, gives it up, and confirms the result on the way home.</summary>
    private void Fight(RealWindow window, Client guide, int lobbies)
    {
        var begun = Count(GameManager.BegunLine);
        Follow(window, guide, guide.Lobby.btnPvp);

        // The window's battle runs on its own clock, and an idle player loses it within half a minute: the guide goes into
        // its battle and gives up first, so that the window, once in its battle, waits for nothing but its own pictures.
        var search = guide.ButtonWith(Texts.Text("SEARCH_QUICK"));
        using var quickMatch = window.Foresee(guide, search);
        guide.Click(search);
        guide.WaitUntil(() => guide.App.Find<GameManager>() is { didStartGame: true });
        using var flag = window.Foresee(guide, guide.GiveUpButton);
        guide.Click(guide.GiveUpButton);
        var confirm = guide.ButtonWith(Texts.Text("BTN_CONFIRM"));
        using var question = window.Foresee(guide, confirm);

        window.Click(quickMatch);
        window.Process.WaitUntil(() => Count(GameManager.BegunLine) > begun, "the battle to begin");
        window.Click(flag);
        window.Click(question);
        guide.Click(confirm);
        guide.WaitUntil(() => guide.App.Find<ResultPage>()?.nextBtn.IsShown == true);
        Follow(window, guide, guide.App.Find<ResultPage>()?.nextBtn ?? guide.App.Root);
        guide.WaitForHome();
        window.Process.WaitUntil(() => Count(PageManager.EnteredLine) == lobbies, "the way home");
    }

    /// <summary>Clicks a card of the collection where the guide shows it; its copies may differ from the guide's.</summary>
    private static void ClickCard(RealWindow window, Client guide, int id)
    {
        StoneList? card = null;
        guide.WaitUntil(
            () => (card = guide.DicePage.sortingList.ballListContainer.Descendants<StoneList>()
                .FirstOrDefault(shown => shown.id == id && guide.CanReach(shown))) is not null,
            seconds: 10,
            $"the card of dice {id}");
        var target = card ?? throw new InvalidOperationException();
        guide.RunFor(1);
        window.Click(target.WorldBounds.Center);
        guide.Click(target);
    }

    private static void Follow(RealWindow window, Client guide, Node node)
    {
        window.ClickAsGuided(guide, node);
        guide.Click(node);
    }

    private int Count(string line)
    {
        var log = data.File("logs/game.log");
        if (!File.Exists(log))
            return 0;
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n').Count(text => text.Contains(line, StringComparison.Ordinal));
    }

    private TestServer Server() => new(world.Time, options => options with { DataFolder = data.File("server") });

    private ClientOptions Device(TestServer server) => new()
    {
        World = world,
        Server = server,
        DataFolder = Directory.CreateDirectory(data.File("clients/local")).FullName,
        Realm = "embedded",
    };
}
