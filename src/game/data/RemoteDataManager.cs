using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Quillbrook.Game.Data;

/// <summary>The remote configuration, parsed once at start-up. A key that the server lacks reads as empty.</summary>
public sealed partial class RemoteDataManager
{
    private Func<string, string> valueOf = RemoteConfigService.GetValue;

    public static RemoteDataManager Instance => App.Current.Singleton<RemoteDataManager>();

    public bool didLoad { get; private set; }

    /// <see cref="remoteDiceUpList"/>, ready for look-ups.
    public DiceUpTable DiceUps { get; private set; } = new([]);

    /// <summary>Parses the configuration that start-up has fetched.</summary>
    /// <exception cref="JsonException">A table is malformed. The next start-up fetches afresh.</exception>
    public void LoadRemoteConfig()
    {
        try
        {
            LoadRemoteConfig(RemoteConfigService.GetValue);
        }
        catch (JsonException)
        {
            RemoteConfigService.Expire();
            throw;
        }
    }

    /// <summary>Parses every table from the given texts, unless that has been done in this run.</summary>
    /// <exception cref="JsonException">A table is malformed. The store still counts as not loaded.</exception>
    public void LoadRemoteConfig(Func<string, string> valueOf)
    {
        if (didLoad)
            return;
        this.valueOf = valueOf;
        ReadSideBySide([
            Refresh,
            () => remoteGameEventPointNode = GetRemoteObject<RemoteGameEventPoint>(RemoteConfigs.game_event_point),
            .. TableReads(),
        ]);
        DiceUps = new DiceUpTable(remoteDiceUpList);
        didLoad = true;
    }

    /// <summary>Parses the settings again from the texts that are already active.</summary>
    public void Refresh()
    {
        gameConfigNode = GetRemoteObject<RemoteGameConfig>(RemoteConfigs.game_config);
        remoteServerRegionNode = GetJsonValue(RemoteConfigs.server_region_list);
        remotePveConfigNode = GetRemoteObject<RemotePveConfig>(RemoteConfigs.pve_config);
        remoteChestConfigNode = GetRemoteObject<RemoteChestConfig>(RemoteConfigs.chest_config);
    }

    public string GetValue(string key) => valueOf(key);

    public JsonTree GetJsonValue(string key) => JsonTree.Parse(GetValue(key));

    public List<T> GetRemoteList<T>(string key) => [.. Parse(key, JsonUtils.FromJsonArray<T>)];

    public T GetRemoteObject<T>(string key) where T : new() => Parse(key, JsonUtils.FromJsonObject<T>);

    /// <summary>Runs the reads on several threads at once, and throws the first fault of a malformed table as it is.</summary>
    private static void ReadSideBySide(Action[] reads)
    {
        try
        {
            Parallel.Invoke(reads);
        }
        catch (AggregateException error) when (error.InnerExceptions[0] is JsonException malformed)
        {
            ExceptionDispatchInfo.Throw(malformed);
        }
    }

    private T Parse<T>(string key, Func<string, T> parse)
    {
        try
        {
            return parse(GetValue(key));
        }
        catch (JsonException error)
        {
            throw new JsonException($"The remote key \"{key}\" is malformed: {error.Message}", error);
        }
    }
}
