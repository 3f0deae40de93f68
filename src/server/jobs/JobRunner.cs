/*
 * Runs all jobs once, concurrently, then gives each its own loop at its own interval until the
 * server's Stopping token fires. Each run is a separate store write, and Run catches what it
 * throws, so one failure ends neither Start nor a loop.
 */
using Microsoft.Extensions.Logging;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Jobs;

/// <summary>Runs the recurring jobs by the server's clock. One that fails is logged, and tried again at its next turn.</summary>
internal sealed class JobRunner(ServerServices services)
{
    private readonly List<RecurringJob> jobs = Discovery.All<RecurringJob>();
    private readonly ILogger log = services.Logs.CreateLogger("Jobs");

    public Task Stopped { get; private set; } = Task.CompletedTask;

    public async Task Start()
    {
        await RunAll();
        // Not awaited: Start returns while the loops go on, and Stopped completes once they have
        // all ended.
        Stopped = Task.WhenAll(jobs.Select(Repeat));
    }

    public Task RunAll() => Task.WhenAll(jobs.Select(Run));

    private async Task Repeat(RecurringJob job)
    {
        using var timer = new PeriodicTimer(job.Every, services.Time);
        // Disposing the timer makes the wait return false, which ends the loop without an
        // exception; a run under way finishes first.
        using var stop = services.Stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync().ConfigureAwait(false))
            await Run(job).ConfigureAwait(false);
    }

    private async Task Run(RecurringJob job)
    {
        try
        {
            await services.Store.Write(db => job.Run(new ServerWork(services, db))).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            log.LogError(error, "{Job} failed", job.GetType().Name);
        }
    }
}
