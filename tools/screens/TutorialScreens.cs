/*
 * Pairs screen names with actions that bring a client to the moment to be pictured. Battle steps
 * go through Step, which plays the lesson from sign-in up to the wanted step, while the lobby
 * screens go through AtHome, which signs in at a stored stage and loads the home scene. Each
 * action does its own sign-in, so no screen relies on another having run before it.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Lobby;
using Quillbrook.Game.Tutorial.Script;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>Each step of the tutorial battle as a new player meets it, and the steps that follow it at home.</summary>
public sealed class TutorialScreens : IScreenSet
{
    // Where the lesson watches the battle, the picture waits for the battle to get going.
    private static readonly int[] RunningSteps = [4, 8, 12, 15];

    public IEnumerable<Screen> Screens =>
    [
        .. Enumerable.Range(0, TutorialManager.LastStep + 1).Select(step => new Screen($"tutorial-step-{step:00}", client => Step(client, step))),
        new("tutorial-skip", client =>
        {
            Step(client, 1);
            client.Click(client.Lesson.btn_Skip);
            client.RunFor(0.5f);
        }),
        new("tutorial-lobby-name", client => AtHome(client, TutorialStage.Name).TypeTutorialName("Marigold")),
        new("tutorial-lobby-name-taken", client =>
        {
            // The name has to belong to another player on the server before it is typed, or it
            // would not be taken.
            client.Server.NewPlayer(new DocMap { ["userName"] = "Inkfinger" });
            AtHome(client, TutorialStage.Name).TypeTutorialName("Inkfinger");
        }),
        new("tutorial-lobby-country", client =>
        {
            AtHome(client, TutorialStage.Country).WaitFor<TutorialChangeCountryPanel>();
            client.RunFor(0.5f);
        }),
        new("tutorial-lobby-gift", client =>
        {
            var overlay = AtHome(client, TutorialStage.ArenaGift).WaitFor<TutorialRankArenaRewardPanel>();
            client.WaitUntil(() => overlay.tutorialFinger.IsShown);
            client.RunFor(0.3f);
        }),
    ];

    private static Client AtHome(Client client, int stage)
    {
        client.SignIn(new DocMap { ["tutorialStage"] = stage });
        client.LoadScene(SceneNames.Home);
        return client.WaitForHome();
    }

    private static void Step(Client client, int step)
    {
        client.SignIn(Client.NewPlayer).EnterTutorial();
        // A step beyond the battle is reached in two legs: the lesson is followed to the last
        // battle step, then the auto-player plays until the step counter moves past it.
        if (step > TutorialManager.LastBattleStep)
        {
            client.FollowLessonTo(TutorialManager.LastBattleStep);
            new AutoPlayer(client).PlayUntil(() => client.TutorialStep > TutorialManager.LastBattleStep);
        }
        client.FollowLessonTo(step);
        // The last battle step runs for 25 seconds only if RunningSteps lists it; other listed
        // steps get 4.
        if (RunningSteps.Contains(step))
            client.RunFor(step == TutorialManager.LastBattleStep ? 25 : 4);
        else if (step < TutorialManager.LastStep)
            client.WaitForLessonWords();
        client.RunFor(0.6f);
    }
}
