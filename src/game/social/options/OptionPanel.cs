/*
 * Fills the option panel's controls from saved preferences and player data, and carries out what
 * each control does. The constructor creates the buttons and composes the view, then init calls
 * SetupUI to set values, handlers and captions. Sound and quality changes apply at once, while
 * language and region go through an OptionSettingPanel. Linking an account is asynchronous:
 * ConfirmLink starts listening and calls the provider, and LinkAccOnComplete receives the result
 * and redraws the buttons through RefreshAccount.
 */
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Platform;
using Quillbrook.Platform.Devices;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Accounts;

namespace Quillbrook.Game.Social.Options;

/// <summary>Sound, language and region, screen quality, account links, signing out and the terms.</summary>
public sealed partial class OptionPanel : SettingPanel
{
    /// <summary>
    /// The position is the quality level: btnQuality is built from this array, and SetResolution
    /// takes its bounds from it. Captions are looked up by the same position, so a new entry needs
    /// a text at its index.
    /// </summary>
    private static readonly (string Quality, int Width)[] Qualities = [("high", 1080), ("middle", 864), ("low", 720)];

    /// <summary>
    /// One delegate is kept for both StartListening and StopListening, so that what is removed is
    /// what was registered.
    /// </summary>
    private readonly Action<EventResult> linkAccOnComplete;

    public OptionPanel()
        : base(width: 980)
    {
        linkAccOnComplete = LinkAccOnComplete;
        languageBtn = new Button(ButtonStyle.Neutral, "", ChangeLanguage) { Icon = Icons.Glyph("chat-bubble") };
        serverBtn = new Button(ButtonStyle.Neutral, "", ChangeSever) { Icon = Icons.Glyph("ringed-planet") };
        btnQuality = [.. Qualities.Select((_, level) => new SelectBtn(ButtonStyle.Neutral, "", () => SetResolution(level))
        {
            SelectedStyle = ButtonStyle.OpenTab, Height = Button.SmallHeight,
        })];
        btn_googleLogin = LinkButton(Ramp.Green, CheckLinkGooglePlay);
        btn_appleLogin = LinkButton(Ramp.Grey, CheckLinkApple);
        btn_facebookLogin = LinkButton(Ramp.Blue, CheckLinkFacebook);
        logOutBtn = new Button(ButtonStyle.Danger, "", LogOut) { Icon = Icons.Glyph("exit-door") };
        // Terms first, then privacy: SetupUI gives the captions by position.
        btnTnc =
        [
            new Button(ButtonStyle.Quiet, "", () => ReadTNC(RemoteLinks.OpenTerms, "terms_of_service_option")) { Height = 88 },
            new Button(ButtonStyle.Quiet, "", () => ReadTNC(RemoteLinks.OpenPrivacyPolicy, "privacy_policy_option")) { Height = 88 },
        ];
        Compose();
    }

