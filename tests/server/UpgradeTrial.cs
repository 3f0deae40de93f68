/*
 * Drives stored data folders through a real server and game client, and turns whatever happens
 * into tab-separated rows. The test method queues the folder names and starts worker threads; each
 * hands a folder to Trial, which starts a server on a copy, runs the jobs, picks players through
 * Chosen and passes them one by one to Play. Step and View wrap the single actions, so that an
 * exception becomes a "fail" row rather than the end of the run. A running count of server errors
 * already reported goes along from action to action, which ties each new error to the action it
 * followed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Game.Tutorial;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Game.Social.Settings;
using static Quillbrook.Game.Progression.Rankings.RankingPage;

namespace Quillbrook.Tests.Server;

/// <summary>
/// Opens data folders that an earlier build of the server left behind, as an upgrade over them would: for each one it starts
/// the server on a copy, runs its jobs, and lets up to three of its players launch the game, look at their boards, history,
/// quests and profile, and give up a battle against a bot. What each view showed, and what failed, is written to
/// UPGRADE_RESULTS/UPGRADE_LABEL.tsv, so that two builds can be compared over the same folders.
/// </summary>
/// <remarks>
/// UPGRADE_SOURCE names the folder whose sub-folders hold a server.db; UPGRADE_LIST, if set, is a file that names the ones
/// to open, one a line; UPGRADE_WORKERS is how many are opened at once (4 by default).
/// </remarks>
public sealed partial class UpgradeTrial
{
    private const int PlayersPerDatabase = 3;

    [Fact(Explicit = true)]
    public void Every_stored_database_opens_and_shows_what_it_held()
    {
        // The three required settings are checked before anything is created, so a run with one
        // missing leaves no results folder behind.
        var source = Setting("UPGRADE_SOURCE") ?? throw new InvalidOperationException("Set UPGRADE_SOURCE.");
        var results = Setting("UPGRADE_RESULTS") ?? throw new InvalidOperationException("Set UPGRADE_RESULTS.");
        var label = Setting("UPGRADE_LABEL") ?? throw new InvalidOperationException("Set UPGRADE_LABEL.");
        var workers = int.Parse(Setting("UPGRADE_WORKERS") ?? "4");
        var names = Setting("UPGRADE_LIST") is { } list
            ? File.ReadAllLines(list).Select(line => line.Trim()).Where(line => line.Length > 0)
            : Directory.GetDirectories(source).Select(Path.GetFileName).OfType<string>();
        // A name without a server.db is dropped without a row, and that goes for a misspelt line
        // of UPGRADE_LIST too. The queue is complete before a worker starts, so a failed
        // TryDequeue means that the work is done.
        var folders = new ConcurrentQueue<string>(names
            .Where(name => File.Exists(Path.Combine(source, name, "server.db")))
            .Order(StringComparer.Ordinal));
        var lines = new ConcurrentBag<string>();
        var total = Stopwatch.StartNew();
        Directory.CreateDirectory(results);

        // Each folder's lines as it is done, to follow a long run by, and to keep what a crashed one got through.
        var partial = Path.Combine(results, $"{label}.partial");
        // The rows are appended below, so the file is emptied first; otherwise those that a
        // crashed run left under the same label would stay in it.
        File.WriteAllText(partial, "");
        var partialLock = new Lock();

        // Threads of its own rather than pool tasks, because only these let the stack size be set:
        // 16 << 20 is 16,777,216 bytes, or 16 MiB.
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            while (folders.TryDequeue(out var name))
            {
                List<string> done;
                // An exception that left the thread would end the whole process. Here it costs one
                // folder: its rows are replaced by a single "trial" failure, as the list that
                // Trial was filling is lost when it throws.
                try
                {
                    done = Trial(name, Path.Combine(source, name));
                }
                catch (Exception error)
                {
                    done = [Line(name, "", "trial", "fail", Describe(error))];
                }
                foreach (var line in done)
                    lines.Add(line);
                // Workers finish at any moment, and the lock keeps their appends to the one file
                // apart, so a folder's rows stay together.
                lock (partialLock)
                    File.AppendAllLines(partial, done);
            }
        }, maxStackSize: 16 << 20)).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // The bag's order depends on the threads, so the rows are sorted whole to make two runs
        // comparable. They group by folder, then player, then step by name and not by time:
        // "board-pvp" stands before "launch". The header is added after the sort to stay on top.
        var sorted = lines.Order(StringComparer.Ordinal).ToList();
        File.WriteAllLines(Path.Combine(results, $"{label}.tsv"), ["folder\tplayer\tstep\toutcome\tshown", .. sorted]);
        // Deleted only once the full table is written, so that a run which stops earlier still
        // leaves its partial rows.
        File.Delete(partial);
        TestContext.Current.SendDiagnosticMessage($"{sorted.Count} lines in {total.Elapsed}");
    }

    /// <summary>
    /// A variable set to an empty text counts as unset, so an empty UPGRADE_WORKERS still gives 4.
    /// </summary>
    private static string? Setting(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static List<string> Trial(string name, string original)
    {
        var lines = new List<string>();
        var clock = Stopwatch.StartNew();
        // The server writes to its folder, so it gets a copy and the source stays fit for the next
        // build. Only files directly in the folder are copied, not sub-folders. The copy is
        // removed as the method ends, after the finally block has stopped the server that uses it.
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(original))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));

        var world = new VirtualWorld();
        TestServer? server = null;
        var errorsSeen = 0;
        try
        {
            // Without a server there is nothing more to try. A failure of the jobs, by contrast,
            // is only noted, and the players still get their turn.
            if (!Step("start", () => server = Start(world, copy.Path)) || server is null)
                return lines;
            Step("jobs", () => server.RunJobs());
            var players = Chosen(server);
            Note("", "players", "ok", string.Join(' ', players.Select(player => player.UserId)));
            foreach (var (index, player) in players.Index())
                Play(server, world, player, index, lines, name, ref errorsSeen);
        }
        finally
        {
            server?.Dispose();
            // This row reaches the caller even after the early return, because the list returned
            // is the same object that is added to here.
            Note("", "seconds", "info", $"{Math.Round(clock.Elapsed.TotalSeconds)}");
        }
        return lines;

        // Runs one action on the server and notes it under an empty player. Errors that the server
        // logged meanwhile give "server-error" but still count as success; only an exception gives
        // "fail" and false. The server variable is read after the work, so the start step sees the
        // server it has just made.
        bool Step(string step, Action work)
        {
            try
            {
                work();
                var errors = ServerErrors(server, ref errorsSeen);
                Note("", step, errors.Length > 0 ? "server-error" : "ok", errors);
                return true;
            }
            catch (Exception error)
            {
                Note("", step, "fail", $"{Describe(error)} {ServerErrors(server, ref errorsSeen)}");
                return false;
            }
        }

        void Note(string player, string step, string outcome, string shown) => lines.Add(Line(name, player, step, outcome, shown));
    }

    private static TestServer Start(VirtualWorld world, string data)
    {
        // The game comes back to its data later than it was last written: the clock moves on past the last sign-in. The
        // server that looks is let go, rather than started again on its port, which another may have taken meanwhile.
        DateTime latest;
        // This server is disposed before the second one opens the same folder. With no tokens
        // stored, the latest time is the default DateTime, which lies before the clock, and the
        // clock stays put.
        using (var look = new TestServer(world.Time, Configure))
            latest = look.Read(db => db.Find(Query.On(PrivateCollections.Tokens)).Select(Stamp).DefaultIfEmpty().Max());
        // The clock is only ever moved forward here: a last sign-in at 10:00, later than the
        // clock, sets it to 10:01. The stored time is marked as UTC without being converted, since
        // an unspecified kind would be taken for local time.
        if (latest > world.Time.GetUtcNow().UtcDateTime)
            world.Time.SetUtcNow(new DateTimeOffset(DateTime.SpecifyKind(latest, DateTimeKind.Utc)).AddMinutes(1));
        return new TestServer(world.Time, Configure);

        ServerOptions Configure(ServerOptions options) => options with { DataFolder = data };

        // A token whose date is missing or unreadable counts as the earliest time, so one odd
        // record neither stops the start nor moves the clock.
        static DateTime Stamp(Document token)
        {
            try
            {
                return token.GetTime("createDate") ?? default;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return default;
            }
        }
    }

    /// <summary>
    /// IsReady only serves the order in Chosen; Play goes by the two ids.
    /// </summary>
    private sealed record Pick(string AccountId, int UserId, bool IsReady);

    /// <summary>Real players who have accounts, by their number; first those who have played the game past its tutorial.</summary>
    private static List<Pick> Chosen(TestServer server) => server.Read(db =>
        db.Find(Query.On(Collections.Players))
            .Select(player =>
            {
                try
                {
                    // Bots have a teamLogic of zero or more, so a negative one marks a person. The
                    // account is asked for as well, since Play signs in under its id. A record
                    // that cannot be read gives null, and OfType drops it below.
                    var isPlayer = player.GetInt("teamLogic") < 0 && db.Get(PrivateCollections.Accounts, player.Id) is not null;
                    var isReady = player.GetBool("didAcceptTerms") && player.GetInt("tutorialStage") == TutorialStage.Complete
                        && player.Has("teams");
                    return isPlayer ? new Pick(player.Id, player.GetInt("userId"), isReady) : null;
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    return null;
                }
            })
            .OfType<Pick>()
            .OrderByDescending(player => player.IsReady)
            .ThenBy(player => player.UserId)
            .ThenBy(player => player.AccountId, StringComparer.Ordinal)
            .Take(PlayersPerDatabase)
            .ToList());

    /// <summary>
    /// Lets one player use the game and adds their rows to the folder's list. The player is signed
    /// in by a new token: the server's record is kept under its hash, while the client's folder
    /// gets the plain token in a session file. Both have to be in place before the client launches.
    /// </summary>
    private static void Play(TestServer server, VirtualWorld world, Pick player, int index, List<string> lines, string name, ref int errorsSeen)
    {
        var who = $"{index}:{player.UserId}";
        using var data = new TempFolder();
        var token = Secrets.NewToken();
        server.Write(db => db.Set(PrivateCollections.Tokens, Secrets.Hash(token), new DocMap
        {
            ["accountId"] = player.AccountId,
            ["createDate"] = db.Now,
        }));
        File.WriteAllText(data.File($"session-{server.Settings.SafeRealm}.json"), Encoding.UTF8.GetString(DocJson.ToTagged(new Session(player.AccountId, token))));

        Client? client = null;
        Client? game = null;
        // Local functions cannot capture a ref parameter, so View counts in this copy, and the
        // count is handed back after the last view.
        var seen = errorsSeen;
        try
        {
            // The seeds are 1, 2 and 3 by the player's place, the same in every run, so chance in
            // the client does not set two builds apart for that reason.
            client = new Client(new ClientOptions { Seed = index + 1, World = world, Server = server, DataFolder = data.Path });
            game = client;

            // The device has signed in as a guest before, and keeps that player's token.
            client.App.Preferences.Set(UserData.PLAYER_LOGIN_TYPE, (int)LoginType.Guest);
            client.App.Preferences.Set(UserData.PLAYER_ID, player.AccountId);
            // Two conditions stop the player here: a launch that threw, and one that went well but
            // ended in the login or the tutorial. The second is noted as "ok" with the scene's
            // name, and the views that need Home are left out.
            if (!View("launch", () =>
            {
                game.Launch();
                // A refusal ends the wait at once, even while a scene loads; a scene counts only
                // when loading is over. The refusal is looked up again after Settle, and thrown so
                // that View notes it as a failure.
                game.WaitUntil(() => Refusal(game) is not null || game.SceneName is SceneNames.Home or SceneNames.Login or SceneNames.Tutorial
                    && !game.App.Scenes.IsLoading, 90, "a scene after the launch");
                game.Settle();
                if (Refusal(game) is { } refusal)
                    throw new InvalidOperationException($"the game said '{Flat(refusal)}' in {game.SceneName}");
                if (game.SceneName != SceneNames.Home)
                    return $"scene {game.SceneName}";
                game.GoHome();
                return $"home {game.Player.userName} level {game.Player.level} trophies {game.Player.trophyNum} tutorial {game.Player.tutorialStage}";
            }) || client.SceneName != SceneNames.Home)
            {
                return;
            }

            // Each view begins from Home by itself, so one that fails does not keep the next from
            // being tried. The battle comes last because it may change the trophies and losses
            // that the others show.
            View("board-pvp", () => Boards(game, RankContentType.PVP_WEEKLY_NOW));
            View("board-pvp-all", () => Boards(game, RankContentType.PVP_AllTIME));
            View("board-coop", () => Boards(game, RankContentType.PVE_WEEKLY_NOW));
            View("board-coop-all", () => Boards(game, RankContentType.PVE_ALLTIME));
            View("history", () => History(game));
            foreach (var tab in new[] { QuestTab.Daily, QuestTab.Weekly, QuestTab.Achievements })
                View($"quests-{QuestTab.Kinds[tab]}", () => Quests(game, tab));
            View("profile", () => Profile(game));
            View("bot-battle", () => BotBattle(game));
        }
        catch (Exception error)
        {
            // Reached by what fails outside a view, such as making the client or setting its
            // preferences.
            Note("client", "fail", Describe(error));
        }
        finally
        {
            if (client is not null)
            {
                // Log lines can differ in order, number and timing between runs, so stack frames
                // are cut, clocks masked, repeats dropped and the rest sorted. The log is read
                // before the client is disposed.
                var logged = client.LogLines.Where(line => line.Level >= LogLevel.Warning)
                    .Select(line => $"{line.Level}: {Masked(StackFrames().Replace(line.Text, ""))}").Distinct().Order(StringComparer.Ordinal).ToList();
                Note("client-log", logged.Count == 0 ? "ok" : "logged", string.Join(" | ", logged));
                client.Dispose();
            }
        }
        errorsSeen = seen;

        // The counterpart of Step for the client: it keeps the text that the look returned, and
        // puts any new server errors after it. On an exception it also names the types of the
        // popups then shown, to tell what stood in the way.
        bool View(string step, Func<string> look)
        {
            try
            {
                var shown = look();
                var errors = ServerErrors(server, ref seen);
                Note(step, errors.Length > 0 ? "server-error" : "ok", errors.Length > 0 ? $"{shown} {errors}" : shown);
                return true;
            }
            catch (Exception error)
            {
                var open = game?.App.Root.Descendants<UIPopupPanel>().Where(panel => panel.IsShown).Select(panel => panel.GetType().Name);
                Note(step, "fail", $"{Describe(error)} (open: {string.Join(',', open ?? [])}) {ServerErrors(server, ref seen)}");
                return false;
            }
        }

        void Note(string step, string outcome, string shown) => lines.Add(Line(name, who, step, outcome, shown));
    }

    /// <summary>
    /// Null means that no error message is shown; a shown message with an empty text still counts
    /// as a refusal.
    /// </summary>
    private static string? Refusal(Client client) =>
        client.App.Root.Descendants<ErrorMessageUI>().FirstOrDefault(message => message.IsShown)?.messageText.Text;

    private static string Boards(Client client, RankContentType board)
    {
        client.GoHome();
        client.OpenPage(PageTag.Ranking);
        var page = client.Home.rankingPage;
        // The page settles on a board of its own first, and the wanted one is set only after that.
        client.WaitUntil(() => page.curRankContentType != RankContentType.NONE, 30, "a board");
        client.Settle();
        page.SetRanking(board);
        client.Settle();
        client.RunFor(0.5f);
        client.Settle();
        // The parity of the enum's value picks the list: odd boards are read as PvP, even ones as
        // co-op, so a new board has to keep to that. A row reads like "3*=120:name/JP/5/10/1,2":
        // third place, the player's own, 120 trophies, then country, level, wins and dice.
        var rows = (int)board % 2 == 1
            ? page.pvpContainer.dataList.Select(row => $"{row.globalRanking}{(row.isPlayerSelf ? "*" : "")}={row.trophy}:{Face(row.player)}")
            : page.pveContainer.dataList.Select(row =>
                $"{row.globalRanking}{(row.isPlayerSelf ? "*" : "")}={row.numberOfWave}:{string.Join('+', row.players.Select(Face))}");
        var hint = page.objNoRankingHints.IsShown ? $"[{Labels(page.objNoRankingHints)}] " : "";
        return $"{hint}{string.Join(' ', rows)}";

        static string Face(RankedPlayer player) =>
            $"{player.Summary.userName}/{player.Summary.countryCode}/{player.Summary.level}/{player.Summary.pvpWin}/{string.Join(',', player.diceIds)}";
    }

    private static string History(Client client)
    {
        client.GoHome();
        var panel = client.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        client.Settle();
        client.RunFor(0.5f);
        client.Settle();
        return Labels(panel);
    }

    private static string Quests(Client client, int tab)
    {
        client.GoHome();
        client.Click(client.Lobby.btnQuest);
        var panel = client.WaitFor<QuestPanel>();
        client.RunFor(0.4f);
        // The daily quests are read as the panel opens, without a click, so this counts on the
        // panel starting there. For the others the tab's number is the index of its button.
        if (tab != QuestTab.Daily)
        {
            client.Click(panel.selectBtns.Buttons[tab]);
            client.RunFor(0.4f);
        }
        client.Settle();
        return Labels(panel);
    }

    private static string Profile(Client client)
    {
        client.GoHome();
        client.Click(client.Home.topBar.profileButton);
        var panel = client.WaitFor<UserProfilePanel>();
        client.RunFor(0.4f);
        client.Settle();
        return Labels(panel);
    }

    private static string BotBattle(Client client)
    {
        client.GoHome();
        // Taken before the battle and again once Home is back and settled, so the row shows what
        // giving up did to the stored record, such as "trophies 200->190 losses 3->4".
        var before = (client.Stored.GetInt("trophyNum"), client.Stored.GetInt("pvpLose"));
        client.EnterBotBattle(rivalPlays: false);
        client.GiveUp();
        // The result page may not exist yet; a missing one counts as not ready, and the wait goes
        // on.
        client.WaitUntil(() => client.App.Find<ResultPage>()?.nextBtn.IsShown == true, 90, "the result");
        client.RunFor(0.3f);
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Home, seconds: 90);
        client.Settle();
        var after = (client.Stored.GetInt("trophyNum"), client.Stored.GetInt("pvpLose"));
        return $"trophies {before.Item1}->{after.Item1} losses {before.Item2}->{after.Item2}";
    }

    /// <summary>The texts that a panel shows, in the order of its nodes, with running clocks masked.</summary>
    private static string Labels(Node panel) =>
        string.Join(" | ", panel.Descendants<Label>().Where(label => label.IsShown && label.Text.Length > 0).Select(label => Masked(label.Text)));

    /// <summary>
    /// Returns the errors added since the last call and moves the count past them: with 2 seen and
    /// 5 logged it gives three, and 5 is the new count. An error is thus reported with the action
    /// after which it was first found. No server gives an empty text and leaves the count alone.
    /// </summary>
    private static string ServerErrors(TestServer? server, ref int seen)
    {
        if (server is null)
            return "";
        var errors = server.Errors.Skip(seen).ToList();
        seen += errors.Count;
        return string.Join(" | ", errors.Select(error => $"[server] {FirstLine(error)}"));
    }

    private static string Describe(Exception error) => $"{error.GetType().Name}: {FirstLine(error.Message)}";

    /// <summary>
    /// Splits at the first line break only; Trim also takes off the carriage return that a Windows
    /// line end leaves.
    /// </summary>
    private static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    /// <summary>
    /// "02:15:09" and "3 days" each become "#", and "5h 12m" becomes "# #". A difference in such a
    /// number alone therefore does not show between two builds.
    /// </summary>
    private static string Masked(string text) => Clock().Replace(text, "#");

    /// <summary>
    /// Each field is flattened before the join, so a tab or line break inside a shown text cannot
    /// shift the five columns or split the row.
    /// </summary>
    private static string Line(string folder, string player, string step, string outcome, string shown) =>
        string.Join('\t', new[] { folder, player, step, outcome, shown }.Select(Flat));

    private static string Flat(string text)
    {
        var flat = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (letter is '\t' or '\n' or '\r')
                flat.Append(' ');
            else if (char.IsControl(letter))
                flat.Append($"\\u{(int)letter:x4}");
            else
                flat.Append(letter);
        }
        return flat.ToString();
    }

    // A stack trace names the folders that the code was built in.
    [GeneratedRegex(@"\s+at \S+\(.*$", RegexOptions.Singleline)]
    private static partial Regex StackFrames();

    // Countdowns and times of day change with how long the waits took.
    [GeneratedRegex(@"\d+(:\d\d)+|\d+\s*[dhms]\b|\d+(\.\d+)?\s*(seconds?|minutes?|hours?|days?)")]
    private static partial Regex Clock();
}
