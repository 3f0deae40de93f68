/*
 * Plays battles in the real executable and checks what they leave in its data folder. Each test
 * signs a guest up headless on that folder, then opens the game there and clicks its way through,
 * while the game's log tells how far it has come. Once the process has ended, a second headless
 * client compares the stored numbers with those from before. The steps share the folder and the
 * instance's fields, so they must run in this order.
 */
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Kit.Desktop;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Desktop;

/// <summary>Whole battles in the game's own window, played with the mouse alone, and what the back end keeps of them.</summary>
public sealed class BattleWindowTests : IDisposable
{
    /// <summary>
    /// The order counts: the signs that AssertKept expects line up with these names by position.
    /// </summary>
    private static readonly string[] Record = ["trophyNum", "coin", "pvpCardNum", "pvpWin", "pvpLose"];

    /// <summary>
    /// Static, as xunit makes a new instance for each test: the first to need a point plays the
    /// measuring battle, and the others reuse it.
    /// </summary>
    private static readonly Lazy<Layout> layout = new(Layout.Measure);

    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();
    private readonly VirtualWorld world = new() { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };
    private string playerId = "";
    private int[] before = [];
    private int questProgress;

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Giving_up_asks_costs_trophies_and_is_kept()
    {
        // A loss has to show as a drop, so the player starts with trophies to lose.
        SignUp(new DocMap { ["trophyNum"] = 30 });

        Fight((window, _) =>
        {
            // Fight repeats both clicks each turn until the log tells of the end, so one that came
            // too early is made again.
            window.Click(layout.Value.GiveUp);
            Thread.Sleep(600);
            window.Click(layout.Value.Confirm);
        });

        AssertKept(won: false);
    }

    [Fact]
    public void An_idle_player_loses_and_the_loss_is_kept()
    {
        SignUp(new DocMap { ["trophyNum"] = 30 });

        Fight((_, _) => { });

        AssertKept(won: false);
    }

    /// <summary>The bot holds out for some minutes of real time, so this runs only when asked for: -explicit on.</summary>
    [Fact(Explicit = true)]
    public void Summoning_merging_and_powering_up_win_and_the_win_is_kept()
    {
        // Strong dice shorten the wait for the bot to run out of lives.
        var strong = new DocMap();
        foreach (var slot in Enumerable.Range(0, 5))
            strong[$"diceList.{slot}.level"] = 10;
        SignUp(strong);
        var (cells, random) = (layout.Value.Cells, new Random(1));

        Fight((window, turn) =>
        {
            window.Click(layout.Value.Summon);
            // Turn 0 presses power-up 0, turn 4 the next, and so on, starting over after the last.
            if (turn % 4 == 0)
                window.Click(layout.Value.PowerUps[turn / 4 % layout.Value.PowerUps.Length]);
            // Nothing reads the board: merges come from chance hits among many drags, whose two
            // cells may even be the same. The fixed seed repeats their sequence.
            window.Drag(cells[random.Next(cells.Length)], cells[random.Next(cells.Length)]);
        });

        AssertKept(won: true);
    }

    /// <summary>Leaves a signed-in guest at home in the folders that the executable uses with its embedded server.</summary>
    private void SignUp(DocMap fields)
    {
        using var server = Server();
        using var client = Client.SignedIn(Device(server), fields);
        playerId = client.Player.id;
        client.GoHome(loginPopups: true);
        // Claimed before the numbers are read, so that the gifts don't count as the battle's gain.
        client.ClaimTodaysGifts();
        before = client.StoredNumbers(Record);
        questProgress = QuestProgress(client);
    }

    /// <summary>Goes from the lobby into a battle, acts until it ends, and confirms the result on the way home.</summary>
    private void Fight(Action<RealWindow, int> act)
    {
        using var window = display.Open("quillbrook", ["--data", data.Path]);
        var log = data.File("logs/game.log");
        int Count(string line) => File.Exists(log) ? Lines(log).Count(text => text.Contains(line, StringComparison.Ordinal)) : 0;

        window.Process.WaitUntil(() => Count(PageManager.EnteredLine) > 0, "the lobby");
        Thread.Sleep(3000);
        window.Click(layout.Value.Pvp);
        Thread.Sleep(1500);
        window.Click(layout.Value.QuickMatch);
        window.Process.WaitUntil(() => Count(GameManager.BegunLine) > 0, "the battle to begin");

        var turn = 0;
        window.Process.WaitUntil(
            () =>
            {
                act(window, turn++);
                Thread.Sleep(300);
                return Count(GameManager.WonLine) + Count(GameManager.LostLine) > 0;
            },
            "the battle's end",
            seconds: 900);

        window.Process.WaitUntil(
            () =>
            {
                // The click is repeated until the result can take it and the log shows a second
                // entry; the first was the lobby at the start.
                window.Click(layout.Value.Ok);
                Thread.Sleep(500);
                return Count(PageManager.EnteredLine) > 1;
            },
            "the way home");
        // The process has to end before AssertKept starts a server on the same folder, and exit
        // code 0 shows that it handled the signal and shut down by itself.
        window.Process.Signal("TERM");
        Assert.Equal(0, window.Process.WaitForExit());
    }

