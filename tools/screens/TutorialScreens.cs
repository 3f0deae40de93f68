using Quillbrook.Game.Tutorial.Script;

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
    ];

    private static void Step(Client client, int step)
    {
        client.SignIn(Client.NewPlayer).EnterTutorial();
        if (step > TutorialManager.LastBattleStep)
        {
            client.FollowLessonTo(TutorialManager.LastBattleStep);
            new AutoPlayer(client).PlayUntil(() => client.TutorialStep > TutorialManager.LastBattleStep);
        }
        client.FollowLessonTo(step);
        if (RunningSteps.Contains(step))
            client.RunFor(step == TutorialManager.LastBattleStep ? 25 : 4);
        else if (step < TutorialManager.LastStep)
            client.WaitForLessonWords();
        client.RunFor(0.6f);
    }
}
