namespace Quillbrook.Game.DevTools.Panels;

/// <summary>The Login scene's tools: a clean device, and the switches that the next sign-in reads.</summary>
public sealed class LoginSceneDebugPanel : ToolPanel
{
    public LoginSceneDebugPanel()
        : base(Text("TOOL_LOGIN_TITLE"))
    {
        clearBtn = Tool(Text("TOOL_BTN_CLEAR_PREFERENCES"), ButtonStyle.Danger, ClearPreferences);
        enableCloudGuest = Row(ToolRow.Switch(Text("TOOL_ROW_CLOUD_GUEST")));
        enableSkipTutorial = Row(ToolRow.Switch(Text("TOOL_ROW_SKIP_TUTORIAL")));
    }

    public Button clearBtn { get; }
    public ToolRow enableCloudGuest { get; }
    public ToolRow enableSkipTutorial { get; }

    protected override void Setup()
    {
        SetupEnableItem(enableCloudGuest, UserData.ENABLE_CLOUD_GUEST);
        SetupEnableItem(enableSkipTutorial, UserData.ENABLE_SKIP_TUTORIAL);
    }

    private static void SetupEnableItem(ToolRow item, DevSwitch key) => SetupTriggerItem(item, key.Key, key.Default, 1, null);

    // Everything goes, the language and the screen level too; the rows keep what they show until the panel is made again.
    private static void ClearPreferences() => Preferences.DeleteAll();
}
