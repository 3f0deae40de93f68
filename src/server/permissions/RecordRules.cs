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

    // The game dates a match by the server's clock when it arrives. Any other date is one that the writer chose, which could
    // keep their match above all of the other player's later ones for ever.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        created["createDate"] = visit.Db.Now;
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
    // The game logs as it starts and as Home comes back from the background, some hundreds of bytes each time. Nothing reads
    // the logs, so without a bound one account could fill the disk that every player's records share, as fast as it writes.
    private const int MaxBytes = 16 << 10;
    private const int MaxPerDay = 1000;

    // A new player's first log is written before the game holds the record, and so before it knows the number.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        if (visit.Caller.Player?["userId"] is not { } userId)
            return false;
        (created["userId"], created["createDate"]) = (userId, visit.Db.Now);
        if (DocJson.ToTagged(created).Length > MaxBytes)
            throw new BackendException(413, $"A log holds at most {MaxBytes >> 10} KB.");

        var today = Query.On(Collection).Where("userId", userId).Where("createDate", Is.Greater, visit.Db.Now.AddDays(-1));
        if (visit.Db.Count(today.Limit(MaxPerDay)) >= MaxPerDay)
            throw new BackendException(429, $"An account writes at most {MaxPerDay} logs a day.");
        return true;
    }
}
