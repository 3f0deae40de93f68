/*
 * Checks the step against its own round in the caller's ledger, then records the step's id as
 * paid, saves and grants its rewards. RoundOf knows the daily and weekly tracks alone, so a step
 * of another type gives 404, as an unknown id does.
 */
using Quillbrook.Server.Functions.Rewards;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>Pays a step that a bonus track has reached, once in its day or week.</summary>
public sealed class GetPlayerQuestBonusReward : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("questBonusId") is not { } stepId)
            return Reply.Fail(400);

        var ledger = QuestLedger.OfCaller(call);
        var step = ledger.BonusSteps.FirstOrDefault(row => row.id == stepId);
        if (step is null || ledger.RoundOf(step.type) is not { } round)
            return Reply.Fail(404);
        if (round.paidSteps.Contains(stepId))
            return Reply.Fail(409);
        if (QuestLedger.Finished(round) < step.totalProgress)
            return Reply.Fail(403);

        round.paidSteps.Add(stepId);
        ledger.Save();
        return Reply.Ok(call.Grant(step.rewards));
    }
}
