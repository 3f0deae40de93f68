using Quillbrook.Platform;

namespace Quillbrook.Game.Data;

/// <summary>Fetches the remote configuration once a run, and reports the outcome on the event bus.</summary>
public sealed class RemoteConfigService
{
    private bool didInit;

    /// <summary>The active text of a key; empty for one that the server does not have.</summary>
    public static string GetValue(string key) => Backend.Current.RemoteConfig.GetString(key);

    /// <summary>Raises INIT_REMOTE_CONFIG or INIT_LAUNCH_FAILED. After a failure the next call fetches again.</summary>
    public static void InitRemoteConfig() => App.Current.Singleton<RemoteConfigService>().Init().Forget();

    /// <summary>Makes the next <see cref="InitRemoteConfig"/> ask the server again.</summary>
    public static void Expire() => App.Current.Drop<RemoteConfigService>();

    private async Task Init()
    {
        didInit = didInit || await FetchAndActivate();
        EventManager.TriggerEvent(didInit ? EventData.INIT_REMOTE_CONFIG : EventData.INIT_LAUNCH_FAILED, true);
    }

    private static async Task<bool> FetchAndActivate()
    {
        var config = Backend.Current.RemoteConfig;
        config.SetDefault(RemoteConfigs.latest_app_ver, AppConfig.APP_VERSION);
        if (!await config.Fetch())
            return false;
        config.Activate();
        Log.Info($"Ready (last time: {config.FetchTime:u})");
        return true;
    }
}
