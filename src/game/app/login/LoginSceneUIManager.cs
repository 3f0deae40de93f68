/*
 * Handles signing in and what follows. A button starts an attempt through SignIn, and the result
 * comes back as a LOGIN event to OnLogin, which welcomes the player, lets them wait for a turn, or
 * reports the failure. Welcome prepares the player's data and asks for the terms if they are not
 * yet accepted, and EnterGame then loads the next scene. The spinner goes on with each attempt,
 * and every path that needs the player's answer has to switch it off.
 */
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Social;

namespace Quillbrook.Game.Application.Login;

/// <summary>The Login scene: a player with no stored sign-in picks a way in, and accepts the terms once.</summary>
public sealed partial class LoginSceneUIManager : Scene
{
    /// <summary>
    /// The stage stored for a player whose UserData says to skip the tutorial, before the next
    /// scene is picked.
    /// </summary>
    private const int StageAfterSkippedTutorial = Tutorial.TutorialStage.ArenaGift;

    public static LoginSceneUIManager? Instance => App.Current.Find<LoginSceneUIManager>();

    private static ConnectionLoadingUI Spinner => ConnectionLoadingUI.Instance;

    protected override void Start()
    {
        LoadingPage.Instance.PrepareToEnterScene();
        LoadingPage.Instance.EnterScene(null, 0.5f);
        SoundManager.Instance.SwitchBgm(Bgm.Lobby, 1);
        EventManager.StartListening(EventData.LOGIN, OnLogin);
    }

    protected override void OnDestroy() => EventManager.StopListening(EventData.LOGIN, OnLogin);

    private static void SignIn(Action attempt)
    {
        Spinner.Enable(true);
        attempt();
    }

    private static void GuestLoginWarning() => TextMessageUI.Show(
        Text("TEXT_GUEST_LOGIN_WARNING"),
        () =>
        {
            SignIn(AuthService.GuestLogin);
            InAppEventManager.LogClick("confirm_guest_login");
        },
        () => InAppEventManager.LogClick("back_guest_login"));

    /// <summary>
    /// Support is checked before the spinner goes on, as no attempt follows that could end it.
    /// </summary>
    private static void AppleLogin()
    {
        if (AppleAuthorizationManager.IsSupported)
            SignIn(AppleAuthorizationManager.AppleLogin);
        else
            ErrorMessageUI.Show(Text("TEXT_APPLE_ID_ERROR_MSG"));
    }

    private static void OpenCsPanel() => new LoginContactUsPanel().Open();

    /// <summary>
    /// A Waiting status without waiting details falls through to the general failure. Only a
    /// blocked account gets the user id in its message.
    /// </summary>
    private void OnLogin(int status)
    {
        if (status == LoginStatus.SignedIn)
            Welcome().Forget();
        else if (status == LoginStatus.Waiting && AuthService.Waiting is { } waiting)
            WaitForTurn(waiting.Seconds);
        else if (status == LoginStatus.Blocked)
            Fail(SignInSteps.WithUserId(Text("TEXT_LOGIN_ACCOUNT_BLOCKED")), SceneNames.Login);
        else
            Fail(Text("TEXT_LOGIN_ACCOUNT_FAILED"), SceneNames.Login);
    }

    /// <summary>
    /// Taking the turn goes through SignIn again, so its result returns to OnLogin and may lead to
    /// another wait.
    /// </summary>
    private static void WaitForTurn(int seconds)
    {
        Spinner.Enable(false);
        SignInTurnPopup.Show(seconds, () => SignIn(AuthService.TakeTurn), AuthService.StopWaiting);
    }

    /// <summary>
    /// Terms accepted earlier leave nothing to store, so a completed task stands in for that step.
    /// Refusing them logs out.
    /// </summary>
    private async Task Welcome()
    {
        if (!await SignInSteps.PreparePlayer())
        {
            Fail(Text("TEXT_LOST_CONNECTION"), SceneNames.Launch);
        }
        else if (LocalDataManager.Instance.playerData.didAcceptTerms)
        {
            await EnterGame(Task.CompletedTask);
        }
        else
        {
            Spinner.Enable(false);
            new TNCPanel(confirmTNC, AuthService.Logout).Open();
        }
    }

    /// <summary>
    /// Storing the terms starts here, but EnterGame awaits it, so that a failure there is reported
    /// like any other.
    /// </summary>
    private void confirmTNC() => EnterGame(PlayerService.AcceptTerms()).Forget();

    private async Task EnterGame(Task termsStored)
    {
        Spinner.Enable(true);
        if (!await Prepare().Succeeds("Entering the game"))
        {
            Fail(Text("TEXT_LOST_CONNECTION"), SceneNames.Launch);
            return;
        }
        // Reached only after Prepare has finished, because IsTutorialBattleDue reads the stage
        // afresh and must see a skipped tutorial. The spinner stays on while the scene loads.
        SignInSteps.RefreshSkins();
        App.Scenes.Load(SignInSteps.IsTutorialBattleDue() ? SceneNames.Tutorial : SceneNames.Home);

        async Task Prepare()
        {
            await termsStored;
            if (UserData.SkipsTutorial)
                await PlayerService.UpdateTutorialStage(StageAfterSkippedTutorial);
        }
    }

    /// <summary>
    /// Data and connection failures lead back to Launch for a full restart, while refused sign-ins
    /// reload Login.
    /// </summary>
    private void Fail(string message, string nextScene)
    {
        Spinner.Enable(false);
        ErrorMessageUI.Show(message, () => App.Scenes.Load(nextScene));
    }
}
