/*
 * Builds the start-up screen and plays its way in and out. To leave, CloseThen stores an action
 * and plays the closing clip, whose end runs it through LoadToSceneAction. BuildView must come
 * first, since it adds that clip.
 */
using Quillbrook.Game.Social.Reminders;

namespace Quillbrook.Game.Application.Launch;

public sealed partial class LaunchManager
{
    private const string CloseClip = "close";

    private readonly Label statusTxt = new Label(TextStyle.Label) { Layer = Layers.LoadingPage + 1 }.Sized(900, 60).At(0, -700);
    private Action? loadingSceneAction;

    public AppForceUpdatePanel appForceUpdatePanel { get; } = new();
    public MaintenancePanel maintenanceNotificationPanel { get; } = new();

    private void BuildView()
    {
        this.With(new TitleBackdrop(), new Spinner().At(0, -500), statusTxt, appForceUpdatePanel, maintenanceNotificationPanel);
        Add(new ReminderBanner());
        Clips.Add(CloseClip).Fade(statusTxt, to: 0, 0.25f).Then(LoadToSceneAction);
    }

    private void ShowSplash()
    {
        var splash = LoadingPage.Instance;
        splash.SplashScene();
        // The splash stays for 0.8 seconds, fades for 0.3 and is then hidden.
        statusTxt.Clips.Add("open").Wait(0.8f).Fade(splash, to: 0, 0.3f, from: 1).Then(() => splash.Visible = false);
        statusTxt.Clips.Play("open");
    }

    private void CloseThen(Action action)
    {
        loadingSceneAction = action;
        Clips.Play(CloseClip);
    }

    private void LoadToSceneAction()
    {
        var action = loadingSceneAction;
        // Emptied before the call, so the action runs once and may itself store a new one through
        // CloseThen.
        loadingSceneAction = null;
        action?.Invoke();
    }
}
