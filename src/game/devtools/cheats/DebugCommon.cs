namespace Quillbrook.Game.DevTools.Cheats;

/// <summary>The debug log: extra lines from the tools, while the developer asks for them.</summary>
public static class DebugCommon
{
    /// <summary>Whether the debug log is on in this run.</summary>
    public static bool DEBUG => App.Current.Singleton<State>().IsOn;

    /// <summary>Reads the switch again. What was made before keeps its own copy.</summary>
    public static void InitDebugLog() =>
        App.Current.Singleton<State>().IsOn = AppConfig.IsDev && App.Current.Preferences.GetInt(UserData.ENABLE_DEBUG_LOG.Key) != 0;

    public static void Debug(string message)
    {
        if (DEBUG)
            Log.Info(message);
    }

    private sealed class State
    {
        public bool IsOn { get; set; }
    }
}
