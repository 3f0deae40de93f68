using Microsoft.Extensions.Logging;
using Quillbrook.Server.Content;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server;

/// <summary>What a cloud function, a seeder or a job works with, for the length of one transaction.</summary>
public class ServerWork(ServerServices services, Transaction db)
{
    public Transaction Db { get; } = db;

    /// <summary>The server's time in UTC.</summary>
    public DateTime Now => Db.Now;

    public RemoteTables Remote { get; } = services.Remote;

    public ContentFiles Content { get; } = services.Content;

    public Random Random { get; } = services.Random;

    /// <summary>Where a record that cannot be used, such as one stored before a rule, is noted as it is passed over.</summary>
    public ILogger Log { get; } = services.Logs.CreateLogger("Records");
}
