/*
 * Shows the admin scene and the developer panels at login, at home and in battle. Screens that
 * need the tools carry the shared Dev options, while the admin ones rely on the account instead.
 * Admin and OpenTools bring up a panel and return it, so a script can go on to scroll, click and
 * type in it.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Login;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.DevTools.Admin;
using Quillbrook.Game.DevTools.Cheats;
using Quillbrook.Game.DevTools.Panels;

namespace Quillbrook.Tools.Screens;

/// <summary>The admin scene and the tool panels, which only a developer's run has.</summary>
public sealed class DevtoolsScreens : IScreenSet
{
    /// <summary>
    /// One instance serves all the tool screens, so a change here reaches each of them.
    /// </summary>
    private static readonly ClientOptions Dev = new() { Game = new(Dev: true) };

    public IEnumerable<Screen> Screens =>
    [
        new("admin", client => Admin(client.SignIn().MakeAdministrator())),
        new("admin-sent", client =>
        {
            var panel = Admin(client.SignIn().MakeAdministrator());
            // The item is scrolled into view before the click, since clicks and typing go through
            // the client as a player's would.
            client.ScrollTo(panel.sendNewsItem);
            client.Click(panel.sendNewsItem.RichInputField!);
            // The raw string lets the JSON keep its quotes unescaped. The text is typed into the
            // field that the click before it selected.
            client.Type("""{"title":{"en":"Lanterns tonight","jp":"今夜はランタン","tc":"今晚點燈"},"content":{"en":"Come see.","jp":"見に来てね。","tc":"快來看。"},"buttonTitle":{"en":"Go","jp":"行く","tc":"前往"},"link":""}""");
            client.Click(panel.sendNewsItem.AddButton);
            client.WaitFor<AlertPanel>();
            client.RunFor(0.5f);
        }),
        new("admin-refused", client =>
        {
            // This account is not made an administrator, unlike the one above. Both scripts end by
            // waiting for an AlertPanel, so the panel's appearance alone does not tell success
            // from refusal.
            var panel = Admin(client.SignIn());
            client.ScrollTo(panel.sendNotifToAllItem);
            client.Click(panel.sendNotifToAllItem.RichInputField!);
            client.Type("""{"notif":{"title":"Lanterns tonight"}}""");
            client.Click(panel.sendNotifToAllItem.AddButton);
            client.WaitFor<AlertPanel>();
            client.RunFor(0.5f);
        }),
        new("login-tools", client =>
        {
            // Launch is used in place of SignIn because the button is on the login scene, which a
            // signed-in client has left.
            client.Launch();
            client.WaitForScene(SceneNames.Login);
            client.Click(client.WaitFor<LoginSceneUIManager>().settingBtn);
            client.RunFor(0.5f);
        })
        {
            Options = Dev,
        },
        new("home-tools-button", client =>
        {
            client.SignIn().GoHome();
            client.RunFor(1);
        })
        {
            Options = Dev,
        },
        new("battle-cheats-button", client =>
        {
            client.SignIn().EnterBotBattle(rivalPlays: false);
            client.RunFor(1);
        })
        {
            Options = Dev,
        },
        new("home-tools", client => OpenTools(client.SignIn().GoHome())) { Options = Dev },
        new("home-tools-scrolled", client =>
        {
            var panel = OpenTools(client.SignIn().GoHome());
            client.ScrollTo(panel.userNameObject);
        })
        {
            Options = Dev,
        },
        new("battle-cheats", client =>
        {
            client.SignIn().EnterBotBattle(rivalPlays: false);
            // The button has the same name here as at home, but opens a DebugPanel in battle and a
            // HomeSceneDebugPanel there, so OpenTools cannot be used.
            client.Click(client.Named("DebugButton"));
            client.WaitFor<DebugPanel>();
            client.RunFor(0.5f);
        })
        {
            Options = Dev,
        },
    ];

    /// <summary>
    /// The client must be signed in already. The caller decides whether the account is an
    /// administrator, and the scene is loaded either way.
    /// </summary>
    private static AdminPanel Admin(Client client)
    {
        client.LoadScene(SceneNames.Admin);
        client.RunFor(0.5f);
        return client.WaitFor<AdminPanel>();
    }

    private static HomeSceneDebugPanel OpenTools(Client client)
    {
        client.Click(client.Named("DebugButton"));
        client.RunFor(0.5f);
        // Waiting for the panel by its type also gives the caller the instance whose items it can
        // scroll to.
        return client.WaitFor<HomeSceneDebugPanel>();
    }
}
