using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>Counts a batch of reports for the caller or, when a battle's host names one, for the opponent.</summary>
public sealed class UnlockPlayerQuests : CloudFunction
{
    public override object? Read(DocMap request) => QuestReports.Batch(request);

    public override Reply Run(FunctionCall call)
    {
        var playerId = call.Request.Has("playerId") ? call.Request.GetString("playerId") : call.Player.Id;
        if (playerId == "" || call.ReadBy(this) is not QuestUnlockData[] reports)
            return Reply.Fail(400);
        // A report may empty a quest or set it lower, as a lost battle does: on a room mate that is one battle's batch for
        // each room that they shared, or a game that reported again and again could undo all of the other player's quests.
        if (!call.MaySettle(playerId, "quests"))
            return Reply.Fail(403);

        var ledger = new QuestLedger(call, playerId);
        var changed = ledger.Count(reports);
        ledger.Save();

        // Another player's quests are theirs to read; the host hears only what its batch changed.
        var result = playerId == call.Player.Id ? ledger.Listing() : new DocMap();
        result["questStatus"] = changed;
        return Reply.Ok(result);
    }
}
