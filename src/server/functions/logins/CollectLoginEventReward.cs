namespace Quillbrook.Server.Functions.Logins;

/// <summary>Records the claim of today's campaign reward, once. The client grants it.</summary>
public sealed class CollectSpecialLoginReward : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var (id, day) = LoginCampaign.Of(call).On(call.LocalNow);
        if (call.Request.GetInt("id") != id || call.Request.GetInt("day") != day)
            return Reply.Fail(403);
        var claimed = LoginClaims.Read(call, id);
        if (claimed.Contains(day))
            return Reply.Fail(409);
        LoginClaims.Write(call, id, [.. claimed, day]);
        return Reply.Ok();
    }
}