    /// <summary>Signs in again headless, and reads what the battle left in the back end.</summary>
    private void AssertKept(bool won)
    {
        using var server = Server();
        using var client = Client.SignedIn(Device(server));
        Assert.Equal(playerId, client.Player.id);
        // Only the direction counts: trophies going from 30 to 25 would give -1, and an unchanged
        // number gives 0, so the size of a reward doesn't matter here.
        var change = client.StoredNumbers(Record).Zip(before, (after, earlier) => Math.Sign(after - earlier)).ToArray();

        // Trophies, coins, tickets, wins and losses.
        int[] expected = won ? [1, 1, 1, 1, 0] : [-1, 0, 0, 0, 1];
        Assert.Equal(expected, change);
        Assert.Equal(1, client.CountOwn(Collections.History));
        Assert.True(QuestProgress(client) > questProgress);
    }

    private static int QuestProgress(Client client) => client.Await(QuestManager.Instance.GetPlayerQuestList()).Sum(quest => quest.progress);

    private TestServer Server() => new(world.Time, options => options with { DataFolder = data.File("server") });

    /// <summary>
    /// The same world, folder and realm each time let the second sign-in find the first one's
    /// account, which AssertKept checks by its id.
    /// </summary>
    private ClientOptions Device(TestServer server) => new()
    {
        World = world,
        Server = server,
        DataFolder = Directory.CreateDirectory(data.File("clients/local")).FullName,
        Realm = "embedded",
    };

    private static IEnumerable<string> Lines(string path)
    {
        // The game still has the log open for writing while this reads it, so the share mode must
        // allow that.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    /// <summary>Where the buttons and cells lie, in the game's units, as a headless twin of the game finds them.</summary>
    private sealed record Layout(
        Vector2 Pvp, Vector2 QuickMatch, Vector2 Summon, Vector2[] PowerUps, Vector2[] Cells, Vector2 GiveUp, Vector2 Confirm, Vector2 Ok)
    {
        /// <summary>
        /// A point can be taken only while its page is shown, so the twin goes the whole way
        /// itself: lobby, search, battle, giving up, result.
        /// </summary>
        public static Layout Measure()
        {
            using var twin = Client.AtHome().WithBareHome();
            var pvp = Center(twin.Lobby.btnPvp);
            twin.Click(twin.Lobby.btnPvp);
            twin.RunFor(0.5f);
            var quick = ButtonOf(twin, "SEARCH_QUICK");
            twin.Choose("SEARCH_QUICK").WaitUntil(() => twin.App.Find<GameManager>() is { didStartGame: true });

            var board = twin.Board;
            var (summon, giveUp) = (Center(twin.SummonButton), Center(twin.GiveUpButton));
            var powerUps = board.Manager.diceUpgradeButtons.Select(Center).ToArray();
            var cells = board.Grid.cells.Select(Center).ToArray();
            twin.Click(twin.GiveUpButton);
            twin.RunFor(0.3f);
            var confirm = ButtonOf(twin, "BTN_CONFIRM");
            twin.Click(confirm);
            twin.WaitUntil(() => twin.App.Find<ResultPage>()?.nextBtn.IsShown == true);
            var ok = Center(twin.App.Find<ResultPage>()?.nextBtn ?? twin.App.Root);
            return new Layout(pvp, quick, summon, powerUps, cells, giveUp, confirm, ok);
        }

        private static Vector2 Center(Node node) => node.WorldBounds.Center;

        /// <summary>
        /// Finds labels by their localized text and climbs from each to the clickable node around
        /// it. Of several, the last that can be reached counts, and with none it throws.
        /// </summary>
        private static Vector2 ButtonOf(Client twin, string key) => twin.ShownLabels
            .Where(label => label.Text == Texts.Text(key))
            .Select(label => label.Closest<IClickHandler>()).OfType<Node>().Last(twin.CanReach).WorldBounds.Center;
    }
}
