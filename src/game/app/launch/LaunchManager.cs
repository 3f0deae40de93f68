/*
 * Runs the start-up as a chain of events: Start initialises the cloud SDK, and each OnInit handler
 * begins the next step, through remote configuration, the version gate, asset bundles and ads to
 * the language choice or automatic login. The handlers never call one another; each waits for the
 * event that the step before it raises. A connection check runs beside the chain from the start.
 * Failures meet in StopWith, which ends the chain, shows one message and reloads the Launch scene
 * from its button. The hasStopped flag marks the chain as over, whether by failure or because the
 * scene was destroyed.
 */
using System.Text.Json;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Bundles;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Social.Options;

namespace Quillbrook.Game.Application.Launch;

/// <summary>
/// The first scene. It takes the game from a cold start to a signed-in player, each step begun by the event of the one
/// before. Whatever fails says so, and leads to another try.
/// </summary>
public sealed partial class LaunchManager : Scene
{
    /// <summary>
    /// ShowDownloadProgress builds its log line from the percentage, and at 100 that line equals
    /// DownloadedLine, so the two wordings must change together.
    /// </summary>
    public const string DownloadedLine = "AssetBundle Downloading 100%", FinishedLine = "AssetBundle Finish";
    public const string RejoinFailedLine = "OnRejoinRoom failed errorCode: ";

    private Routine? checkConnection;
    private bool isLoadingAssetBundle;
    /// <summary>
    /// Starts at -1, which no real percentage equals, so that 0% is logged too.
    /// </summary>
    private int shownPercent = -1;
    private bool hasStopped;

    /// <summary>
    /// Listening begins here, before Start sets off the first step, so that an event raised while
    /// Init is still running finds its handler. Each pair registered here needs its counterpart in
    /// StopAllListeners.
    /// </summary>
    public LaunchManager()
    {
        BuildView();
        EventManager.StartListening(EventData.INIT_CLOUD, OnInitCloud);
        EventManager.StartListening(EventData.INIT_REMOTE_CONFIG, OnInitRemoteConfig);
        EventManager.StartListening(EventData.INIT_ASSET_BUNDLE, OnInitAssetBundle);
        EventManager.StartListening(EventData.INIT_ADS, OnInitAds);
        EventManager.StartListening(EventData.INIT_LAUNCH_FAILED, OnInitLaunchFailed);
        EventManager.StartListening(EventData.LOGIN, OnLogin);
        EventManager.StartListening(EventData.REJOIN_ROOM, OnRejoinRoom);
        EventManager.StartListening(EventData.JOIN_ROOM, OnRejoinRoom);
    }

    protected override void Start()
    {
        ShowSplash();
        ScreenQuality.Apply();
        // Started before the cloud SDK, so that a connection lost during any later step is
        // noticed.
        checkConnection = Run(InternetUtils.CheckConnection(CheckConnectionOnFail));
        StartCloudLoading();
    }

    protected override void OnDestroy() => StopAllListeners();

    private void StartCloudLoading()
    {
        statusTxt.Text = Text("TEXT_STATUS_WAITING");
        CloudSdkManager.Instance.Init();
    }

    private void OnInitCloud(bool isReady)
    {
        if (!isReady)
            return;
        statusTxt.Text = Text("TEXT_STATUS_LOADING");
        RemoteConfigService.InitRemoteConfig();
    }

    private void OnInitRemoteConfig(bool isReady)
    {
        if (isReady)
            PassVersionGate().Forget();
    }

    /// <summary>
    /// Decides whether this build may go on. Maintenance and an outdated version end in a held
    /// message without StopWith, so the chain just goes no further while the connection check keeps
    /// running.
    /// </summary>
    private async Task PassVersionGate()
    {
        if (RemoteConfigService.GetValue(RemoteConfigs.app_status) == "maintenance")
        {
            TitledTextMessageUI.ShowHeld(Text("TEXT_MAINTENANCE_TITLE"), Text("TEXT_MAINTENANCE_CONTENT"));
            return;
        }

        // A missing or empty configuration value falls back to asking AppService, and only that
        // path waits.
        var latest = RemoteConfigService.GetValue(RemoteConfigs.latest_app_ver) is { Length: > 0 } known ? known : await AppService.GetAppVersion();
        // The scene may have failed or been destroyed during the wait, and must not then start a
        // download or show a message.
        if (hasStopped)
            return;
        statusTxt.Text = Text("TEXT_STATUS_CONNECTING");
        // The comparison has three outcomes: true asks for the update, false goes on, and null,
        // when the versions could not be compared, ends the launch.
        switch (AppUtils.CompareNewAppVer(BuildVersionInfo.VersionName, latest))
        {
            case true:
                TitledTextMessageUI.ShowHeld(Text("TEXT_NEW_VERSION_TITLE"), Text("TEXT_NEW_VERSION_CONTENT"), AppUtils.OpenStore)
                    .btnConfirm.Caption = Text("BTN_UPDATE");
                break;
            case false:
                LoadContent();
                break;
            default:
                Log.Error("app version not found");
                StopWith(Text("TEXT_LAUNCH_FAILED"));
                break;
        }
    }

