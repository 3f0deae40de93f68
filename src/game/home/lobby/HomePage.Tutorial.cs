/*
 * Opens the step that belongs to a stage and chains the rest: when the name or country panel calls
 * back, the next stage is saved first and the next panel opened after it. The tutorialStep field
 * holds the panel opened last, which tells whether a step is still showing.
 */
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Lobby;

namespace Quillbrook.Game.Home.Lobby;

// After the tutorial battle: a name, a country and the arena's gift, each stored once done.
public sealed partial class HomePage
{
    private Node? tutorialStep;

    partial void ContinueTutorial(int stage)
    {
        // A step that still exists blocks a second call, so panels do not stack.
        if (tutorialStep.Exists())
            return;
        switch (stage)
        {
            case TutorialStage.Name: OpenNameStep(); break;
            case TutorialStage.Country: OpenCountryStep(); break;
            case TutorialStage.ArenaGift: OpenArenaGiftStep(); break;
        }
    }

    private static void MoveTutorialTo(int stage, string logged)
    {
        var tutorial = TutorialCountManager.Instance;
        tutorial.stage = stage;
        tutorial.SaveTutorialStage();
        InAppEventManager.Log("tutorial", "stage", logged);
    }

    private void OpenNameStep() => tutorialStep = new TutorialChangeNamePanel().Open(topBar).Init(() =>
    {
        MoveTutorialTo(TutorialStage.Country, "change_name");
        OpenCountryStep();
    });

    private void OpenCountryStep() => tutorialStep = new TutorialChangeCountryPanel().Open(topBar).Init(() =>
    {
        MoveTutorialTo(TutorialStage.ArenaGift, "select_country");
        OpenArenaGiftStep();
    });

    private void OpenArenaGiftStep()
    {
        // Keeps the button's own click from opening the arena panel during this step.
        btnArena.Interactable = false;
        var overlay = new TutorialRankArenaRewardPanel(btnArena).Open(PageManager.Current);
        topBar.tutorialRankArenaTutorialFinger = overlay.tutorialFinger;
        tutorialStep = overlay;
    }
}
