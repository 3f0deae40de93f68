namespace Quillbrook.Server.Functions.Quests;

/// <summary>Counts a batch of reports for the caller or, when a battle's host names one, for the opponent.</summary>
public sealed class UnlockPlayerQuests : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var playerId = call.Request.Has("playerId") ? call.Request.GetString("playerId") : call.Player.Id;
        if (playerId == "" || QuestReports.Batch(call.Request) is not { } reports)
            return Reply.Fail(400);
        if (!call.MayReportFor(playerId))
            return Reply.Fail(403);

        var ledger = new QuestLedger(call, playerId);
        var changed = ledger.Count(reports);
        ledger.Save();

        var result = ledger.Listing();
        result["questStatus"] = changed;
        return Reply.Ok(result);
    }
}
