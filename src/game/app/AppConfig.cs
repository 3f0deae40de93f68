namespace Quillbrook.Game.Application;

/// <summary>The settings of this build and of this launch.</summary>
public static class AppConfig
{
    /// <summary>The default of "latest_app_ver". Being empty, it makes start-up ask the server instead.</summary>
    public const string APP_VERSION = "";

    /// <summary>Whether the game was started with --dev, which brings the cheats and the tool panels.</summary>
    public static bool IsDev => App.Current.TryGet<GameOptions>() is { Dev: true };
}
