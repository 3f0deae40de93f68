using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// How long each running server vouches that the rooms it holds are alive. Each marks itself alive every
/// <see cref="Every"/>; one that was killed stops marking, and what it held ends soon after its last mark. Servers that share
/// a database each mark their own.
/// </summary>
public static class LiveServers
{
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

    // A mark may wait behind other writes, so a server counts as alive until it has missed a few.
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(30);

    /// <summary>How long a mark is kept: well past the life of anything held on a server, so no note outlives it.</summary>
    public static readonly TimeSpan Kept = 2 * Encounters.Lifetime;

    /// <summary>Marks the transaction's server alive now.</summary>
    public static void Mark(Transaction db) =>
        db.Set(PrivateCollections.LiveServers, db.ServerId, new DocMap { ["date"] = db.Now });

    /// <summary>
    /// Until when the server is known alive: now for the one that asks, or one not named, as records written before servers
    /// marked themselves are; shortly after the last mark for another; never for one whose mark is gone.
    /// </summary>
    public static DateTime AliveUntil(Transaction db, string? serverId)
    {
        if (serverId is null || serverId == db.ServerId)
            return db.Now;
        return db.Get(PrivateCollections.LiveServers, serverId)?.GetTime("date") is { } marked
            ? Min(db.Now, marked + Grace)
            : DateTime.MinValue;
    }

    private static DateTime Min(DateTime first, DateTime second) => first < second ? first : second;
}
