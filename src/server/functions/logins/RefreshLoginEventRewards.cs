namespace Quillbrook.Server.Functions.Logins;

/// <summary>Shows the player the running login campaign, by the calendar of their time zone.</summary>
public sealed class RefreshSpecialLoginRewards : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var campaign = LoginCampaign.Of(call);
        var claimed = LoginClaims.Read(call, campaign.On(call.LocalNow).Id);
        return Reply.Ok(new { playerRewards = new[] { campaign.Show(call.LocalNow, claimed) } });
    }
}
