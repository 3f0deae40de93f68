namespace Quillbrook.Server.Functions.Quests;

/// <summary>Swaps the daily or weekly quests that are not yet begun, once in their day or week.</summary>
public sealed class RefreshPlayerQuest : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var (ledger, kind) = (QuestLedger.OfCaller(call), call.Request.GetString("type"));
        if (ledger.RoundOf(kind) is not { } round)
            return Reply.Fail(400);
        if (round.rerolled is not null || !ledger.Reroll(round, kind))
            return Reply.Fail(409);

        ledger.Save();
        return Reply.Ok(ledger.Listing());
    }
}
