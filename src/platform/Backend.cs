using Quillbrook.Engine;
using Quillbrook.Platform.Accounts;
using Quillbrook.Platform.Analytics;
using Quillbrook.Platform.Content;
using Quillbrook.Platform.Devices;
using Quillbrook.Platform.Documents;
using Quillbrook.Platform.Functions;
using Quillbrook.Platform.Push;
using Quillbrook.Platform.Transport;

namespace Quillbrook.Platform;

/// <summary>One client's way to every outside service. Call it on the main thread; its tasks end there too.</summary>
public sealed class Backend : IDisposable
{
    private readonly Connection connection;

    private Backend(App app, BackendSettings settings)
    {
        Settings = settings;
        var session = new StoredSession(Path.Combine(app.DataFolder, $"session-{settings.SafeRealm}.json"));
        connection = new Connection(app, settings, session);

        Auth = new AuthClient(connection, session);
        Database = new DocumentClient(connection);
        Functions = new FunctionClient(connection);
        RemoteConfig = new RemoteConfigClient(app, connection);
        Bundles = new BundleClient(app, connection.Http);
        Push = new PushClient(app, connection);
        Reachability = new Reachability(app, connection);
        Device = new Device(app, connection, settings);
        Analytics = new EventLog(app, "analytics.jsonl");
        Attribution = new EventLog(app, "attribution.jsonl");
    }

    public static Backend Current => App.Current.Get<Backend>();

    public BackendSettings Settings { get; }
    public AuthClient Auth { get; }
    public DocumentClient Database { get; }
    public FunctionClient Functions { get; }
    public RemoteConfigClient RemoteConfig { get; }
    public BundleClient Bundles { get; }
    public PushClient Push { get; }
    public Reachability Reachability { get; }
    public Device Device { get; }
    public EventLog Analytics { get; }
    public EventLog Attribution { get; }

    /// <summary>Gives an App its back end. Nothing is sent yet.</summary>
    /// <exception cref="ArgumentException">The address is not one that we may talk to.</exception>
    public static Backend Connect(App app, BackendSettings settings) =>
        settings.Problem is { } problem ? throw new ArgumentException(problem) : app.Provide(new Backend(app, settings));

    /// <summary>Gives the writes that are still on their way a moment to arrive.</summary>
    public void Dispose() => connection.Dispose();
}
