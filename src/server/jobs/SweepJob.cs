using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Jobs;

/// <summary>Deletes the book-keeping that has run out.</summary>
internal sealed class SweepJob : RecurringJob
{
    // A sweep holds up the other writes, so it takes a bounded bite.
    private const int MaxPerRun = 5000;

    public override void Run(ServerWork work)
    {
        Sweep(work.Db, PrivateCollections.Encounters, Encounters.Lifetime);
        Sweep(work.Db, PrivateCollections.BattleNotes, Encounters.Lifetime);
        Sweep(work.Db, PrivateCollections.PushMessages, TimeSpan.FromDays(1));
        Sweep(work.Db, PrivateCollections.LastAnswers, RequestIds.Remembered);
        // Well past the age of any report that a device still sends.
        Sweep(work.Db, PrivateCollections.Settlements, RequestIds.Remembered);
        Sweep(work.Db, PrivateCollections.NetworkStorage, NetworkStorage.Lifetime);
        Sweep(work.Db, PrivateCollections.LiveServers, LiveServers.Kept);
    }

    private static void Sweep(Transaction db, string collection, TimeSpan lifetime)
    {
        foreach (var document in db.Find(Query.On(collection).Where("date", Is.Less, db.Now - lifetime).Limit(MaxPerRun)))
            db.Delete(collection, document.Id);
    }
}
