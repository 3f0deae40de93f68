using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Platform;
using Quillbrook.Platform.Devices;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

/// <summary>How a <see cref="Client"/> is set up.</summary>
public sealed record ClientOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Null leaves it as the device has it: unchosen on a first launch.</summary>
    public Language? Language { get; init; } = Rules.Language.EN;

    public GameOptions Game { get; init; } = new();
    public DevicePlatform Platform { get; init; }
    public VirtualWorld? World { get; init; }

    /// <summary>One that others share, on the clock of <see cref="World"/>; by default the client gets its own.</summary>
    public TestServer? Server { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Sends the client's requests through a <see cref="FaultyLine"/> of its own, which the test can tell to fail them.</summary>
    public bool Faulty { get; init; }

    /// <summary>Where the server sees the client's requests come from, through a <see cref="FaultyLine"/>; by default this machine.</summary>
    public string? PublicAddress { get; init; }

    /// <summary>The name under which the sign-in is stored, if not the test server's own.</summary>
    public string? Realm { get; init; }

    public TimeZoneInfo? Zone { get; init; }
}

/// <summary>The real game on a headless host, with a real server. It starts with no scene; each feature adds its ways in.</summary>
public sealed partial class Client : HeadlessHost
{
    private readonly ClientOptions options;
    private readonly FaultyLine? line;

    public Client(ClientOptions? options = null)
        : base((options ??= new ClientOptions()).Seed, options.World, options.DataFolder, options.Zone)
    {
        this.options = options;
        Server = options.Server ?? new TestServer(World.Time);
        line = options.Faulty || options.PublicAddress is not null
            ? new FaultyLine(Server.Address) { ForwardedFor = options.PublicAddress }
            : null;
        Backend.Connect(App, Server.Settings with
        {
            Address = line?.Address ?? Server.Address,
            Platform = options.Platform,
            Realm = options.Realm ?? Server.Settings.Realm,
        });
        if (options.Language is { } language)
            LocalizationManager.Instance.Choose(language);
        GameSetup.Install(App, options.Game);
    }

    public TestServer Server { get; }

    /// <summary>The way to the server, when the options ask for a faulty one.</summary>
    public FaultyLine Faults => line ?? throw new InvalidOperationException("The client's options do not make it faulty.");
    public string SceneName => App.Scenes.CurrentName;

    /// <summary>Another device on the same server and clock. Dispose of it first.</summary>
    public Client Neighbour(int seed = 2) => new(options with { Seed = seed, World = World, Server = Server, DataFolder = null });

    /// <summary>Closes the game and starts it again on the same device, with no scene yet. Dispose of the new client first.</summary>
    public Client Restart()
    {
        Close();
        return new Client(options with { World = World, Server = Server, DataFolder = App.DataFolder, Language = null });
    }

    public void WaitForScene(string name, float seconds = 60) =>
        WaitUntil(() => SceneName == name && !App.Scenes.IsLoading, seconds, $"the scene '{name}'");

    public void LoadScene(string name)
    {
        App.Scenes.Load(name);
        WaitForScene(name);
    }

    /// <summary>Clicks the button that bears the text of this key.</summary>
    public void ClickKey(string key) => Click(Texts.Text(key));

    public bool ShowsKey(string key) => Shows(Texts.Text(key));

    public void WaitForKey(string key, float seconds = 30) => WaitUntil(() => ShowsKey(key), seconds, $"the text {key}");

    protected override void OnDisposed()
    {
        line?.Dispose();
        if (options.Server is null)
            Server.Dispose();
    }
}
