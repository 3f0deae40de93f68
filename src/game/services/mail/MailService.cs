using Quillbrook.Game.Data.Cloud;
using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Mail;

/// <summary>
/// The inbox. Public mail is listed for everyone, and gets a record once it is collected; addressed mail is a record from the
/// start. The server pays the records that have an id, and the device all others.
/// </summary>
public static partial class MailService
{
    private static DocumentClient Db => Backend.Current.Database;

    /// <summary>A player's records with their mails attached, newest first.</summary>
    public static async Task<List<PlayerMailData>> GetMailList(string playerId)
    {
        List<PlayerMailData> inbox = [.. await PublicMail(playerId), .. await AddressedMail(playerId)];
        return [.. inbox.OrderByDescending(record => (record.data.createDate, record.mailId))];
    }

    /// <summary>False if the player has no record of the mail, as with a public one that they have not collected.</summary>
    public static async Task<bool> RemoveMail(int mailId, string playerId)
    {
        if (await FindRecord(playerId, mailId) is not { } record)
            return false;

        await Db.Update(Collections.PlayerMails, record.Id, new DocMap { ["active"] = false });
        return true;
    }

    /// <summary>Marks a mail that the device pays. False when it was collected already, on this device or another.</summary>
    public static async Task<bool> UpdateDidCollect(string playerId, int mailId)
    {
        if (await FindRecord(playerId, mailId) is { } record)
        {
            if (record.GetBool("didCollect"))
                return false;
            await Db.Update(Collections.PlayerMails, record.Id, new DocMap { ["didCollect"] = true });
            return true;
        }

        var isPublic = (await Db.First(Query.On(Collections.Mails).Where("id", mailId)))?.GetBool("isPublic") ?? false;
        await Db.Add(Collections.PlayerMails, new PlayerMailData(playerId, mailId, isPublic) { didCollect = true }.ToDict());
        return true;
    }

    /// <summary>Has the server pay a record. The result holds what it has stored, for the caller to mirror.</summary>
    public static Task<CloudReply> CollectMailReward(int userId, int playerMailId) =>
        SignedCall.To("collectMailReward", userId).With("playerMailId", playerMailId).Send();

    private static Query RecordsOf(string playerId) => Query.On(Collections.PlayerMails).Where("playerId", playerId);

    private static Task<Document?> FindRecord(string playerId, int mailId) =>
        Db.First(RecordsOf(playerId).Where("mailId", mailId));

    private static async Task<List<PlayerMailData>> PublicMail(string playerId)
    {
        var posted = Query.On(Collections.Mails).Where("isPublic", true).Where("active", true).OrderByDescending("createDate");
        var mails = (await Db.Find(posted)).Readable(document => new MailData(document));
        var records = (await Db.FindIn(RecordsOf(playerId), "mailId", mails.Select(mail => mail.id)))
            .Readable(document => new PlayerMailData(document));
        return Attach(mails, mail => records.Find(record => record.mailId == mail.id) ?? new(playerId, mail.id, isPublic: true));
    }

    private static async Task<List<PlayerMailData>> AddressedMail(string playerId)
    {
        var records = (await Db.Find(RecordsOf(playerId).Where("isPublic", false).Where("active", true)))
            .Readable(document => new PlayerMailData(document));
        var mails = (await Db.FindIn(Query.On(Collections.Mails), "id", records.Select(record => record.mailId)))
            .Readable(document => new MailData(document));

        // A public mail is listed already, whatever its record says.
        var addressed = mails.Where(mail => mail.active && !mail.isPublic);
        return Attach(addressed, mail => records.First(record => record.mailId == mail.id));
    }

    private static List<PlayerMailData> Attach(IEnumerable<MailData> mails, Func<MailData, PlayerMailData> recordOf)
    {
        List<PlayerMailData> listed = [];
        foreach (var mail in mails)
        {
            var record = recordOf(mail);
            record.data = mail;
            if (record.active)
                listed.Add(record);
        }
        return listed;
    }
}
