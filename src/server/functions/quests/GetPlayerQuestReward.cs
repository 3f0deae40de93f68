/*
 * Finds the quest's tally in the caller's ledger, marks it paid, saves and grants its definition's
 * rewards. Refusals return before Save, so quests newly dealt by opening the ledger are not stored
 * then.
 */
using Quillbrook.Server.Functions.Rewards;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>Pays a finished quest, once.</summary>
public sealed class GetPlayerQuestReward : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("questId") is not { } questId)
            return Reply.Fail(400);

        var ledger = QuestLedger.OfCaller(call);
        if (ledger.Find(questId) is not { } tally)
            return Reply.Fail(404);
        if (tally.paid)
            return Reply.Fail(409);
        if (!tally.IsComplete())
            return Reply.Fail(403);

        tally.paid = true;
        ledger.Save();
        return Reply.Ok(call.Grant(ledger.DefinitionOf(tally).rewards));
    }
}
