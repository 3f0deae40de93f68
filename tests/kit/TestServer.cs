using Microsoft.Extensions.Time.Testing;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server;
using Quillbrook.Server.Documents;

namespace Quillbrook.Kit;

/// <summary>The real back end on a loopback port, with the real content, a new database and a virtual clock.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ErrorLog errors = new();
    private readonly Dictionary<string, string> remoteOverrides = [];
    private ServerOptions options;
    private GameServer? server;

    /// <param name="time">Give it the clients' <see cref="VirtualWorld.Time"/> to keep them all on one clock.</param>
    /// <param name="configure">Changes the options, such as the database.</param>
    public TestServer(FakeTimeProvider? time = null, Func<ServerOptions, ServerOptions>? configure = null)
    {
        Time = time ?? new VirtualWorld().Time;
        var defaults = new ServerOptions(folder.Path, Assets.FindContentFolder())
        {
            Time = Time,
            Logs = errors,
            Signing = new SigningSettings(),
            RandomSeed = 1,
        };
        options = configure?.Invoke(defaults) ?? defaults;
        Start();
        Address = Running.Address;
        options = options with { Listen = Address.AbsoluteUri };
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
    }

    public Uri Address { get; }
    public FakeTimeProvider Time { get; }
    public HttpClient Http { get; }
    public ServerServices Services => Running.Services;

    /// <summary>What the server logged as errors: the cause of any HTTP 500, and failed jobs.</summary>
    public IReadOnlyCollection<string> Errors => errors.Lines;

    public BackendSettings Settings => new(Address) { Realm = "test", CountryCode = "us", Signing = options.Signing };

    private GameServer Running => server ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Makes this the back end of a client.</summary>
    public Backend Connect(App app) => Backend.Connect(app, Settings);

    /// <summary>Signs up a player who has no game, with these fields in their document.</summary>
    public TestPlayer NewPlayer(DocMap? fields = null) => new(this, fields ?? []);

    public T Read<T>(Func<Transaction, T> read) => Wait(() => Services.Store.Read(read));

    public T Write<T>(Func<Transaction, T> write) => Wait(() => Services.Store.Write(write));

    public void Write(Action<Transaction> write) => Wait(() => Services.Store.Write(write));

    /// <summary>Serves another text under a remote key, to the functions and to the clients that fetch from now on.</summary>
    public void SetRemote(string key, string text)
    {
        remoteOverrides[key] = text;
        Services.Remote.Override(key, text);
    }

    /// <summary>Runs every recurring job, and fails if one does.</summary>
    public void RunJobs()
    {
        var errorsBefore = Errors.Count;
        Wait(Running.RunJobs);
        if (Errors.Count > errorsBefore)
            throw new InvalidOperationException(Errors.Last());
    }

    /// <summary>Starts a stopped server again, on the same port and database.</summary>
    public void Start()
    {
        server ??= Wait(() => GameServer.Start(options));
        foreach (var (key, text) in remoteOverrides)
            Services.Remote.Override(key, text);
    }

    public void Stop()
    {
        if (server is { } running)
            Wait(() => running.DisposeAsync().AsTask());
        server = null;
    }

    /// <summary>
    /// Stops the server as a kill or a cut in the power would: the database keeps what it held at that moment, and nothing
    /// that a clean stop writes. Only for a server on its own file.
    /// </summary>
    public void Kill()
    {
        if (!string.IsNullOrEmpty(options.Database))
            throw new InvalidOperationException("Only a server on its own file can be killed.");
        var path = Path.Combine(options.DataFolder, GameServer.DatabaseFile);
        string[] kept = [path, path + "-wal"];
        foreach (var file in kept.Where(File.Exists))
            File.Copy(file, file + ".killed", overwrite: true);
        Stop();
        string[] written = [path + "-shm", .. kept];
        foreach (var file in written)
            File.Delete(file);
        foreach (var file in kept.Where(file => File.Exists(file + ".killed")))
            File.Move(file + ".killed", file);
    }

    public void Dispose()
    {
        Http.Dispose();
        Stop();
        folder.Dispose();
    }

    // On the pool, because the test's thread may be a client's main thread, which runs continuations only in its frames.
    internal static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
