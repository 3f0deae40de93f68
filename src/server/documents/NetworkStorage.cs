using System.Globalization;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>
/// What the players of one network (<see cref="Asker.Network"/>) may add to the store in a day, across all of their accounts:
/// each account's own daily bounds multiply by the accounts that a network may open, so without this one address could fill
/// the disk that every player's records share. The count is kept in the store, with the writes that it counts: a write that
/// is refused or undone costs nothing, and servers that share one database share each network's count. The host's own game
/// and the server's own work are not counted.
/// </summary>
internal static class NetworkStorage
{
    /// <summary>What a stored document is counted beyond its own bytes: its row and its entries in the indexes.</summary>
    public const int DocumentCost = 256;

    // The game stores some 5 to 6 KB a battle, its history entries, reports and request ids, and 2 KB each time it starts. A
    // class of forty behind one address, each playing 400 battles in a day, stores some 90 MB; this is more than ten times it.
    public const long MaxBytesPerDay = 1L << 30;

    /// <summary>How long a network's count is kept: past its day it is swept.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    /// <summary>Where what a network stores is counted for the day.</summary>
    public static string DayCountId(string network, DateTime now) =>
        $"{network}.{now.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}";

    /// <summary>Counts a document of this many bytes that the asker's network adds today, or refuses it (429) past the day's bound.</summary>
    public static void Charge(Transaction db, long bytes)
    {
        if (db.Asker.Network is not { } network)
            return;
        var id = DayCountId(network, db.Now);
        var stored = db.Get(PrivateCollections.NetworkStorage, id)?.GetLong("bytes") ?? 0;
        var total = stored + bytes + DocumentCost;
        if (total > MaxBytesPerDay)
        {
            throw new BackendException(429, $"The players of one network store at most {MaxBytesPerDay >> 20} MB a day; "
                + "what was refused can be sent again tomorrow.")
            { RetrySeconds = (int)Math.Ceiling((db.Now.Date.AddDays(1) - db.Now).TotalSeconds) };
        }
        db.Set(PrivateCollections.NetworkStorage, id, new DocMap { ["bytes"] = total, ["date"] = db.Now });
    }
}
