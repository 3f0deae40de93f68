using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Mail;

// These are for administrators, except that players hand themselves the tutorial's mail.
public static partial class MailService
{
    /// <summary>Stores a mail without handing it to anyone, and yields its id.</summary>
    public static async Task<int> AddMail(
        JsonStringContent title, JsonStringContent content, GameRewardData[] rewards, bool isPublic)
    {
        var newest = await Db.First(Query.On(Collections.Mails).OrderByDescending("id"));
        var mail = new MailData(title, content, rewards, isPublic);
        return await Db.AddNumbered(Collections.Mails, mail.ToDict(), (newest?.GetInt("id") ?? 0) + 1);
    }

    /// <summary>Has the server send the mail that the JSON text describes. The result holds "mailId" and "notifId".</summary>
    public static Task<CloudReply> SendMail(int userId, string data, bool isPublic) => MailOrder(userId, data, isPublic).Send();

    /// <summary>The signed request of <see cref="SendMail"/>, for a caller who must tell a refusal from a failure.</summary>
    public static SignedCall MailOrder(int userId, string data, bool isPublic) =>
        SignedCall.To("sendMail", userId, ServerConfig.ADMIN_SIGNATURE_KEY).With("data", data).With("isPublic", isPublic);

    /// <summary>Hands a mail to a player. A failure is logged, and yields false.</summary>
    public static Task<bool> AddPlayerMail(string playerId, int mailId, bool isPublic) =>
        AddRecord(Task.FromResult(playerId), mailId, isPublic).Succeeds(nameof(AddPlayerMail));

    /// <summary>The same, by the player's public number.</summary>
    public static Task<bool> AddPlayerMail(int userId, int mailId, bool isPublic) =>
        AddRecord(PlayerService.GetPlayerId(userId), mailId, isPublic).Succeeds(nameof(AddPlayerMail));

    /// <summary>How many players hold a record of a mail.</summary>
    public static Task<int> CountMails(int mailId) => Db.Count(Query.On(Collections.PlayerMails).Where("mailId", mailId));

    private static async Task AddRecord(Task<string> addressee, int mailId, bool isPublic)
    {
        var playerId = await addressee;
        if (playerId == "" || await Db.Get(Collections.Players, playerId) is null)
            throw BackendException.NotFound("There is no such player.");

        var fields = new PlayerMailData(playerId, mailId, isPublic).ToDict();
        fields["createDate"] = FieldValue.ServerTime;
        await Db.Add(Collections.PlayerMails, fields);
    }
}
