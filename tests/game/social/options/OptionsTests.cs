/*
 * Works through the options panel as a player would: sound, language and quality, linking an
 * account and signing back in with its code, changing the region and opening the terms.
 * LinkFacebook carries a link through to its success message and returns the code, which one test
 * types at login and another types on a second client. The failure tests wait for the message
 * first and then check that no spinner is left and that the old state or the button is still
 * there. Player changes are refused by making the player inactive on the server.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Social.Options;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Platform;
using Quillbrook.Platform.Devices;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.Options;

public sealed class OptionsTests
{
    [Fact]
    public void Volumes_language_and_quality_take_effect_and_outlast_a_restart()
    {
        using var first = Client.AtHome();
        var options = first.OpenSetting<OptionPanel>(SettingMenu.Option);
        first.Click(options.sfxBtn);
        var groove = options.bgmSlider.WorldBounds;
        // The drag ends 100 to the left of the slider's groove, so the value has to stop at 0
        // instead of going below it.
        first.Drag(groove.Center, groove.Center with { X = groove.Left - 100 });
        first.Click(options.btnQuality[2]);
        // Choosing quality 2 caps the render width at 720. The effects button counts as selected
        // when the sound is off, which is why its stored volume is 0 further down.
        Assert.Equal((720, true), (first.MaxRenderWidth, options.sfxBtn.selected));
        Assert.Equal(0, options.bgmSlider.Value, 2);

        first.Click(options.languageBtn);
        first.Click(Texts.TextAt("OPTION_PANEl_LANGUAGE_CONTENT", (int)Language.JP));
        first.WaitForHome();
        Assert.Equal(Language.JP, LocalizationManager.Instance.language);
        first.Settle();

        using var second = first.Restart();
        second.Launch();
        second.WaitForScene(SceneNames.Home);
        Assert.Equal((Language.JP, 720), (LocalizationManager.ChosenLanguage, second.MaxRenderWidth));
        // The fallback of 1 is returned when nothing was stored, so only a saved 0 passes.
        Assert.Equal((0f, 0f), (second.App.Preferences.GetFloat(UserData.SFX_VOLUMN_TAG, 1), second.App.Preferences.GetFloat(UserData.BGM_VOLUMN_TAG, 1)));
        // The sound manager holds volume on another scale than the preferences: the stored 0
        // arrives there as a value below -60.
        Assert.True(SoundManager.Instance.sfxVolumn < -60);
    }

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Ios)]
    public void An_account_linked_from_the_options_signs_out_and_back_in_with_its_code(DevicePlatform platform)
    {
        using var client = Client.AtHome(new ClientOptions { Platform = platform });
        var userId = client.Player.userId;
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);
        Assert.Equal((platform == DevicePlatform.Android, platform == DevicePlatform.Ios), (options.btn_googleLogin.Active, options.btn_appleLogin.Active));

        // Android offers the Google button as well, but this test links by Facebook there and by
        // Apple on iOS. The login button chosen after signing out has to be of the same kind.
        client.Click(platform == DevicePlatform.Ios ? options.btn_appleLogin : options.btn_facebookLogin);
        client.ClickKey("BTN_CONFIRM");
        client.ClickKey("BTN_COPY");
        // The code is taken from the clipboard, where the copy button put it, because it is needed
        // again at login.
        var code = client.Clipboard;
        client.ClickKey("BTN_CODE_SAVED");
        client.WaitForKey("TEXT_ACCOUNT_BIND_SUCCESS");
        client.ClickKey("BTN_CONFIRM");
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
        Assert.False(platform == DevicePlatform.Ios ? options.btn_appleLogin.Interactable : options.btn_facebookLogin.Interactable);

        client.Click(options.logOutBtn);
        client.WaitForKey("TEXT_LOGOUT_ACCOUNT_WARNING");
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Login);
        client.Click(Texts.TextAt("LOGIN_SCENE_BTN_TITLE", platform == DevicePlatform.Ios ? 3 : 1));
        client.Click(client.WaitFor<TextInput>());
        client.Type(code);
        client.ClickKey("BTN_CODE_USE");

        client.WaitForScene(SceneNames.Home);
        // Getting the same user id back shows that the code led to the linked account and not to a
        // new one.
        Assert.Equal(userId, client.Player.userId);
    }

    [Fact]
    public void Signing_in_linking_and_coming_back_by_code_leave_no_token_or_code_in_the_log()
    {
        using var client = Client.AtHome();
        // The first token is noted before signing out because signing in again brings a different
        // one, and neither may be logged.
        var tokens = new List<string?> { Backend.Current.Auth.Token };
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);
        var code = LinkFacebook(client, options);
        client.Click(options.logOutBtn);
        client.WaitForKey("TEXT_LOGOUT_ACCOUNT_WARNING");
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Login);
        client.Click(Texts.TextAt("LOGIN_SCENE_BTN_TITLE", 1));
        client.Click(client.WaitFor<TextInput>());
        client.Type(code);
        client.ClickKey("BTN_CODE_USE");
        client.WaitForScene(SceneNames.Home);
        client.Settle();

        tokens.Add(Backend.Current.Auth.Token);
        string[] secrets = [.. tokens.OfType<string>(), code, client.App.Preferences.GetString(UserData.PUSH_TOKEN)];
        // Two tokens, the code and the push token make four. A missing token is dropped by OfType,
        // so the count would fall to three and fail here, before the search below could pass
        // without having looked for it.
        Assert.Equal(4, secrets.Distinct().Count(secret => secret.Length > 8));
        // A line known to be logged must be found first, since an empty log would pass the next
        // check without proving anything.
        Assert.Contains(client.LogLines, line => line.Text.StartsWith("PlayerService: PlayerService UserId: ", StringComparison.Ordinal));
        Assert.DoesNotContain(client.LogLines, line => secrets.Any(line.Text.Contains));
    }

    [Fact]
    public void A_code_that_is_linked_already_fails_with_the_plain_support_address_and_clears_the_spinner()
    {
        using var owner = Client.AtHome();
        var code = LinkFacebook(owner, owner.OpenSetting<OptionPanel>(SettingMenu.Option));

        using var stranger = owner.Neighbour(seed: 3).SignIn().GoHome();
        var options = stranger.OpenSetting<OptionPanel>(SettingMenu.Option);
        stranger.Click(options.btn_facebookLogin);
        stranger.ClickKey("BTN_CONFIRM");
        // This takes the branch for a player who already has a code, where LinkFacebook copies the
        // new one it is offered.
        stranger.ClickKey("BTN_CODE_HAVE");
        stranger.Click(stranger.WaitFor<TextInput>());
        stranger.Type(code);
        stranger.ClickKey("BTN_CODE_USE");

        // The expected text is built with the support address filled in, so a message with a bare
        // placeholder or with tags around the address would not match.
        stranger.WaitUntil(() => stranger.Shows(Texts.Text("TEXT_ACCOUNT_BIND_FAIL_ALREADY_BINED", RemoteLinks.SupportEmail)));
        Assert.False(stranger.App.Find<ConnectionLoadingUI>() is { Active: true });
        Assert.True(options.btn_facebookLogin.Interactable);
    }

    [Fact]
    public void Backing_out_of_a_link_clears_the_spinner_and_leaves_the_button_to_press_again()
    {
        using var client = Client.AtHome();
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);
        client.Click(options.btn_facebookLogin);
        client.ClickKey("BTN_CONFIRM");

        // Closing the code dialog counts as a failed link, so the general failure message is
        // expected although nothing was sent wrongly. IsType also fails if the dialog has no close
        // button.
        client.Click(Assert.IsType<Button>(client.WaitFor<AccountCodeDialog>().CloseButton));

        client.WaitUntil(() => client.Shows(Texts.Text("TEXT_ACCOUNT_BIND_FAIL", RemoteLinks.SupportEmail)));
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
        Assert.True(options.btn_facebookLogin.Interactable);
    }

    [Fact]
    public void A_region_that_cannot_be_stored_stays_as_it_was_and_says_so()
    {
        using var client = Client.AtHome();
        var region = client.Player.serverRegion;
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);
        var caption = options.serverBtn.Caption;
        client.Click(options.serverBtn);
        var chooser = client.WaitFor<OptionSettingPanel>();
        // The player is made inactive once the chooser is open, so it is storing the choice that
        // fails. Region and caption were noted beforehand, to show that neither the player's data
        // nor the button took the new value.
        client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = false }));

        client.Click(chooser.Descendants<OptionSelectBtn>().First(button => button.Interactable));

        client.WaitForKey("TEXT_SAVE_FAILED");
        Assert.Equal((region, caption), (client.Player.serverRegion, options.serverBtn.Caption));
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
    }

    /// <summary>
    /// Needs an open options panel and an account not yet linked. The code is read from the
    /// clipboard right after the copy, and the last confirm puts away the success message so that
    /// the caller can go on using the panel.
    /// </summary>
    private static string LinkFacebook(Client client, OptionPanel options)
    {
        client.Click(options.btn_facebookLogin);
        client.ClickKey("BTN_CONFIRM");
        client.ClickKey("BTN_COPY");
        var code = client.Clipboard;
        client.ClickKey("BTN_CODE_SAVED");
        client.WaitForKey("TEXT_ACCOUNT_BIND_SUCCESS");
        client.ClickKey("BTN_CONFIRM");
        return code;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_terms_open_in_the_browser_or_else_leave_their_address_on_the_clipboard(bool hasBrowser)
    {
        using var client = Client.AtHome();
        client.HasBrowser = hasBrowser;
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);

        client.Click(options.btnTnc[0]);

        var address = Assert.Single(client.OpenedAddresses).AbsoluteUri;
        // The address is recorded as opened in both cases, so it shows only the attempt. With a
        // browser nothing is shown and the clipboard stays empty; without one the address is on
        // the screen and on the clipboard.
        Assert.Equal((!hasBrowser, hasBrowser ? "" : address), (client.Shows(address), client.Clipboard));
        if (!hasBrowser)
        {
            client.ClickKey("BTN_CONFIRM");
            client.WaitUntil(() => !client.Shows(address));
            // Confirming must close only the address message and leave the options panel open
            // beneath it.
            Assert.True(options.btnTnc[0].IsShown);
        }
    }
}
