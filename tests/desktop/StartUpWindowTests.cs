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
    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_first_launch_leads_a_guest_through_the_lesson_and_the_second_launch_signs_them_in_by_itself()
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

            // The lesson comes first; skipping it leads to the lobby as well.
            guide.WaitForScene(SceneNames.Tutorial);
            guide.WaitForLessonWords();
            Follow(first, guide, Texts.Text("TEXT_SKIP"));
            Follow(first, guide, Texts.Text("BTN_CONFIRM"));

            first.Process.WaitUntil(() => Entries("enter_homepage").Count == 1, "the lobby");
            playerId = Preferences().GetProperty(UserData.PLAYER_ID).GetString() ?? "";
            Assert.Equal((int)Language.EN, Preferences().GetProperty(LocalizationManager.LanguageKey).GetInt32());
            first.Process.Signal("TERM");
            Assert.Equal(0, first.Process.WaitForExit());
        }

        using var second = Launch();
        second.Process.WaitUntil(() => Entries("enter_homepage").Count == 2, "the lobby again");

        var player = Entries("enter_homepage")[0].GetProperty("userId").GetString();
        Assert.Equal([player, player], Entries("enter_homepage").Select(entry => entry.GetProperty("userId").GetString()));
        Assert.Equal(["guest", "guest"], Entries("login").Select(entry => entry.GetProperty("parameters").GetProperty("method").GetString()));
        Assert.Single(Entries("button_click"), entry => entry.GetProperty("parameters").GetProperty("button").GetString() == "guest_login");
        Assert.Equal(playerId, Preferences().GetProperty(UserData.PLAYER_ID).GetString());
    }

    [Fact]
    public void A_lost_back_end_is_told_and_the_retry_goes_on_once_it_answers()
    {
        var address = $"http://127.0.0.1:{FreePort()}";
        using var guide = new Client(new ClientOptions { Language = null });
        guide.Server.Stop();
        using var window = display.Open("quillbrook", ["--data", data.Path, "--server", address]);
        guide.Launch();
        guide.WaitForKey("TEXT_LOST_CONNECTION");
        var retry = guide.ButtonWith(Texts.Text("BTN_CONFIRM"));
        window.WaitToShowAsGuided(guide, guide.App.Root.Descendants<ErrorMessageUI>().Single().messageText);

        using var server = ChildProcess.OfOurs("quillbrook", ["server", "--data", data.File("server"), "--listen", address]);
        server.WaitForLine("Listening on");
        guide.Server.Start();
        window.ClickAsGuided(guide, retry);
        guide.Click(retry);

        guide.WaitUntil(() => guide.Shows("English"));
        window.WaitToShowAsGuided(guide, guide.ButtonWith("English"));
    }

    private RealWindow Launch() => display.Open("quillbrook", ["--data", data.Path]);

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static void Follow(RealWindow window, Client guide, string text)
    {
        window.ClickAsGuided(guide, guide.ButtonWith(text));
        guide.Click(text);
    }

    private bool Logged(string line)
    {
        using var reader = new StreamReader(File.Open(data.File("logs/game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    private JsonElement Preferences() => JsonDocument.Parse(File.ReadAllText(ClientFile("preferences.json"))).RootElement;

    /// <summary>The analytics events of that name, which the desktop game keeps as lines in its data folder.</summary>
    private List<JsonElement> Entries(string name)
    {
        var file = ClientFile("analytics.jsonl");
        if (!File.Exists(file))
            return [];
        using var stream = File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.EndsWith('}'))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(entry => entry.GetProperty("name").GetString() == name)];
    }

    private string ClientFile(string name) => Path.Combine(data.Path, "clients", "local", name);
}
