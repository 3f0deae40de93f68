using Quillbrook.Engine;
using Quillbrook.Protocol;

namespace Quillbrook.Platform.Transport;

/// <summary>Whether the back end answers, which is all that "the network" means to the game.</summary>
public sealed class Reachability
{
    private const float RetrySeconds = 1;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly App app;
    private readonly Connection connection;
    private Task<bool>? probe;
    private bool isRetrying;

    internal Reachability(App app, Connection connection) => (this.app, this.connection) = (app, connection);

    /// <summary>What the last probe found. While that is "no", probing goes on by itself.</summary>
    public bool IsReachable { get; private set; } = true;

    /// <summary>Asks the back end now; callers that overlap share one request.</summary>
    public Task<bool> Probe() => probe is { IsCompleted: false } ? probe : probe = Ask();

    private async Task<bool> Ask()
    {
        IsReachable = (await connection.Get(Routes.Health, Timeout)).IsSuccess;
        if (!IsReachable && !isRetrying)
            RetryUntilBack().Forget();
        return IsReachable;
    }

    private async Task RetryUntilBack()
    {
        isRetrying = true;
        while (!IsReachable)
        {
            await app.Delay(RetrySeconds);
            await Probe();
        }
        isRetrying = false;
    }
}
