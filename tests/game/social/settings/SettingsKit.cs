using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.Settings;

/// <summary>The way a player reaches the settings panels: the lobby's button, then an entry.</summary>
public static class SettingsKit
{
    public static T OpenSetting<T>(this Client client, int entry) where T : SettingPanel
    {
        var menu = client.Home.settingMenu;
        client.Click(menu.btn);
        client.WaitUntil(() => menu.IsOpen);
        client.Click(menu.entryButtons[entry]);
        return client.WaitFor<T>();
    }
}