    private void LoadContent()
    {
        // The settings are parsed before any download, so unreadable JSON ends the launch with a
        // message instead of an exception lost in the forgotten task.
        try
        {
            RemoteDataManager.Instance.LoadRemoteConfig();
        }
        catch (JsonException error)
        {
            Log.Error("The remote configuration is unreadable", error);
            StopWith(Text("TEXT_LAUNCH_FAILED"));
            return;
        }

        // Set before the call, because the finish callback leads to OnInitAssetBundle, which
        // clears it; set afterwards, it could stay true once the loading is over.
        isLoadingAssetBundle = true;
        AssetBundleLoader.Instance.InitAssetBundle(
            ShowDownloadProgress,
            () =>
            {
                Log.Info(FinishedLine);
                EventManager.TriggerEvent(EventData.INIT_ASSET_BUNDLE, true);
            },
            () => StopWith(Text("TEXT_DOWNLOAD_FAILED")));
    }

    private void ShowDownloadProgress(float progress)
    {
        // NaN, such as 0/0 gives, has no percentage to show.
        if (float.IsNaN(progress))
            return;
        var percent = Maths.FloorToInt(progress * 100);
        statusTxt.Text = $"{Text("TEXT_STATUS_DOWNLOADING")}{percent}%";
        // Several calls can fall within one percent: 0.421 and 0.428 both floor to 42, and only
        // the first is logged.
        if (percent != shownPercent)
            Log.Info($"AssetBundle Downloading {percent}%");
        shownPercent = percent;
    }

    private void OnInitAssetBundle(bool isReady)
    {
        // Cleared whatever the result, so that a connection lost later no longer disposes of the
        // loader's work.
        isLoadingAssetBundle = false;
        if (!isReady)
            return;
        // Reads the text files again before anything further is shown, such as the language
        // choice.
        LocalizationManager.Instance.RefreshLanguage();
        AdsManager.Instance.Init();
    }

    private void OnInitAds(bool isReady)
    {
        // ChosenLanguage is null both before the first choice and when the stored number is no
        // defined Language, so either case asks the player. Otherwise the login starts at once.
        if (isReady && LocalizationManager.ChosenLanguage is null)
            ChangeLanguage();
        else if (isReady)
            AuthService.AutoLogin();
    }

    /// <summary>
    /// Asks for a language before the first login, and the login starts only from the chosen
    /// option. Choose stores the preference, so the next launch skips this step.
    /// </summary>
    private void ChangeLanguage()
    {
        var chooser = Add(new OptionSettingPanel { MustChoose = true, Layer = Layers.Message });
        // Actions and names are matched by position: the actions follow the order of the Language
        // values, and the names are entries 0 to 2 of the text list. A new language needs a place
        // in both, and a higher LanguageNumber.
        var choices = Enum.GetValues<Language>().Select<Language, Action>(language => () =>
        {
            LocalizationManager.Instance.Choose(language);
            chooser.CloseThen(AuthService.AutoLogin);
        });
        var names = Enumerable.Range(0, LocalizationManager.LanguageNumber).Select(index => TextAt("OPTION_PANEl_LANGUAGE_CONTENT", index));

        // Nobody knows yet what this player can read, so the title speaks every language.
        chooser.Init(Text("TEXT_FIRST_LANGUAGE_TITLE"), [.. names], LocalizationManager.NoLanguage, [.. choices]);
    }

    private void OnInitLaunchFailed(bool _) => StopWith(Text("TEXT_LOST_CONNECTION"));

    private void CheckConnectionOnFail()
    {
        // Only a download under way has to be abandoned; in the other steps the loader is left
        // alone.
        if (isLoadingAssetBundle)
            AssetBundleLoader.Instance.DisposeAll();
        StopWith(Text("TEXT_LOST_CONNECTION"));
    }

    /// <summary>Ends the chain with one message, whose button starts it again.</summary>
    private void StopWith(string message)
    {
        // The first failure wins. Later ones, and any that arrive after the scene is destroyed,
        // show nothing.
        if (hasStopped)
            return;
        StopAllListeners();

        // The settings may be what was wrong.
        RemoteConfigService.Expire();
        ErrorMessageUI.Show(message, () => App.Scenes.Load(SceneNames.Launch));
    }

    /// <summary>
    /// Runs from StopWith and again from OnDestroy. The flag is set first, so that work still
    /// waiting sees that the chain is over.
    /// </summary>
    private void StopAllListeners()
    {
        hasStopped = true;
        checkConnection?.Stop();
        EventManager.StopListening(EventData.INIT_CLOUD, OnInitCloud);
        EventManager.StopListening(EventData.INIT_REMOTE_CONFIG, OnInitRemoteConfig);
        EventManager.StopListening(EventData.INIT_ASSET_BUNDLE, OnInitAssetBundle);
        EventManager.StopListening(EventData.INIT_ADS, OnInitAds);
        EventManager.StopListening(EventData.INIT_LAUNCH_FAILED, OnInitLaunchFailed);
        EventManager.StopListening(EventData.LOGIN, OnLogin);
        EventManager.StopListening(EventData.REJOIN_ROOM, OnRejoinRoom);
        EventManager.StopListening(EventData.JOIN_ROOM, OnRejoinRoom);
    }
}
