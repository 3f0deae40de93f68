using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Tutorial;
using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>The signed-in player's record in memory.</summary>
    public PlayerData Player => App.Singleton<LocalDataManager>().playerData;

    /// <summary>Their document as the server holds it.</summary>
    public Document Stored => Server.Read(db => db.Get(Collections.Players, Player.id)) ?? throw new InvalidOperationException("Signed out.");

    /// <summary>A new client whose guest is signed in, with no scene loaded.</summary>
    public static Client SignedIn(ClientOptions? options = null, DocMap? fields = null) => new Client(options).SignIn(fields);

    /// <summary>Starts the game as the executable does.</summary>
    public void Launch() => LoadScene(SceneNames.Launch);

    /// <summary>
    /// Does the work of the Launch and Login scenes without showing them. A new guest has accepted the terms and is past the
    /// tutorial, unless <paramref name="fields"/>, which are written to their document, say otherwise.
    /// </summary>
    public Client SignIn(DocMap? fields = null)
    {
        App.MakeCurrent();
        var remote = Backend.Current.RemoteConfig;
        Await(remote.Fetch());
        remote.Activate();
        RemoteDataManager.Instance.LoadRemoteConfig();
        AdsManager.Instance.Init();

        int? status = null;
        EventManager.StartListening(EventData.LOGIN, Note);
        AuthService.GuestLogin();
        WaitUntil(() => status is not null);
        EventManager.StopListening(EventData.LOGIN, Note);
        if (status != LoginStatus.SignedIn || !Await(SignInSteps.PreparePlayer()))
            throw new InvalidOperationException($"Signing in failed ({status}): {string.Join('\n', Server.Errors)}");

        if (!Player.didAcceptTerms)
            Give(new DocMap { ["didAcceptTerms"] = true, ["tutorialStage"] = TutorialStage.Complete });
        if (fields is not null)
            Give(fields);
        Await(WorldTime.RefreshLocalTime());
        Await(PlayerService.RefreshSkinList());
        SignInSteps.RefreshSkins();
        TutorialCountManager.Instance.RefreshTutorialStage();
        return this;

        void Note(int result) => status = result;
    }

    /// <summary>Writes fields of the player's document behind the game's back, and has the game read it again.</summary>
    public void Give(DocMap fields)
    {
        Settle();
        Server.Write(db => db.Update(Collections.Players, Player.id, fields));
        Await(PlayerService.RefreshPlayerData());
    }

    /// <summary>From the Login scene, clicks through the guest warning and the terms.</summary>
    public void ClickThroughGuestLogin()
    {
        WaitForScene(SceneNames.Login);
        Click(Texts.TextAt("LOGIN_SCENE_BTN_TITLE", 2));
        ClickKey("BTN_CONFIRM");
        Click(Texts.TextAt("TNC_PANEL_TITLE", 1));
    }

    /// <summary>Sits through the ad that is opening, and collects its reward.</summary>
    public void WatchAd()
    {
        var ad = WaitFor<HouseAd>();
        ClickKey("BTN_AD_COLLECT");
        WaitUntil(() => ad.IsDestroyed);
    }
}
