/*
 * Plays online battles through real processes: one server and two game windows on a virtual
 * display, worked only by clicks and typing. The test cannot look into the windows, so it clicks
 * where Layout found the buttons in headless clients and follows progress in each player's log
 * file. StartAll signs the players up in the server's folder before the server process opens it,
 * and StopAll ends that process before a test reads the results from the same folder. Between
 * those two, the helpers choose a mode, find a match, summon, give up and go home, in that order.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Desktop;
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Coop;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Home;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Opponents.Search;
using Quillbrook.Kit.Desktop;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Desktop;

/// <summary>Two games, each in a window of its own, meet on a server that runs alone and fight one battle with the mouse.</summary>
[Lengthy]
public sealed class OnlineWindowTests : IDisposable
{
    private const int WindowWidth = 540, WindowHeight = 960;

    /// <summary>
    /// Measuring plays a headless battle to its end, so each layout is made only when a case first
    /// asks for it and is then shared by the later ones.
    /// </summary>
    private static readonly Lazy<Layout> pvpLayout = new(() => Layout.Measure(coop: false));
    private static readonly Lazy<Layout> coopLayout = new(() => Layout.Measure(coop: true));

    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();
    /// <summary>
    /// This clock drives the servers and clients inside the test; it starts at the present because
    /// the processes that use their data afterwards run on real time.
    /// </summary>
    private readonly VirtualWorld world = new() { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };
    /// <summary>
    /// The port is fixed before anything starts, because a player's client folder and realm are
    /// derived from the address and must be the same at sign-up and in the window.
    /// </summary>
    private readonly Uri address = new($"http://127.0.0.1:{FreePort()}/");
    private readonly List<Player> players = [];

    public void Dispose()
    {
        // The windows go before the display that they are on, and the folder that the games write
        // to goes last. Window is null for a player whose game was never opened.
        foreach (var player in players)
            player.Window?.Dispose();
        display.Dispose();
        data.Dispose();
    }

    /// <summary>Each case takes most of a minute of real time, so two of them run only when asked for: -explicit on.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true, Explicit = true)]
    [InlineData(true, false, Explicit = true)]
    public void Two_windows_meet_and_both_see_the_battle_end_the_same_way(bool coop, bool byCode)
    {
        var layout = (coop ? coopLayout : pvpLayout).Value;
        using var server = StartAll();
        var (host, friend) = (players[0], players[1]);
        ChooseMode(coop ? layout.Coop : layout.Pvp);
        if (byCode)
        {
            host.Window!.Click(layout.Private);
            Thread.Sleep(1000);
            host.Window.Click(layout.Create);
            var created = host.WaitForLog("Created the room ", count: 1, "a room code");
            // The code is what follows the last space: a line that ends in "room 1234" gives
            // "1234". WaitForLog has already trimmed the end of the line.
            var code = created[(created.LastIndexOf(' ') + 1)..];
            friend.Window!.Click(layout.Private);
            Thread.Sleep(1000);
            friend.Window.Click(layout.Join);
            Thread.Sleep(1000);
            // The click puts the cursor in the field, without which the typed code would go
            // nowhere.
            friend.Window.Click(layout.CodeField);
            friend.Window.Type(code);
            friend.Window.Click(layout.Enter);
        }
        else
        {
            QuickMatch(layout);
        }

        Summon(layout, turns: 20);
        // The friend gives up, so in PvP the host must log the win and the friend the loss. A coop
        // battle has one line for its end, whoever gave up.
        GiveUpAndGoHome(layout, friend, coop ? [CoopGameManager.EndedLine] : [GameManager.WonLine, GameManager.LostLine]);

        if (!coop)
        {
            Assert.Equal(1, host.Logged(GameManager.WonLine));
            Assert.Equal(1, friend.Logged(GameManager.LostLine));
        }
        // The server process has to be gone before Server() opens the folder that it stored the
        // players in.
        StopAll(server);

        using var store = Server();
        string[] fields = coop ? ["pveNum", "pveCardNum"] : ["pvpWin", "pvpLose"];
        // A friendly PvP battle is not paid.
        int[][] expected = coop ? [[1, 1], [1, 1]] : byCode ? [[0, 0], [0, 0]] : [[1, 0], [0, 1]];
        // Numbers reduces each count to its sign, so [1, 0] for pvpWin and pvpLose means at least
        // one win and no loss. The order is host, then friend.
        Assert.Equal(expected, players.Select(player => Numbers(store, player.Id, fields)));
    }

    /// <summary>Most of two minutes of real time.</summary>
    [Fact]
    public void A_game_killed_in_a_battle_comes_back_into_it_and_one_killed_after_the_battle_stays_at_home()
    {
        var layout = pvpLayout.Value;
        using var server = StartAll();
        var friend = players[1];
        ChooseMode(layout.Pvp);
        QuickMatch(layout);
        Summon(layout, turns: 5);

        // Each wave begins with the same line, so the return is told by the search that it starts.
        var rejoin = $"going on with {MatchState.Rejoin}";
        Relaunch(friend);
        friend.WaitForLog(rejoin, count: 1, "the room to be joined again");
        // The log outlives the killed process, so the first battle's line still counts and the
        // return has to add the second.
        friend.WaitForLog(GameManager.BegunLine, count: 2, "the battle to be taken up again");
        GiveUpAndGoHome(layout, friend, [GameManager.WonLine, GameManager.LostLine]);

        Relaunch(friend);
        // The first start logged one entry and the way home another, so this start has to bring
        // the third.
        friend.WaitForLog(PageManager.EnteredLine, count: 3, "the lobby once more");
        // The one rejoin is that of the first relaunch; the second start must not even try, which
        // is why a failed attempt is counted too.
        Assert.Equal((1, 0), (friend.Logged(rejoin), friend.Logged(LaunchManager.RejoinFailedLine)));
        StopAll(server);
    }

    /// <summary>Starts the server alone, and a signed-in guest's game in a window of its own for each of two players.</summary>
    private ChildProcess StartAll()
    {
        // Both sign-ups open the server's folder within this process and close it again, so they
        // must be finished before the server process starts on it.
        players.AddRange([SignUp("host"), SignUp("friend")]);
        var server = display.Start("quillbrook", ["server", "--listen", address.AbsoluteUri, "--data", data.File("server")]);
        server.WaitForLine("Listening on");
        // The host's window stands at 0 and the friend's at 800. As each is 540 wide they do not
        // overlap, and a click meant for one cannot land on the other.
        foreach (var (player, x) in players.Zip([0, 800]))
            Launch(player, x);
        return server;
    }

    /// <summary>
    /// Fits only a player's first start: after a relaunch the old log would satisfy a count of 1 at
    /// once, so Relaunch calls Open and leaves the waiting to its caller.
    /// </summary>
    private void Launch(Player player, int x)
    {
        Open(player, x);
        player.WaitForLog(PageManager.EnteredLine, count: 1, "the lobby");
    }

    /// <summary>Kills the game, as a crash or a cut in the power would, and starts it again.</summary>
    private void Relaunch(Player player)
    {
        // The position is read while the window still exists, so that the new one takes the same
        // place.
        var x = player.Window!.Bounds.Left;
        player.Window.Process.Kill();
        player.Window.Dispose();
        Open(player, x);
    }

    /// <summary>
    /// The folder and the address must be those that SignUp used, or the game would not find the
    /// guest's session and would start as somebody else.
    /// </summary>
    private void Open(Player player, int x)
    {
        player.Window = display.Open("quillbrook", ["--data", player.Folder, "--server", address.AbsoluteUri]);
        player.Window.Place(x, 0, WindowWidth, WindowHeight);
    }

    private void ChooseMode(Vector2 mode)
    {
        // Nothing is read back from the windows here, so fixed pauses give the lobby, and then the
        // page of the chosen mode, time to settle before the next click.
        Thread.Sleep(3000);
        foreach (var player in players)
        {
            player.Window!.Click(mode);
            Thread.Sleep(1500);
        }
    }

    /// <summary>
    /// Both search at nearly the same time and so are matched with each other; Summon then waits
    /// for the battle to begin.
    /// </summary>
    private void QuickMatch(Layout layout)
    {
        foreach (var player in players)
            player.Window!.Click(layout.QuickMatch);
    }

    /// <summary>
    /// Waits until both battles have begun, then clicks in both windows once a turn, whether or not
    /// a summon can be paid for. With half a second a turn, 20 turns take at least ten seconds.
    /// </summary>
    private void Summon(Layout layout, int turns)
    {
        foreach (var player in players)
            player.WaitForLog(GameManager.BegunLine, count: 1, "the battle to begin");
        for (var turn = 0; turn < turns; turn++)
        {
            foreach (var player in players)
                player.Window!.Click(layout.Summon);
            Thread.Sleep(500);
        }
    }

    /// <summary>A game that has just come back shows its loading cover for a moment, so the question is asked until it is heard.</summary>
    private void GiveUpAndGoHome(Layout layout, Player giver, string[] ends)
    {
        giver.Window!.Process.WaitUntil(
            () =>
            {
                giver.Window.Click(layout.GiveUp);
                Thread.Sleep(600);
                giver.Window.Click(layout.Confirm);
                Thread.Sleep(3000);
                // Logged counts from the start of the log, so this works only for the giver's
                // first finished battle; an older ending would stop the loop after one round.
                return ends.Any(line => giver.Logged(line) > 0);
            },
            "the battle to be given up");
        foreach (var player in players)
        {
            // Taken before the first click on the result page: a player who has entered the lobby
            // once waits for the second entry. The click is repeated because the button may not be
            // there yet when the end is logged.
            var home = player.Logged(PageManager.EnteredLine) + 1;
            player.WaitForLog(ends, "the battle's end");
            player.Window!.Process.WaitUntil(
                () =>
                {
                    player.Window.Click(layout.Ok);
                    Thread.Sleep(500);
                    return player.Logged(PageManager.EnteredLine) >= home;
                },
                "the way home");
        }
    }

    /// <summary>
    /// The games end while their server still runs, and the server last. An exit code of 0 shows
    /// that each process handled the signal and closed down by itself.
    /// </summary>
    private void StopAll(ChildProcess server)
    {
        foreach (var player in players)
        {
            player.Window!.Process.Signal("TERM");
            Assert.Equal(0, player.Window.Process.WaitForExit());
        }
        server.Signal("TERM");
        Assert.Equal(0, server.WaitForExit());
    }

    /// <summary>
    /// Port 0 makes the system choose a free port. The listener is closed on return, so that the
    /// server process can bind that port.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Gives the sign of each field, so 3 becomes 1 and 0 stays 0: the tests ask whether something
    /// was counted, not how often. A missing player throws instead of passing for zeros.
    /// </summary>
    private static int[] Numbers(TestServer store, string id, string[] fields) =>
        store.Read(db => db.Get(Collections.Players, id)) is { } stored
            ? [.. fields.Select(field => Math.Sign(stored.GetInt(field)))]
            : throw new InvalidOperationException($"No player {id}.");

    /// <summary>Leaves a signed-in guest at home in the folder that the game uses for this server.</summary>
    private Player SignUp(string name)
    {
        var folder = data.File(name);
        using var server = Server();
        using var client = Client.SignedIn(
            new ClientOptions
            {
                World = world,
                Server = server,
                DataFolder = new DataFolder(folder).Client(address),
                Realm = new BackendSettings(address).Realm,
            },
            new DocMap { ["userName"] = name });
        client.GoHome(loginPopups: true);
        // With the login popups and the day's gifts dealt with here, the window can open on a
        // lobby whose buttons lie where Layout measured them.
        client.ClaimTodaysGifts();
        return new Player(client.Player.id, folder);
    }

    /// <summary>
    /// The process gets the outer folder as --data and keeps its store in the folder "server"
    /// within it, which is opened here directly. Call this only while the process is not running.
    /// </summary>
    private TestServer Server() => new(world.Time, options => options with { DataFolder = data.File("server/server") });

    /// <summary>
    /// One player across several runs of the game: Window is replaced at each start, while the
    /// folder, and with it the log, stays.
    /// </summary>
    private sealed class Player(string id, string folder)
    {
        public string Id => id;
        public string Folder => folder;
        public RealWindow? Window { get; set; }

        private string Log => Path.Combine(folder, "logs", "game.log");

        public int Logged(string line) => Lines().Count(text => text.Contains(line, StringComparison.Ordinal));

        /// <summary>
        /// Waits up to two minutes for at least count lines that contain the text, over all runs so
        /// far, and returns the newest of them.
        /// </summary>
        public string WaitForLog(string line, int count, string what)
        {
            Window!.Process.WaitUntil(() => Logged(line) >= count, what, seconds: 120);
            return Lines().Last(text => text.Contains(line, StringComparison.Ordinal)).TrimEnd();
        }

        public void WaitForLog(string[] lines, string what) =>
            Window!.Process.WaitUntil(() => lines.Any(line => Logged(line) > 0), what, seconds: 120);

        /// <summary>
        /// Gives no lines until the game has made its log, so that callers can poll from the start.
        /// </summary>
        private string[] Lines()
        {
            if (!File.Exists(Log))
                return [];
            // The game has the file open for writing, so the reader must allow that sharing to be
            // let in.
            using var reader = new StreamReader(File.Open(Log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Split('\n');
        }
    }

    /// <summary>Where the buttons lie, in the game's units, as headless twins of the game find them.</summary>
    private sealed record Layout(
        Vector2 Pvp, Vector2 Coop, Vector2 QuickMatch, Vector2 Private, Vector2 Create, Vector2 Join, Vector2 CodeField,
        Vector2 Enter, Vector2 Summon, Vector2 GiveUp, Vector2 Confirm, Vector2 Ok)
    {
        /// <summary>
        /// Walks one client through the lobby and the search pages and a second through a battle
        /// with a bot, and notes each button while its page is shown. The order of the steps
        /// matters, since ButtonOf finds only what can be clicked at that moment.
        /// </summary>
        public static Layout Measure(bool coop)
        {
            using var twin = Client.AtHome().WithBareHome();
            var (pvp, coopButton) = (Center(twin.Lobby.btnPvp), Center(twin.Lobby.btnCoop));
            twin.Play(coop, []);
            var (quick, friends) = (ButtonOf(twin, "SEARCH_QUICK"), ButtonOf(twin, "SEARCH_PRIVATE"));
            twin.Choose("SEARCH_PRIVATE");
            var (create, join) = (ButtonOf(twin, "ROOM_CREATE"), ButtonOf(twin, "ROOM_JOIN"));
            twin.Choose("ROOM_JOIN");
            var field = Center(twin.WaitFor<TextInput>());
            twin.Click(twin.WaitFor<TextInput>());
            // Something is typed and given time to show before the enter button is looked up, so
            // that the page is in the state in which the real window clicks it.
            twin.Type("1");
            twin.RunFor(0.3f);
            var enter = ButtonOf(twin, "ROOM_ENTER");

            using var fighter = Client.SignedIn(new ClientOptions { Seed = 2 }).WithBareHome();
            // The bot stays idle, as only the positions on the screen are wanted, and these are
            // measured separately for coop and PvP.
            if (coop)
                fighter.EnterBotCoop(partnerPlays: false);
            else
                fighter.EnterBotBattle(rivalPlays: false);
            var (summon, giveUp) = (Center(fighter.SummonButton), Center(fighter.GiveUpButton));
            fighter.Click(fighter.GiveUpButton);
            fighter.RunFor(0.3f);
            var confirm = ButtonOf(fighter, "BTN_CONFIRM");
            fighter.Click(confirm);
            fighter.WaitUntil(() => fighter.App.Find<ResultPage>()?.nextBtn.IsShown == true);
            var ok = Center(fighter.App.Find<ResultPage>()?.nextBtn ?? fighter.App.Root);
            return new Layout(pvp, coopButton, quick, friends, create, join, field, enter, summon, giveUp, confirm, ok);
        }

        private static Vector2 Center(Node node) => node.WorldBounds.Center;

        /// <summary>
        /// Goes from each label with the text, in the game's language, up to the nearest node that
        /// takes clicks, and picks the last one that can be reached. Throws if there is none.
        /// </summary>
        private static Vector2 ButtonOf(Client twin, string key) => twin.ShownLabels
            .Where(label => label.Text == Texts.Text(key))
            .Select(label => label.Closest<IClickHandler>()).OfType<Node>().Last(twin.CanReach).WorldBounds.Center;
    }
}
