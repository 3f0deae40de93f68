namespace Quillbrook.Server.Functions.Shop;

/// <summary>Starts a pass and pays its first day. It can be taken up again only once all its days are collected.</summary>
public sealed class BuyIapPass : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("passId") is not { } passId)
            return Reply.Fail(400);

        var ledger = new PassLedger(call);
        if (ledger.Find(passId) is not { enable: true } pass)
            return Reply.Fail(404);
        if (pass.playerPass is { IsAllRewardsCollected: false })
            return Reply.Fail(409);

        ledger.Start(pass);
        return ledger.Pay(pass, day: 1);
    }
}
