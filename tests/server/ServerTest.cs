namespace Quillbrook.Tests.Server;

/// <summary>A test against a server of its own, which stops with the test.</summary>
public abstract class ServerTest : IDisposable
{
    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}
