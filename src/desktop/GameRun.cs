using Quillbrook.Desktop.Window;
using Quillbrook.Game.Application;
using Quillbrook.Platform;
using Quillbrook.Platform.Devices;
using Quillbrook.Server;

namespace Quillbrook.Desktop;

/// <summary>One sitting at the game: a window, a client in it, and a back end behind.</summary>
internal sealed class GameRun(DataFolder data)
{
    /// <summary>Null plays on a server that is embedded in this process.</summary>
    public Uri? Server { get; init; }

    public bool AllowHttp { get; init; }
    public DevicePlatform Platform { get; init; }
    public GameOptions Options { get; init; } = new();

    public void Play()
    {
        if (Server is not null && SettingsFor(Server).Problem is { } problem)
            throw new StartFailure(problem);

        using var log = new FileLog(data.LogFile("game"));
        if (Server is not null)
        {
            using var window = new GameWindow();
            Show(window, log, () => SettingsFor(Server));
            return;
        }

        // The server gets ready while the client opens its window, sets up its sound and its picture, and registers
        // its scenes.
        var starting = GameServer.Start(new ServerOptions(data.Server, Assets.FindContentFolder())
        {
            EveryoneIsAdministrator = Options.Dev || Options.Admin,
            Logs = log.ForServer,
        });
        GameServer Embedded() => starting.GetAwaiter().GetResult();
        try
        {
            using var window = new GameWindow();
            Show(window, log, () => SettingsFor(Embedded().Address) with { Realm = "embedded" });
        }
        finally
        {
            Embedded().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private BackendSettings SettingsFor(Uri address) => new(address) { AllowHttp = AllowHttp, Platform = Platform };

    private void Show(GameWindow window, FileLog log, Func<BackendSettings> backend)
    {
        using var app = new App(window, new AppOptions(data.Client(Server)) { Log = log });
        window.Run(
            app,
            start: () => app.Guard(() => GameSetup.Start(app, Options)),
            // The window shows while an embedded server may still be starting: the first scene is built at the end of the
            // first frame, and only as it starts, in the second, does it ask for the back end.
            shown: () => Backend.Connect(app, backend()));
    }
}
