namespace Quillbrook.Server.Functions.Shop;

/// <summary>Pays one day of a pass, once: today, or any day that was missed, even after the pass has run out.</summary>
public sealed class CollectIapPassReward : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("passId") is not { } passId || call.Request.Get<int?>("day") is not { } day || day < 1)
            return Reply.Fail(400);

        var ledger = new PassLedger(call);
        if (ledger.Find(passId) is not { playerPass: { } record } pass)
            return Reply.Fail(404);
        if (day > record.activeDay)
            return Reply.Fail(403);

        return record.CheckDayRewardCollected(day) ? Reply.Fail(409) : ledger.Pay(pass, day);
    }
}
