/*
 * Takes a new player through the whole tutorial in a real window, using mouse positions that
 * headless twins measured beforehand. The positions are in the game's units rather than in window
 * pixels, so they still hold after the window is resized. The account is made first by a server on
 * the test's data folder, then the game runs on that folder, and at the end a second server opens
 * it to check what was stored. While the game runs, its progress is known only from its log and
 * its analytics lines, which the waits read again and again.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Lobby;
using Quillbrook.Game.Tutorial.Script;
using Quillbrook.Kit.Desktop;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Desktop;

/// <summary>The tutorial in the game's own window, followed with the mouse as its hints say, in a window of another shape.</summary>
public sealed class TutorialWindowTests : IDisposable
{
    /// <summary>
    /// The twin types this name while measuring, the window types it in play, and the stored
    /// account must hold it at the end.
    /// </summary>
    private const string Name = "Marigold";

    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();
    /// <summary>
    /// Both servers and the clients that sign in on this device share this world and its clock,
    /// which begins at the present time.
    /// </summary>
    private readonly VirtualWorld world = new() { Time = new FakeTimeProvider(DateTimeOffset.UtcNow) };

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    /// <summary>The lesson waits for enemies in real time, so this runs only when asked for: -explicit on.</summary>
    [Fact(Explicit = true)]
    public void A_new_player_follows_the_lesson_and_the_steps_at_home_in_a_wide_window_to_the_lobby()
    {
        var (lesson, home) = (MeasureLesson(), HomeLayout.Measure());
        // The account has to be in the data folder before the game opens there. SignUp closes its
        // server and client on return, so they no longer use the folder when the game starts.
        SignUp();
        using var window = display.Open("quillbrook", ["--data", data.Path]);
        // Step gives -1 while the log is missing or names no step, so 0 means that the lesson has
        // really begun.
        window.Process.WaitUntil(() => Step() == 0, "the first words of the lesson", seconds: 120);
        window.Resize(1400, 900);
        Thread.Sleep(1500);

        // The lobby's line is absent from the log during the lesson, so the first one ends the
        // loop.
        WindowLesson.Follow(window, lesson, Log, () => Entered() > 0, "the lobby after the lesson", seconds: 900);
        Assert.Equal(TutorialManager.LastStep, Step());
        FollowHomeSteps(window, home);
        window.Process.Signal("TERM");
        Assert.Equal(0, window.Process.WaitForExit());

        // The game has exited by now, so this server reads the folder in its final state.
        using var server = Server();
        using var client = Client.SignedIn(Device(server));
        Assert.Equal((TutorialStage.Complete, Name), (client.Stored.GetInt("tutorialStage"), client.Stored.GetString("userName")));
        client.Await(MailManager.Instance.RefreshList());
        Assert.Contains(MailManager.Instance.mailList, mail => mail.mailId == MailData.TutorialRewardId);
    }

    // Each press is repeated until the game reports what it leads to, since the panels take a moment to open.
    private void FollowHomeSteps(RealWindow window, HomeLayout layout)
    {
        // The name panel gets time to open, because the click and the typing that follow are done
        // once and not repeated.
        Thread.Sleep(2500);
        window.Click(layout.NameField);
        window.Type(Name);
        window.Press("Return");
        Until(window, "change_name", () => window.Click(layout.ConfirmName));
        Until(window, "select_country", () => window.Click(layout.ConfirmCountry));
        Until(window, "get_rewards", () =>
        {
            // Where the arena button lies, the open arena panel has only its list.
            window.Click(layout.Arena);
            // The arena panel needs a moment to open before the collect button can be hit. If it
            // was too slow, the next round clicks both places again.
            Thread.Sleep(1200);
            window.Click(layout.Collect);
        });

        // The big dice of the reveal goes at a click anywhere, and the reveal's own button ends the tutorial.
        window.Process.WaitUntil(
            () =>
            {
                window.Click(layout.CloseReveal);
                Thread.Sleep(700);
                // The lesson's end already logged one entry to the lobby, so only a second one
                // shows that the gift is done.
                return Entered() > 1;
            },
            "the lobby after the gift");
    }

    /// <summary>
    /// A round waits 700 ms, presses, waits another 300 ms and then looks for the stage, so there
    /// is at least one press and about a second between two. A late report leads to one more press,
    /// which must therefore do no harm on the screen that follows.
    /// </summary>
    private void Until(RealWindow window, string stage, Action press) =>
        window.Process.WaitUntil(
            () =>
            {
                Thread.Sleep(700);
                press();
                Thread.Sleep(300);
                return Stages().Contains(stage);
            },
            $"the tutorial's {stage}");

    /// <summary>
    /// Signing in as a new player is enough to create the account. Client and server are disposed
    /// as the method returns, the client first.
    /// </summary>
    private void SignUp()
    {
        using var server = Server();
        using var client = Client.SignedIn(Device(server), Client.NewPlayer);
    }

    private string Log => data.File("logs/game.log");

    private int Step() => WindowLesson.Step(Log);

    /// <summary>
    /// Counts the entries over the whole log, so the number only grows during a run and can be
    /// compared with 0 and 1.
    /// </summary>
    private int Entered() => WindowLesson.Lines(Log).Count(line => line.Contains(PageManager.EnteredLine, StringComparison.Ordinal));

    /// <summary>The stages that the game has reported to analytics, in its data folder.</summary>
    private List<string> Stages() =>
    [
        .. from line in WindowLesson.Lines(data.File("clients/local/analytics.jsonl"))
           where line.EndsWith('}')
           let entry = JsonDocument.Parse(line).RootElement
           where entry.GetProperty("name").GetString() == "tutorial"
           select entry.GetProperty("parameters").GetProperty("stage").GetString(),
    ];

    /// <summary>
    /// Each call opens the same folder, which is how the server at the end sees the account from
    /// the sign-up.
    /// </summary>
    private TestServer Server() => new(world.Time, options => options with { DataFolder = data.File("server") });

    /// <summary>
    /// This is the folder where the game keeps its own client files, so the headless client and the
    /// window act as one device with one account.
    /// </summary>
    private ClientOptions Device(TestServer server) => new()
    {
        World = world,
        Server = server,
        DataFolder = Directory.CreateDirectory(data.File("clients/local")).FullName,
        Realm = "embedded",
    };

    private static Vector2 Center(Node node) => node.WorldBounds.Center;

    /// <summary>
    /// The order matters: Measure leaves the twin at the merge, and only from there is the lesson
    /// played on to its result page, whose button fills in Ok.
    /// </summary>
    private static LessonLayout MeasureLesson()
    {
        using var twin = Client.InTutorial();
        var layout = LessonLayout.Measure(twin);
        return layout with { Ok = Center(twin.FinishLessonButTheLastTap().nextBtn) };
    }

    /// <summary>Where the name, the country and the gift are asked for at home, as a headless twin goes through them.</summary>
    private sealed record HomeLayout(
        Vector2 NameField, Vector2 ConfirmName, Vector2 ConfirmCountry, Vector2 Arena, Vector2 Collect, Vector2 CloseReveal)
    {
        public static HomeLayout Measure()
        {
            // Starting with the stage already at Name takes the twin straight home without playing
            // the lesson.
            using var twin = Client.SignedIn(fields: new DocMap { ["tutorialStage"] = TutorialStage.Name });
            twin.LoadScene(SceneNames.Home);
            twin.WaitForHome();
            var names = twin.TypeTutorialName(Name);
            // The centres are read before the click, since the panel is destroyed after it.
            var (field, confirmName) = (Center(names.nameInputField), Center(names.payBtn));
            twin.Click(names.payBtn);
            twin.WaitUntil(() => names.IsDestroyed);

            var countries = twin.WaitFor<TutorialChangeCountryPanel>();
            // The twin runs on a little so that the button is measured where it comes to rest, not
            // while the panel is opening.
            twin.RunFor(0.4f);
            var confirmCountry = Center(countries.btn_confirm);
            twin.Click(countries.btn_confirm);

            var finger = twin.WaitFor<TutorialRankArenaRewardPanel>().tutorialFinger;
            twin.WaitUntil(() => finger is { IsShown: true, PointsAt: not null });
            // The wait has just seen that PointsAt is set, so the default only satisfies the type.
            var arena = finger.PointsAt ?? default;
            twin.Click(arena);
            var panel = twin.WaitFor<RankArenaPanel>();
            twin.RunFor(0.4f);
            var collect = Center(panel.btn_collect);
            twin.Click(panel.btn_collect);
            var reveal = twin.WatchReveal();
            return new HomeLayout(field, confirmName, confirmCountry, arena, collect, Center(reveal.quitBtn));
        }
    }
}
