using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// What the latest room that two players shared left on one of them: whether the other's game settled it as won or lost, and
/// which entry of their history is that battle's. A player's history must agree with what the battle paid them, and hold the
/// battle once.
/// </summary>
/// <remarks>
/// A note belongs to the room that the two shared last, by its number in <see cref="Encounters.RoomsShared"/>: a new room
/// starts it afresh. It names the server that held the room, whose end ends the time that the two spent in it.
/// </remarks>
public static class BattleNotes
{
    /// <summary>A history entry of the latest room, and whether the player's own game wrote it.</summary>
    public readonly record struct Entry(string Id, bool ByOwn);

    /// <summary>Notes that the other's game settled the battle on the player as won, or as lost.</summary>
    public static void NoteOutcome(Transaction db, string playerId, string otherId, bool won) =>
        Note(db, playerId, otherId, note => note["won"] = won);

    /// <summary>What the other's game settled on the player in their latest room; null when it settled neither.</summary>
    public static bool? OutcomeOn(Transaction db, string playerId, string otherId) =>
        Latest(db, playerId, otherId)?.Get<bool?>("won");

    public static Entry? EntryOf(Transaction db, string playerId, string otherId) =>
        Latest(db, playerId, otherId) is { } note && note["entry"] is string id
            ? new Entry(id, note.GetBool("entryByOwn"))
            : null;

    public static void NoteEntry(Transaction db, string playerId, string otherId, Entry entry) =>
        Note(db, playerId, otherId, note => (note["entry"], note["entryByOwn"]) = (entry.Id, entry.ByOwn));

    /// <summary>
    /// Notes that the account entered a room with the other: a new room starts the time that the two spend together afresh,
    /// and coming back to the same room takes back the account's leaving it.
    /// </summary>
    public static void NoteArrival(Transaction db, string accountId, string otherId, bool isNewRoom)
    {
        if (!isNewRoom)
        {
            Note(db, accountId, otherId, note =>
            {
                note.Remove("left");
                note["server"] = db.ServerId;
            });
            return;
        }
        foreach (var (playerId, mateId) in new[] { (accountId, otherId), (otherId, accountId) })
        {
            var before = db.Get(PrivateCollections.BattleNotes, IdOf(playerId, mateId)) is { } last
                ? Math.Max(last.GetDouble("before"), Together(db, last) ?? 0)
                : 0;
            Note(db, playerId, mateId,
                note => (note["since"], note["before"], note["server"]) = (db.Now, before, db.ServerId));
        }
    }

    /// <summary>Notes that the account left the room that it shared with the other, unless it had left it already.</summary>
    public static void NoteDeparture(Transaction db, string accountId, string otherId)
    {
        if (Latest(db, accountId, otherId) is { } note && !note.Has("left"))
            Note(db, accountId, otherId, note => note["left"] = db.Now);
    }

    /// <summary>
    /// The longest that the player spent in a room with the other, of the latest and the one before it, until the player left
    /// it; null for two who never met in a room that noted it.
    /// </summary>
    public static TimeSpan? TimeTogether(Transaction db, string playerId, string otherId) =>
        Latest(db, playerId, otherId) is { } note && Together(db, note) is { } seconds
            ? TimeSpan.FromSeconds(Math.Max(seconds, note.GetDouble("before")))
            : null;

    /// <summary>
    /// The last co-op wave that the reporter's game may report of a battle for the player: as far as the time that the player
    /// spent in their room lets a battle reach. A best wave stands for good, and the player's own game knows its own.
    /// </summary>
    public static int ReachFor(Transaction db, string playerId, string reporterId) =>
        playerId != reporterId && TimeTogether(db, playerId, reporterId) is { } together
            ? CoopReach.ReachedWithin(together)
            : CoopReach.LastWave;

    /// <summary>
    /// The last co-op wave that the reporter's game may report of a battle with the partner for the team as one: as far as the
    /// time that the reporter spent in their room lets a battle reach, as a partner who left may leave the other playing on.
    /// </summary>
    public static int TeamReachFor(Transaction db, string reporterId, string partnerId) =>
        partnerId != reporterId && TimeTogether(db, reporterId, partnerId) is { } together
            ? CoopReach.ReachedWithin(together)
            : CoopReach.LastWave;

    private static double? Together(Transaction db, DocMap note)
    {
        if (note.GetTime("since") is not { } since)
            return null;
        // A room lives no longer than the server that holds it vouches for it.
        var end = note.GetTime("left") is { } left && left >= since
            ? left
            : LiveServers.AliveUntil(db, note.Get<string>("server"));
        return Math.Max(0, (end - since).TotalSeconds);
    }

    private static Document? Latest(Transaction db, string playerId, string otherId) =>
        Encounters.RoomsShared(db, playerId, otherId) is > 0 and var rooms
        && db.Get(PrivateCollections.BattleNotes, IdOf(playerId, otherId)) is { } note && note.GetInt("rooms") == rooms
            ? note
            : null;

    private static void Note(Transaction db, string playerId, string otherId, Action<DocMap> change)
    {
        var rooms = Encounters.RoomsShared(db, playerId, otherId);
        if (rooms == 0)
            return;
        var note = Latest(db, playerId, otherId)?.Clone() ?? new DocMap { ["rooms"] = rooms };
        note["date"] = db.Now;
        change(note);
        db.Set(PrivateCollections.BattleNotes, IdOf(playerId, otherId), note);
    }

    // Each of the two has a note of their own: the first id is whose it is.
    private static string IdOf(string playerId, string otherId) => $"{playerId}:{otherId}";
}
