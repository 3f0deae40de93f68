using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Jobs;

/// <summary>Vouches that this server, and so every room it holds, is alive.</summary>
internal sealed class LiveServerJob : RecurringJob
{
    public override TimeSpan Every => LiveServers.Every;

    public override void Run(ServerWork work) => LiveServers.Mark(work.Db);
}
