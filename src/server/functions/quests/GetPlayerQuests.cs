namespace Quillbrook.Server.Functions.Quests;

/// <summary>Lists the player's quests, dealing new ones after midnight and on Monday in the player's own zone.</summary>
public sealed class GetPlayerQuests : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("timezone") is null)
            return Reply.Fail(400);

        var ledger = QuestLedger.OfCaller(call, (int)call.UtcOffset.TotalHours);
        ledger.Save();
        return Reply.Ok(ledger.Listing());
    }
}
