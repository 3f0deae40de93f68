/*
 * Arranges pictures of the launch, the login scene with its popups, and the ads. Most go through
 * one of three helpers: Stopped changes a remote setting and launches, Notice launches and opens a
 * panel by hand, and Login launches, waits for the login scene and then takes the given steps.
 * Whatever should affect a launch is set on the client or server beforehand.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Social.Options;
using Quillbrook.Platform.Devices;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>Everything before the lobby, and the ad.</summary>
public sealed class LoginScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("launch-language", client =>
        {
            // With the stored choice of language gone, the launch stops at the option panel to ask
            // for one.
            client.App.Preferences.Delete(LocalizationManager.LanguageKey);
            client.Launch();
            client.WaitFor<OptionSettingPanel>();
            client.RunFor(1.5f);
        }),
        new("launch-maintenance", client => Stopped(client, "app_status", "maintenance")),
        new("launch-update", client => Stopped(client, "latest_app_ver", "99.0")),
        new("launch-download-failed", client => Stopped(client, "asset_bundle_list", """{"path_url": "missing/", "path_list": ["ui"]}""")),
        new("launch-lost-connection", client =>
        {
            // The server stops before the launch, so the client meets the lost connection while it
            // starts.
            client.Server.Stop();
            client.Launch();
            client.RunFor(3);
        }),
        new("launch-blocked", client =>
        {
            // The player must exist before the record can be marked inactive, hence the sign-in
            // first. The second launch then runs into the block.
            client.SignIn();
            client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = false }));
            client.Launch();
            client.WaitForKey("TEXT_LOGIN_ACCOUNT_BLOCKED");
            client.RunFor(1);
        }),
        new("launch-update-panel", client => Notice(client, launch => launch.appForceUpdatePanel)),
        new("launch-maintenance-panel", client => Notice(client, launch => launch.maintenanceNotificationPanel)),
        new("login-android", client => Login(client)),
        new("login-ios", client => Login(client)) { Options = new() { Platform = DevicePlatform.Ios } },
        new("login-guest-warning", client => Login(client, () => client.Click(Way(2)))),
        new("login-terms", client => Login(client, () => client.Click(Way(2)), () => client.ClickKey("BTN_CONFIRM"))),
        new("login-terms-no-browser", client =>
        {
            // Set before the login, so that the last step, a click on the terms, finds no browser
            // to open them.
            client.HasBrowser = false;
            Login(client, () => client.Click(Way(2)), () => client.ClickKey("BTN_CONFIRM"), () => client.Click(Texts.TextAt("BTN_TNC_TITLE", 0)));
        }),
        new("login-code-entry", client => Login(client, () => client.Click(Way(1)))),
        new("login-code-new", client => Login(client, () => client.Click(Way(1)), () => client.ClickKey("BTN_CODE_NEW"))),
        new("login-turn", client =>
        {
            // SignInFrom returns after its request is answered, so all 60 sign-ins are over before
            // the client, which has the same public address, tries its own.
            for (var classmate = 0; classmate < 60; classmate++)
                SignInFrom(client.Server, BusyAddress);
            Login(client, () => client.Click(Way(2)), () => client.ClickKey("BTN_CONFIRM"));
        }) { Options = new() { PublicAddress = BusyAddress } },
        new("login-contact", client => Login(client, () => client.Click(client.App.Root.Descendants<Node>().First(node => node.Name == "Contact")))),
        new("ad-rewarded", client =>
        {
            client.SignIn();
            AdsManager.Instance.showRewardedAd(AdPlacements.Skin);
            client.RunFor(2.2f);
        }),
        new("ad-banner", client =>
        {
            client.SignIn().GoHome();
            AdsManager.Instance.requestBanner();
            client.RunFor(1);
        }),
    ];

    /// <summary>
    /// Shared by the client's options and the classmates' requests, which must agree for the server
    /// to count them together.
    /// </summary>
    private const string BusyAddress = "203.0.113.60";

    /// <summary>
    /// Finds a way to log in by its position in the list of titles: 1 leads to the code entry and 2
    /// to the guest warning.
    /// </summary>
    private static string Way(int index) => Texts.TextAt("LOGIN_SCENE_BTN_TITLE", index);

    // Another player behind the same address, such as a school's, who starts the game at the same time.
    private static void SignInFrom(TestServer server, string address) => Task.Run(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignIn)
        {
            Content = new ByteArrayContent(DocJson.ToTagged(new SignInRequest(null))),
        };
        // The requests all come from this process, so the header is what tells the server which
        // address they stand for.
        request.Headers.Add("X-Forwarded-For", address);
        using var response = await server.Http.SendAsync(request);
    }).GetAwaiter().GetResult();

    private static void Stopped(Client client, string key, string value)
    {
        client.Server.SetRemote(key, value);
        client.Launch();
        client.RunFor(2);
    }

    /// <summary>
    /// The panel is passed as a function because the LaunchManager it belongs to exists only after
    /// the launch.
    /// </summary>
    private static void Notice(Client client, Func<LaunchManager, NoticePanel> panel)
    {
        client.Launch();
        panel(client.WaitFor<LaunchManager>()).ShowPanel();
        client.RunFor(0.25f);
    }

    /// <summary>
    /// The steps are functions so that a button or text is looked up when its turn comes, after the
    /// step before has had a second to open it. With no steps the login scene itself is the
    /// picture.
    /// </summary>
    private static void Login(Client client, params Action[] steps)
    {
        client.Launch();
        client.WaitForScene(SceneNames.Login);
        client.RunFor(1.5f);
        foreach (var step in steps)
        {
            step();
            client.RunFor(1);
        }
    }
}
