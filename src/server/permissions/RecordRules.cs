using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Permissions;

/// <summary>A collection of records that each belong to the player in "playerId", who alone reads them.</summary>
internal abstract class RecordRule(string collection) : CollectionRule(collection)
{
    public override bool MayQuery(Visit visit, Query query) => visit.AsksForOwn(query);

    public override Document? View(Visit visit, Document document) => visit.Owns(document) ? document : null;

    // A player may ask only for their own records.
    public override bool ShowsSomeOfEach(Visit visit) => true;
}

/// <summary>
/// A match is written once for each of its players, by the game that settles it. In another player's history that is once for
/// each room that the two shared, as for every other settlement on them: more would push their own matches out of it.
/// </summary>
internal sealed class HistoryRule() : RecordRule(Collections.History)
{
    private const string Settlement = "history";

    // The player's game lists the last matches whole: an entry holds the two sides' summaries, about a kilobyte and a half.
    private const int MostEntryBytes = 16 << 10;

    // The game dates a match by the server's clock when it arrives. Any other date is one that the writer chose, which could
    // keep their match above all of the other player's later ones for ever.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        created["createDate"] = visit.Db.Now;
        if (DocJson.ToTagged(created).Length > MostEntryBytes)
            throw BackendException.BadInput($"A match in the history holds at most {MostEntryBytes >> 10} KB.");
        return Encounters.MaySettle(visit.Db, visit.Caller, created.GetString("playerId"), [Settlement]);
    }
}

internal sealed class NewsMarkRule() : RecordRule(Collections.PlayerNotif)
{
    public override bool AdmitCreation(Visit visit, Document created) => visit.Owns(created);

    public override bool MayUpdate(Visit visit, Edit edit) => visit.Owns(edit.Before) && edit.Keeps("playerId", "notifId");
}

internal sealed class EventPlayRule() : RecordRule(Collections.PlayerGameEventPlays)
{
    public override bool MayUpdate(Visit visit, Edit edit) => visit.Owns(edit.Before) && edit.Keeps("playerId", "gameEventId");
}

/// <summary>Access logs can be added under one's own number, and never read back.</summary>
internal sealed class LogRule() : CollectionRule(Collections.Logs)
{
    // A new player's first log is written before the game holds the record, and so before it knows the number.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        created["userId"] = visit.Caller.Player?["userId"];
        return visit.Caller.Player is not null;
    }
}
