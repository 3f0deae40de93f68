using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Platform;

/// <summary>A headless App with no game in it, connected to a server of its own.</summary>
public abstract class ConnectedTest : IDisposable
{
    private readonly VirtualWorld world = new();

    protected ConnectedTest()
    {
        Server = new TestServer(world.Time);
        Host = Launch();
    }

    protected TestServer Server { get; }
    protected TempFolder Data { get; } = new();
    protected HeadlessHost Host { get; private set; }
    protected Backend Backend => Host.App.Get<Backend>();

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the App, and opens it again on the same device.</summary>
    protected void Relaunch()
    {
        Host.Dispose();
        Host = Launch();
    }

    protected Document SignUp() =>
        Host.Await(Backend.Database.Set(Collections.Players, Host.Await(Backend.Auth.SignInAnonymously()), new DocMap()));

    protected BackendException Refusal(Task request) => Assert.Throws<BackendException>(() => Host.Await(request));

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(world: world, dataFolder: Data.Path);
        Server.Connect(host.App);
        return host;
    }
}
