using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Functions.Mail;

/// <summary>
/// Sends mail. Clients store absolute balances and would overwrite a grant that they had not asked for, so whatever the server
/// gives unasked goes through here, and is paid when the player collects it.
/// </summary>
public static class PostOffice
{
    private const string RecordCounter = "playerMail";

    /// <summary>Stores a mail under the next id, which it gives back, and hands it to each player once. Bots get none.</summary>
    public static int Send(ServerWork work, MailData mail, IEnumerable<string> playerIds)
    {
        var mailId = work.Db.NextId(Collections.Mails);
        Store(work, mail with { id = mailId });
        foreach (var playerId in playerIds.Distinct())
        {
            if (work.Db.Get(Collections.Players, playerId) is { } player && !Encounters.IsBot(player))
                Deliver(work, mailId, playerId);
        }
        return mailId;
    }

    internal static void Store(ServerWork work, MailData mail)
    {
        var fields = DocMap.From(mail.ToDict());
        (fields["id"], fields["createDate"]) = (mail.id, work.Now);
        work.Db.Add(Collections.Mails, fields);
    }

    private static void Deliver(ServerWork work, int mailId, string playerId) => work.Db.Add(Collections.PlayerMails, new DocMap
    {
        ["id"] = work.Db.NextNumber(RecordCounter),
        ["playerId"] = playerId,
        ["mailId"] = mailId,
        ["didRead"] = false,
        ["didCollect"] = false,
        ["isPublic"] = false,
        ["active"] = true,
        ["createDate"] = work.Now,
    });
}
