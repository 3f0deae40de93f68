using Microsoft.Extensions.Logging;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Content;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Permissions;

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

    /// <summary>Changes a player's record by dotted paths, and refuses to take it past <see cref="RecordBound"/>.</summary>
    /// <param name="stored">The record as it is stored now.</param>
    public Document UpdatePlayer(Document stored, DocMap changes)
    {
        var written = Edited(stored, changes);
        RecordBound.Require(stored, written);
        return Db.Save(Collections.Players, stored, written);
    }

    /// <summary>Whether the changes keep the record within <see cref="RecordBound"/>, and this much short of it if it grows.</summary>
    public bool Fits(Document stored, DocMap changes, int room = 0) => RecordBound.Admits(stored, Edited(stored, changes), room);

    private Document Edited(Document stored, DocMap changes) => new(stored.Id, DocumentEdits.Update(stored, changes, Now));
}