    public enum AudioSetting { SFX, BGM }

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        panelName = "option";
        SetupUI();
    }

    public void SetupUI()
    {
        Title = Text("OPTION_PANEL_TITLE");
        foreach (var (i, label) in optionTitle.Index())
            label.Text = TextAt("OPTION_PANEL_CONTENT", i);
        var preferences = App.Preferences;
        sfxSlider.Value = preferences.GetFloat(UserData.SFX_VOLUMN_TAG, UserData.SFX_VOLUMN_TAG_DEFAULT);
        sfxSlider.Changed = value => SetAudioVolumn(AudioSetting.SFX, value);
        SetAudioVolumn(AudioSetting.SFX, sfxSlider.Value);
        bgmSlider.Value = preferences.GetFloat(UserData.BGM_VOLUMN_TAG, UserData.BGM_VOLUMN_TAG_DEFAULT);
        bgmSlider.Changed = value => SetAudioVolumn(AudioSetting.BGM, value);
        bgmBtn.selected = bgmSlider.Value == 0;
        // Pressing the mark mutes, or brings the sound back at full volume; the earlier level is
        // not remembered. From 0.4 the first press gives 0 and the next gives 1.
        sfxBtn.Clicked = () => SetAudioVolumn(AudioSetting.SFX, sfxSlider.Value == 0 ? 1 : 0);
        bgmBtn.Clicked = () => SetAudioVolumn(AudioSetting.BGM, bgmSlider.Value == 0 ? 1 : 0);
        logOutBtn.Caption = Text("TEXT_LOGOUT");
        languageBtn.Caption = TextAt("OPTION_PANEl_LANGUAGE_CONTENT", (int)LocalizationManager.Instance.language);
        foreach (var (i, button) in btnQuality.Index())
            button.Caption = TextAt("OPTION_PANEL_SCREEN_QUALITY", i);
        // A region without a known name is shown by its code.
        serverBtn.Caption = CountryManager.Instance.NameOf(Player.serverRegion) ?? Player.serverRegion;
        ShowQuality(ScreenQuality.Level);
        foreach (var (i, button) in btnTnc.Index())
            button.Caption = TextAt("OPTION_PANEL_TNC_CONTENT", i);
        var platform = Backend.Current.Device.Platform;
        // Each of these two shows only on its own platform; Facebook's button is left active on
        // all of them.
        btn_googleLogin.Active = platform == DevicePlatform.Android;
        btn_appleLogin.Active = platform == DevicePlatform.Ios;
        btn_googleLogin.Caption = Text("TEXT_GOOGLE_PLAY_GAMES");
        btn_appleLogin.Caption = Text("TEXT_APPLE");
        btn_facebookLogin.Caption = Text("TEXT_FACEBOOK");
        RefreshAccount();
        versionText.Text = BuildVersionInfo.Label;
    }

    /// <summary>
    /// Brings slider, mark, sound and saved preference to one value. The value is read back from
    /// the slider after it is set, so what is heard and saved is what the slider holds. Zero turns
    /// the mark on.
    /// </summary>
    public void SetAudioVolumn(AudioSetting setting, float value)
    {
        var (slider, mark, key, logName) = setting switch
        {
            AudioSetting.SFX => (sfxSlider, sfxBtn, UserData.SFX_VOLUMN_TAG, "sound_option"),
            _ => (bgmSlider, bgmBtn, UserData.BGM_VOLUMN_TAG, "music_option"),
        };
        slider.Value = value;
        mark.selected = slider.Value == 0;
        if (setting == AudioSetting.SFX)
            SoundManager.Instance.SetSfxVolumn(slider.Value);
        else
            SoundManager.Instance.SetBgmVolumn(slider.Value);
        App.Preferences.Set(key, slider.Value);
        InAppEventManager.LogClick(logName);
    }

    /// <summary>
    /// Names and actions are built from the same array, so button n always picks language n. The
    /// current language is passed as its enum number, which is the right button only while the
    /// values of Language run from 0 without gaps.
    /// </summary>
    public void ChangeLanguage()
    {
        var chooser = new OptionSettingPanel().Open(this);
        var languages = Enum.GetValues<Language>();
        var choices = languages.Select<Language, Action>(language => () =>
        {
            LocalizationManager.Instance.Choose(language);
            PlayerService.UpdatePlayerLang($"{language}");
            InAppEventManager.LogClick($"language_{language}_option");
            // Loaded last, after the new language has been chosen, because captions already on
            // screen were set once and do not change by themselves.
            App.Scenes.Load(SceneNames.Home);
        });
        var names = languages.Select(language => TextAt("OPTION_PANEl_LANGUAGE_CONTENT", (int)language));
        chooser.Init(Text("OPTION_PANEl_LANGUAGE_TITLE"), [.. names], (int)LocalizationManager.Instance.language, [.. choices]);
    }

    public void ChangeSever()
    {
        var chooser = new OptionSettingPanel().Open(this);
        var regions = Geolocation.GetServerRegions(RemoteLinks.Read(RemoteConfigs.server_region_list));
        var names = regions.Select(code => CountryManager.Instance.NameOf(code) ?? code);
        // A region missing from the list gives -1, which Math.Max turns into 0, so the first
        // button is then the marked one.
        var current = Math.Max(Array.LastIndexOf(regions, Player.serverRegion), 0);
        // ClosePanel is passed along and not called here, so the chooser stays open until the
        // write has succeeded or the error message runs the callback.
        var choices = regions.Select<string, Action>(code => () => SaveServer(code, chooser.ClosePanel).Forget());
        chooser.Init(Text("OPTION_PANEl_SERVER_TITLE"), [.. names], current, [.. choices]);
    }

    /// <summary>Moves the player to another region's rooms. A failed write keeps the old region, and says so.</summary>
    public async Task SaveServer(string code, Action callback)
    {
        if (!await ConnectionLoadingUI.While(() => PlayerService.UpdateServerRegion(code)).Succeeds(nameof(SaveServer)))
        {
            ErrorMessageUI.Show(Text("TEXT_SAVE_FAILED"), callback);
            return;
        }

        serverBtn.Caption = CountryManager.Instance.NameOf(code) ?? code;
        InAppEventManager.LogClick($"language_{code}_option");
        var rooms = RoomClient.Instance;
        // Reached only after the region has been written. A connection still open was made under
        // the old region, so it is dropped before the new one is set.
        if (rooms.IsConnected)
            rooms.Disconnect();
        rooms.Region = code;
        callback();
    }

    public void SetResolution(int level)
    {
        // Ignores a level outside 0 to 2 before it can index Qualities. Level 1 is logged as
        // "quality_middle_option".
        if (level < 0 || level >= Qualities.Length)
            return;
        InAppEventManager.LogClick($"quality_{Qualities[level].Quality}_option");
        ShowQuality(level);
        ScreenQuality.Level = level;
    }

    public void ReadTNC(Action open, string logName)
    {
        open();
        InAppEventManager.LogClick(logName);
    }

    /// <summary>
    /// Resets every link button and gift first, then marks the linked accounts, so it can run again
    /// after each new link without leaving an old state behind.
    /// </summary>
    public void RefreshAccount()
    {
        foreach (var button in new[] { btn_googleLogin, btn_appleLogin, btn_facebookLogin })
            ShowLinked(button, false);
        foreach (var bonus in img_accountLinkBonus)
            bonus.Active = true;
        foreach (var account in Player.accounts)
        {
            // The numbers are positions in img_accountLinkBonus, in the order Google Play Games,
            // Facebook, Apple. Accounts with no button here, the guest account among them, fall to
            // the last case and are skipped.
            var (button, bonus) = account switch
            {
                Providers.GooglePlayGames => (btn_googleLogin, 0),
                Providers.Apple => (btn_appleLogin, 2),
                Providers.Facebook => (btn_facebookLogin, 1),
                _ => (null, -1),
            };
            if (button is null)
                continue;
            // Called at each refresh for every linked account that has a button, including those
            // linked long before the panel was opened.
            QuestManager.Instance.UnlockQuest("LinkSocialAcc", account);
            ShowLinked(button, true);
            img_accountLinkBonus[bonus].Active = false;
        }
    }

    public void CheckLinkGooglePlay() => ConfirmLink("googleplay", AuthService.LinkWithGooglePlayGames);

    public void CheckLinkFacebook() => ConfirmLink("fb", AuthService.LinkWithFacebook);

    public void CheckLinkApple()
    {
        // Checked before the question is asked, so nobody confirms a link that the device cannot
        // make.
        if (!AppleAuthorizationManager.IsSupported)
        {
            ErrorMessageUI.Show(Text("TEXT_APPLE_ID_ERROR_MSG"));
            return;
        }

        ConfirmLink("appleid", AppleAuthorizationManager.LinkWithApple);
    }

    public void LogOut()
    {
        InAppEventManager.LogClick("account_logout_option");
        // A guest who has linked a provider keeps "guest" among the accounts, but can sign back in with the code.
        var isGuest = Player.accounts.All(account => account == PlayerData.GuestAccount);
        // Accounts holding only the guest entry give the guest warning; guest and Facebook
        // together give the ordinary one. An empty list counts as a guest, since All is true for
        // it.
        ShowQuestion(
            Text(isGuest ? "TEXT_GUEST_LOGOUT_WARNING" : "TEXT_LOGOUT_ACCOUNT_WARNING"),
            () =>
            {
                InAppEventManager.LogClick("account_logout_confirm_option");
                AuthService.Logout();
            },
            () => InAppEventManager.LogClick("account_logout_exit_option"));
    }

    /// <summary>
    /// The panel may be destroyed while a link is still pending; without this the event would go on
    /// holding it and call into a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => EventManager.StopListening(EventData.LINK_ACC, linkAccOnComplete);

    /// <summary>
    /// The button is open to a press only while unlinked. Icon and text colour are indexes into the
    /// pairs set in LinkButton: 0 for unlinked, 1 for linked.
    /// </summary>
    private static void ShowLinked(SmartMaskingBtn button, bool linked)
    {
        (button.mask, button.Interactable) = (!linked, !linked);
        (button.icon, button.txtColor) = (linked ? 1 : 0, linked ? 1 : 0);
    }

    private static void ShowQuestion(string text, Action confirm, Action cancel) => TextMessageUI.Show(text, confirm, cancel);

    /// <summary>
    /// The current level's button is selected and cannot be pressed again; the others can.
    /// </summary>
    private void ShowQuality(int level)
    {
        foreach (var (i, button) in btnQuality.Index())
            (button.selected, button.Interactable) = (i == level, i != level);
    }

    /// <summary>
    /// The provider text only builds the log names; the link action decides which service is
    /// called. Nothing is started until the player confirms.
    /// </summary>
    private void ConfirmLink(string provider, Action link)
    {
        InAppEventManager.LogClick($"account_sync_{provider}_option");
        ShowQuestion(
            Text("TEXT_LINK_ACCOUNT_WARNING"),
            () =>
            {
                // The loading cover and the listener both come before link(), so a result that
                // arrives at once still finds its handler, which then takes the cover down.
                ConnectionLoadingUI.Instance.Enable(true);
                EventManager.StartListening(EventData.LINK_ACC, linkAccOnComplete);
                link();
                InAppEventManager.LogClick($"confirm_account_sync_{provider}_option");
            },
            () => InAppEventManager.LogClick($"back_account_sync_{provider}_option"));
    }

    private void LinkAccOnComplete(EventResult result)
    {
        ConnectionLoadingUI.Instance.Enable(false);
        // Removed on success and failure alike, so each attempt handles one result and the next
        // one registers afresh.
        EventManager.StopListening(EventData.LINK_ACC, linkAccOnComplete);
        if (result.isSuccess)
        {
            ErrorMessageUI.Show(Text("TEXT_ACCOUNT_BIND_SUCCESS"));
            RefreshAccount();
            return;
        }

        Log.Warn($"LinkAccOnComplete failed errorCode: {result.errorCode}");
        // An account already linked gets its own text; every other error shares the general one.
        // Both texts receive the support address as their argument.
        var text = result.errorCode == AuthErrors.AlreadyLinked ? "TEXT_ACCOUNT_BIND_FAIL_ALREADY_BINED" : "TEXT_ACCOUNT_BIND_FAIL";
        ErrorMessageUI.Show(Text(text, RemoteLinks.SupportEmail));
    }
}
