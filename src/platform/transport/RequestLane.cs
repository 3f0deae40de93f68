using Quillbrook.Engine;

namespace Quillbrook.Platform.Transport;

/// <summary>
/// Keeps a client's requests in the order in which they were issued. Screens start writes without waiting for them, and then
/// read or write the same fields again. A write waits for everything before it; reads wait only for writes.
/// </summary>
internal sealed class RequestLane(App app)
{
    private Task lastWrite = Task.CompletedTask;

    /// <summary>Ends when all requests so far have. It never fails.</summary>
    public Task Drained { get; private set; } = Task.CompletedTask;

    public Task<T> Run<T>(Func<Task<T>> request, bool writes)
    {
        var turn = writes ? Drained : lastWrite;
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Drained = writes || Drained.IsCompleted ? ended.Task : Task.WhenAll(Drained, ended.Task);
        if (writes)
            lastWrite = ended.Task;

        return app.Outside(async () =>
        {
            try
            {
                await turn;
                return await request();
            }
            finally
            {
                ended.SetResult();
            }
        });
    }
}
