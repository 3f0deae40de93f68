using Quillbrook.Engine;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;

namespace Quillbrook.Platform.Content;

/// <summary>How the last fetch of the remote configuration went.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

/// <summary>The remote configuration: texts by key, which a fetch brings and an activation puts to use.</summary>
public sealed class RemoteConfigClient
{
    private readonly App app;
    private readonly Connection connection;
    private readonly Dictionary<string, string> defaults = [];
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    internal RemoteConfigClient(App app, Connection connection) => (this.app, this.connection) = (app, connection);

    public FetchStatus LastFetchStatus { get; private set; }

    /// <summary>When the last fetch succeeded, in UTC.</summary>
    public DateTime FetchTime { get; private set; }

    public void SetDefault(string key, string text) => defaults[key] = text;

    /// <summary>Always asks the server, and answers whether that worked.</summary>
    public async Task<bool> Fetch()
    {
        LastFetchStatus = FetchStatus.Pending;
        try
        {
            fetched = (await connection.Get(Routes.Config)).Read<Dictionary<string, string>>();
            FetchTime = app.Clock.UtcNow;
            LastFetchStatus = FetchStatus.Success;
        }
        catch (BackendException error)
        {
            Log.Warn("The remote configuration could not be fetched", error);
            LastFetchStatus = FetchStatus.Failure;
        }
        return LastFetchStatus == FetchStatus.Success;
    }

    public void Activate() => active = fetched;

    /// <summary>The activated text, else the default, else the empty text.</summary>
    public string GetString(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");
}
