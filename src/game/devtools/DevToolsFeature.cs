using Quillbrook.Game.Application.Login;
using Quillbrook.Game.Battle.Controls;
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.DevTools.Admin;
using Quillbrook.Game.DevTools.Cheats;
using Quillbrook.Game.DevTools.Fps;
using Quillbrook.Game.DevTools.Panels;

namespace Quillbrook.Game.DevTools;

/// <summary>
/// The admin scene, and under --dev the tools of every scene: the frame-rate counter, and the panel of the Login, Home or
/// battle scene behind a button of its own. Without --dev no scene holds a tool.
/// </summary>
public sealed class DevToolsFeature : IFeature
{
    // The lobby's settings button heads its right column; the tools sit just to its left, on the lobby alone, since the
    // other pages fill that corner with tabs of their own, and under whatever opens over the lobby.
    private const float HomeSettingsRoom = 176;

    public void Register(App app)
    {
        app.Scenes.Register(SceneNames.Admin, () => new AdminScene());
        if (!app.Get<GameOptions>().Dev)
            return;
        DebugCommon.InitDebugLog();
        app.Scenes.Started += Equip;
    }

    private static void Equip(Scene scene)
    {
        scene.Add(new FPSCounter { enableFpsUpdate = true });
        switch (scene)
        {
            case LoginSceneUIManager login:
                var loginTools = scene.Add(new LoginSceneDebugPanel());
                login.settingBtn.Clicked = loginTools.OpenPanel;
                break;
            case PageManager home:
                var homeTools = scene.Add(new HomeSceneDebugPanel());
                var opener = Opener(homeTools.OpenPanel, Layers.Default).Named("DebugButton");
                home.homePage.Add(opener.Dock(Anchors.TopRight, -HomeSettingsRoom, -HomeTopUIManager.BarHeight - Space.Medium));
                break;
            case BattleScene battle when UIManager.Instance is { } hud:
                var cheats = scene.Add(new DebugPanel(battle.Boards[0]));
                hud.debugPanel = cheats;
                hud.settingButton = scene.Add(Opener(cheats.OpenPanel, Layers.Top).Named("DebugButton").Place(724, 1636, 84, 84));
                break;
        }
    }

    private static Button Opener(Action open, int layer) =>
        new Button(ButtonStyle.Neutral.Medallion, Icons.Glyph("cog"), open) { Layer = layer }.Sized(84);
}
