/*
 * Checks a reported result and the run's time window, then lets KeepBest store it under one
 * document per run and player if it beats the one held. A result of at least 1 in an event with a
 * book also adds a pass and a ticket, even when it is no new best.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Events;

/// <summary>Keeps a player's best result in an event, and gives a ticket for a win where the event has a book.</summary>
public sealed class SaveGameEventResult : CloudFunction
{
    /// <summary>A battle begun before the event ended still counts, so the leaderboard closes this much later.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromMinutes(20);

    public override Reply Run(FunctionCall call)
    {
        var result = (float)call.Request.GetDouble("gameResult", -1);
        // A missing result reads as -1 and is refused; NaN is neither below 0 nor above the limit,
        // so only the finite check stops it.
        if (!float.IsFinite(result) || result is < 0 or > EventReach.MostResult)
            return Reply.Fail(400);

        var table = call.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list);
        if (table.FindRun(call.Request.GetInt("gameEventId"), call.Now) is not { active: true } run)
            return Reply.Fail(404);
        if (call.Now < run.startDateTime || call.Now >= ClosingOf(run))
            return Reply.Fail(403);

        KeepBest(call, run, result);
        if (run.HasBook && result >= 1)
        {
            call.Db.Update(Collections.PlayerGameEventPlays, EventPlays.Open(call, run).Id,
                new DocMap { ["pass"] = FieldValue.Increment(1), ["spellbookTicket"] = FieldValue.Increment(1) });
        }
        return Reply.Ok();
    }

    private static DateTime ClosingOf(RemoteGameEventData run) => run.endDateTime.UtcDateTime + Grace;

    private static void KeepBest(FunctionCall call, RemoteGameEventData run, float result)
    {
        var id = $"{run.eventId}_{call.Player.Id}";
        var best = call.Db.Get(Collections.PlayerGameEvents, id)?.GetFloat("gameResult");
        // With nothing stored, best is null and both comparisons are false, so a first result is
        // kept. An equal one changes nothing: ascending with 30 stored, 25 replaces it but 30 does
        // not.
        if (run.isAsc ? best <= result : best >= result)
            return;

        var fields = new DocMap
        {
            ["id"] = id,
            ["playerId"] = call.Player.Id,
            ["gameEventId"] = run.eventId,
            ["gameResult"] = result,
            ["didCollectReward"] = false,
            ["createDate"] = call.Now,
        };
        // Results are refused from this same moment, so EventRewardJob finds them due only once
        // the standings can no longer change.
        if (run.IsRanked)
            fields["payDate"] = ClosingOf(run);
        call.Db.Set(Collections.PlayerGameEvents, id, fields);
    }
}
