using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Rewards;

namespace Quillbrook.Server.Functions.Mail;

/// <summary>Pays one of the caller's mail records: {"playerMailId"}. 404 if it is not in their inbox, 409 if paid.</summary>
public sealed class CollectMailReward : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        // Records with id 0 are the client's own, and it pays those itself.
        var recordId = call.Request.GetInt("playerMailId");
        if (recordId <= 0)
            return Reply.Fail(400);

        // Another player's record may have been stored under the same number, before the server alone numbered them.
        var record = call.Db.First(Query.On(Collections.PlayerMails).Where("id", recordId).Where("playerId", call.Player.Id));
        if (record is null || !record.GetBool("active", true))
            return Reply.Fail(404);
        if (record.GetBool("didCollect"))
            return Reply.Fail(409);

        var mail = call.Db.First(Query.On(Collections.Mails).Where("id", record.GetInt("mailId")));
        if (mail is null || !mail.GetBool("active", true))
            return Reply.Fail(404);

        call.Db.Update(Collections.PlayerMails, record.Id, new DocMap { ["didCollect"] = true });
        return Reply.Ok(call.Grant(mail.GetEntries<GameRewardData>("rewards"), BookCounting.OnePerEntry));
    }
}
