/*
 * Plays the start of the built game twice over: in a real window on a virtual display, and in a
 * headless client called the guide. The guide reaches each screen first and supplies the button,
 * the window is clicked to match, and only then does the guide click too, so the two stay in step.
 * What the window did is read back from the files that the game leaves in the test's data folder:
 * its log, its preferences and its analytics lines. One test covers a first and a second launch on
 * the same folder, the other a back end that answers late.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Data;
using Quillbrook.Kit.Desktop;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Desktop;

/// <summary>The built game in a window of its own, worked by mouse from outside, on an empty data folder.</summary>
public sealed class StartUpWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test finds another's display
    /// or data folder.
    /// </summary>
    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_first_launch_leads_a_guest_into_the_lesson_through_a_summon_and_a_merge_and_the_second_launch_signs_them_in()
    {
        // The guide walks the same way headless, and so knows where each button appears and how it looks.
        using var guide = new Client(new ClientOptions { Language = null });
        string playerId;
        using (var first = Launch())
        {
            guide.Launch();
            guide.WaitUntil(() => guide.ShowsKey("TEXT_STATUS_DOWNLOADING"));
            guide.WaitUntil(() => guide.Shows("English"));
            Follow(first, guide, "English");
            Assert.Equal([true, true], new[] { LaunchManager.DownloadedLine, LaunchManager.FinishedLine }.Select(Logged));
            guide.WaitForScene(SceneNames.Login);
            Follow(first, guide, Texts.TextAt("LOGIN_SCENE_BTN_TITLE", 2));
            Follow(first, guide, Texts.Text("BTN_CONFIRM"));
            Follow(first, guide, Texts.TextAt("TNC_PANEL_TITLE", 1));

            // The lesson's battle comes first. Its first summons and its merge are played by mouse, where the guide finds
            // the button and the pair, and a skip from there leads to the lobby as well.
            guide.WaitForScene(SceneNames.Tutorial);
            guide.WaitForLessonWords();
            var lesson = LessonLayout.Measure(guide);
            // Measure falls back to the default point when the finger points at nothing, so two
            // missing points would be equal and fail here, before the mouse drags from a place to
            // itself.
            Assert.NotEqual(lesson.MergeFrom, lesson.MergeOnto);
            WindowLesson.Follow(first, lesson, Log, () => WindowLesson.Step(Log) > WindowLesson.MergeStep, "the merge", seconds: 300);
            // With MergeStep at 9 this expects the first eleven steps in the log to be 0 to 10, in
            // order, with none repeated or left out.
            Assert.Equal(Enumerable.Range(0, WindowLesson.MergeStep + 2), WindowLesson.Steps(Log).Take(WindowLesson.MergeStep + 2));
            // Measuring left the guide at step 9 while the window went on to step 10, so the guide
            // has to catch up before the two can share clicks again.
            guide.FollowLessonTo(WindowLesson.MergeStep + 1);
            Follow(first, guide, Texts.Text("TEXT_SKIP"));
            Follow(first, guide, Texts.Text("BTN_CONFIRM"));

            first.Process.WaitUntil(() => Entries("enter_homepage").Count == 1, "the lobby");
            playerId = Preferences().GetProperty(UserData.PLAYER_ID).GetString() ?? "";
            Assert.Equal((int)Language.EN, Preferences().GetProperty(LocalizationManager.LanguageKey).GetInt32());
            // The first game must have ended before the second launch opens the same data folder.
            first.Process.Signal("TERM");
            Assert.Equal(0, first.Process.WaitForExit());
        }

        using var second = Launch();
        second.Process.WaitUntil(() => Entries("enter_homepage").Count == 2, "the lobby again");

        var player = Entries("enter_homepage")[0].GetProperty("userId").GetString();
        // Comparing with a list of two also fixes the number of entries: both launches reached the
        // lobby, and as the same player.
        Assert.Equal([player, player], Entries("enter_homepage").Select(entry => entry.GetProperty("userId").GetString()));
        Assert.Equal(["guest", "guest"], Entries("login").Select(entry => entry.GetProperty("parameters").GetProperty("method").GetString()));
        // Two logins but one press of the guest button show that the second launch signed in
        // without asking.
        Assert.Single(Entries("button_click"), entry => entry.GetProperty("parameters").GetProperty("button").GetString() == "guest_login");
        Assert.Equal(playerId, Preferences().GetProperty(UserData.PLAYER_ID).GetString());
    }

    [Fact]
    public void A_lost_back_end_is_told_and_the_retry_goes_on_once_it_answers()
    {
        // Nothing listens on this address until the server is started further down, so the
        // window's first attempt to connect fails.
        var address = $"http://127.0.0.1:{FreePort()}";
        using var guide = new Client(new ClientOptions { Language = null });
        // The guide's own server stops before the guide launches, so that it meets the same lost
        // connection as the window.
        guide.Server.Stop();
        using var window = display.Open("quillbrook", ["--data", data.Path, "--server", address]);
        guide.Launch();
        guide.WaitForKey("TEXT_LOST_CONNECTION");
        var retry = guide.ButtonWith(Texts.Text("BTN_CONFIRM"));
        window.WaitToShowAsGuided(guide, guide.App.Root.Descendants<ErrorMessageUI>().Single().messageText);

        using var server = ChildProcess.OfOurs("quillbrook", ["server", "--data", data.File("server"), "--listen", address]);
        // The retry is clicked only after the server reports that it listens, or it could fail
        // just like the first attempt.
        server.WaitForLine("Listening on");
        guide.Server.Start();
        window.ClickAsGuided(guide, retry);
        guide.Click(retry);

        guide.WaitUntil(() => guide.Shows("English"));
        window.WaitToShowAsGuided(guide, guide.ButtonWith("English"));
    }

    private RealWindow Launch() => display.Open("quillbrook", ["--data", data.Path]);

    /// <summary>
    /// Port 0 lets the system pick a free port, and the real number can be read only once the
    /// listener has started. Stopping the listener frees the port for the server that is to use it.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// The window goes first because its click is guided by the button that the guide still shows.
    /// Were the guide clicked first, it could already have left that screen.
    /// </summary>
    private static void Follow(RealWindow window, Client guide, string text)
    {
        window.ClickAsGuided(guide, guide.ButtonWith(text));
        guide.Click(text);
    }

    private string Log => data.File("logs/game.log");

    private bool Logged(string line) => WindowLesson.Lines(Log).Any(text => text.Contains(line, StringComparison.Ordinal));

    /// <summary>
    /// The file is parsed again at each call, so a value is as fresh as the game's last write.
    /// </summary>
    private JsonElement Preferences() => JsonDocument.Parse(File.ReadAllText(ClientFile("preferences.json"))).RootElement;

    /// <summary>The analytics events of that name, which the desktop game keeps as lines in its data folder.</summary>
    private List<JsonElement> Entries(string name)
    {
        var file = ClientFile("analytics.jsonl");
        // A test may poll before the game has written its first event, and then there are simply
        // no entries yet.
        if (!File.Exists(file))
            return [];
        // Sharing for reading and writing lets the game keep the file open and append to it while
        // the test reads.
        using var stream = File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The game may be in the middle of a write, so a last line such as {"name":"login","par is
        // left out for not ending in a brace, and is counted at a later read once it is whole.
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.EndsWith('}'))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(entry => entry.GetProperty("name").GetString() == name)];
    }

    private string ClientFile(string name) => Path.Combine(data.Path, "clients", "local", name);
}
