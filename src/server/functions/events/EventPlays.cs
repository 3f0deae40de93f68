using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Events;

/// <summary>The record that a player has of each event: entries, wins, tickets and draws.</summary>
internal static class EventPlays
{
    /// <summary>The record for a run, made on first need. A new run starts the draws' prices over; tickets are kept.</summary>
    public static Document Open(FunctionCall call, RemoteGameEventData run)
    {
        var query = Query.On(Collections.PlayerGameEventPlays)
            .Where("playerId", call.Player.Id).Where("gameEventId", run.eventId);
        if (call.Db.First(query) is not { } play)
            return Create(call, run);

        var start = run.startDateTime.UtcDateTime;
        return play.GetTime("refreshDate") < start && start <= call.Now
            ? call.Db.Update(Collections.PlayerGameEventPlays, play.Id,
                new DocMap { ["spellbookCollectNum"] = 0, ["didRead"] = false, ["refreshDate"] = call.Now })
            : play;
    }

    private static Document Create(FunctionCall call, RemoteGameEventData run) =>
        call.Db.Add(Collections.PlayerGameEventPlays, new DocMap
        {
            ["playerId"] = call.Player.Id,
            ["gameEventId"] = run.eventId,
            ["entry"] = 0,
            ["count"] = 0,
            ["pass"] = 0,
            ["spellbookTicket"] = 0,
            ["spellbookCollectNum"] = 0,
            ["didRead"] = false,
            ["refreshDate"] = call.Now,
        });
}
