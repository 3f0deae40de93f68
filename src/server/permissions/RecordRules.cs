using System.Globalization;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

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

    // Far more matches than a day holds, even against bots; a player's own entries are otherwise bounded by nothing, and one
    // account adding them as fast as it could would fill the disk that every player's records share.
    private const int MaxPerDay = 2000;

    // The game dates a match by the server's clock when it arrives. Any other date is one that the writer chose, which could
    // keep their match above all of the other player's later ones for ever.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        created["createDate"] = visit.Db.Now;
        if (DocJson.ToTagged(created).Length > MostEntryBytes)
            throw BackendException.BadInput($"A match in the history holds at most {MostEntryBytes >> 10} KB.");
        var playerId = created.GetString("playerId");
        var today = Query.On(Collection).Where("playerId", playerId).Where("createDate", Is.Greater, visit.Db.Now.AddDays(-1));
        if (playerId == visit.Caller.AccountId && visit.Db.Count(today.Limit(MaxPerDay)) >= MaxPerDay)
            throw new BackendException(429, $"A player's history takes at most {MaxPerDay} matches a day.");
        if (visit.Db.Get(Collections.Players, playerId) is { } owner && Encounters.IsBot(owner))
            CountOnBots(visit);
        if (!HistoryEntries.Admit(visit.Db, visit.Caller.AccountId, created))
            return false;
        return Encounters.MaySettle(visit.Db, visit.Caller, playerId, [Settlement]);
    }

    // Every player's game writes in the histories of the bots that it played, and no game reads them back; no shared room
    // bounds them, so what one account writes there is held to as many matches a day as it may add to its own.
    private static void CountOnBots(Visit visit)
    {
        var id = $"historyOnBots.{visit.Caller.AccountId}";
        var day = visit.Db.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        var tally = visit.Db.Get(PrivateCollections.Counters, id);
        var count = tally?.GetString("day") == day ? tally.GetInt("count") : 0;
        if (count >= MaxPerDay)
            throw new BackendException(429, $"An account writes at most {MaxPerDay} matches a day in the histories of bots.");
        visit.Db.Set(PrivateCollections.Counters, id, new DocMap { ["day"] = day, ["count"] = count + 1 });
    }
}

/// <summary>
/// The game keeps a mark of some tens of bytes for each news item that the player opened. Without a bound one account could add
/// marks as fast as it writes, and fill the disk that every player's records share; a few to spare cover two opens at once.
/// </summary>
internal sealed class NewsMarkRule() : RecordRule(Collections.PlayerNotif)
{
    private const int Spare = 100;

    public override bool AdmitCreation(Visit visit, Document created)
    {
        if (!visit.Owns(created))
            return false;
        SmallRecords.Require(created, "A news mark");
        var held = visit.Db.Count(Query.On(Collection).Where("playerId", visit.Caller.AccountId));
        return held < visit.Db.Count(Query.On(Collections.Notifications)) + Spare;
    }

    public override bool MayUpdate(Visit visit, Edit edit)
    {
        if (!visit.Owns(edit.Before) || !edit.Keeps("playerId", "notifId"))
            return false;
        SmallRecords.Require(edit.After, "A news mark");
        return true;
    }
}

/// <summary>The server opens a player's record of each event; the game counts its plays there, in some hundreds of bytes.</summary>
internal sealed class EventPlayRule() : RecordRule(Collections.PlayerGameEventPlays)
{
    public override bool MayUpdate(Visit visit, Edit edit)
    {
        if (!visit.Owns(edit.Before) || !edit.Keeps("playerId", "gameEventId"))
            return false;
        SmallRecords.Require(edit.After, "A record of an event's plays");
        return true;
    }
}

/// <summary>Access logs can be added under one's own number, and never read back.</summary>
internal sealed class LogRule() : CollectionRule(Collections.Logs)
{
    // The game logs as it starts and as Home comes back from the background, some hundreds of bytes each time. Nothing reads
    // the logs, so without a bound one account could fill the disk that every player's records share, as fast as it writes.
    private const int MaxPerDay = 1000;

    // A new player's first log is written before the game holds the record, and so before it knows the number.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        if (visit.Caller.Player?["userId"] is not { } userId)
            return false;
        (created["userId"], created["createDate"]) = (userId, visit.Db.Now);
        SmallRecords.Require(created, "A log");

        var today = Query.On(Collection).Where("userId", userId).Where("createDate", Is.Greater, visit.Db.Now.AddDays(-1));
        if (visit.Db.Count(today.Limit(MaxPerDay)) >= MaxPerDay)
            throw new BackendException(429, $"An account writes at most {MaxPerDay} logs a day.");
        return true;
    }
}

/// <summary>What the game keeps small, where nothing else bounds how much of it an account stores.</summary>
internal static class SmallRecords
{
    private const int MaxBytes = 16 << 10;

    public static void Require(Document record, string what)
    {
        if (DocJson.ToTagged(record).Length > MaxBytes)
            throw new BackendException(413, $"{what} holds at most {MaxBytes >> 10} KB.");
    }
}
