using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>
/// Counts a batch of reports for the caller or, when a battle's host names one, for the opponent, whose batch holds only what
/// the game reports for the other side (<see cref="MateReports"/>).
/// </summary>
public sealed class UnlockPlayerQuests : CloudFunction
{
    public override object? Read(DocMap request) => QuestReports.Batch(request);

    public override Reply Run(FunctionCall call)
    {
        var playerId = call.Request.Has("playerId") ? call.Request.GetString("playerId") : call.Player.Id;
        if (playerId == "" || call.ReadBy(this) is not QuestUnlockData[] reports)
            return Reply.Fail(400);
        var isMate = playerId != call.Player.Id;
        if (isMate && MateReports.Fault(reports) is { } fault)
            return Reply.Fail(403).With("reason", fault);
        // A co-op battle's end reports no PvP win for the partner, nor a PvP battle's a wave: the batch is of a battle that the
        // caller's game settles on the player.
        if (isMate && MateReports.BattleOf(reports) is { } battle && !call.Settles(playerId, battle))
            return Reply.Fail(403).With("reason", "No battle of this kind that the two began lately is settled by this game.");
        // On a room mate that is one battle's batch for each battle that they began, or a game that reported again and again
        // could finish all of the other player's quests, or end their run of wins after every battle.
        if (!call.MaySettle(playerId, "quests"))
            return Reply.Fail(403);

        var ledger = new QuestLedger(call, playerId);
        var changed = isMate
            ? ledger.Count(MateReports.WithinReach(call, playerId, reports), MateReports.Advance)
            : ledger.Count(reports);
        ledger.Save();

        // Another player's quests are theirs to read; the host hears only what its batch changed.
        var result = playerId == call.Player.Id ? ledger.Listing() : new DocMap();
        result["questStatus"] = changed;
        return Reply.Ok(result);
    }
}
