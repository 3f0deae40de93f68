using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// What the latest room that two players shared left on one of them: whether the other's game settled it as won or lost, and
/// which entry of their history is that battle's. A player's history must agree with what the battle paid them, and hold the
/// battle once.
/// </summary>
/// <remarks>
/// A note belongs to the room that the two shared last, by its number in <see cref="Encounters.RoomsShared"/>: a new room
/// starts it afresh.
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
        Latest(db, playerId, otherId) is { } note && note["entry"] is string id ? new Entry(id, note.GetBool("entryByOwn")) : null;

    public static void NoteEntry(Transaction db, string playerId, string otherId, Entry entry) =>
        Note(db, playerId, otherId, note => (note["entry"], note["entryByOwn"]) = (entry.Id, entry.ByOwn));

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
