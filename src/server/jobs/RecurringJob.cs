namespace Quillbrook.Server.Jobs;

/// <summary>
/// Work that every server does at its start and then at intervals, each time as one transaction. A job must find out from the
/// database and the clock what is left to do: it may not have run for months, or another server may just have run it.
/// </summary>
public abstract class RecurringJob
{
    public virtual TimeSpan Every => TimeSpan.FromMinutes(1);

    public abstract void Run(ServerWork work);
}
