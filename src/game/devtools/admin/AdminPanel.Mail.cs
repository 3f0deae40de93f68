/*
 * Carries out the panel's mail and push orders. Handle parses the pasted text and awaits one of
 * these methods, then shows the string it returns. SendMail leaves the work to one server call,
 * while SendMultiMail creates each mail and its player records step by step. SendMultiMail and
 * SendNotif both push through PostPush, whose thrown refusals end up in Handle.
 */
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.DevTools.Admin;

public sealed partial class AdminPanel
{
    private const string SendMailName = "sendMail";
    private const string SendPublicMailName = "sendPublicMail";

    /// <summary>The text goes to the server as it was pasted; the mail row only checks that it names its players.</summary>
    private static async Task<string?> SendMail(string text, JsonTree order, bool isPublic)
    {
        var name = isPublic ? SendPublicMailName : SendMailName;
        if (!isPublic && !order["userIds"].IsArray)
            return $"{name} failed: the text names no \"userIds\"";

        // Posts the raw text; the parsed order has served only for the check above.
        var web = await MailService.MailOrder(SignedInNumber, text, isPublic).Post();
        if (Refusal(name, web.Status) is { } refusal)
            return refusal;
        var reply = new CloudReply(web.IsSuccess ? web.Text : "");
        if (!reply.IsSuccess)
            return $"{name} failed";

        var (mailId, notifId) = (reply.Result.GetInt("mailId"), reply.Result.GetInt("notifId"));
        // A push id is named only for a private mail that got one: mailId 12 with notifId 0 reads
        // "sendMail success (mailId: 12)".
        return !isPublic && notifId != 0
            ? $"{name} success (mailId: {mailId}, notifId: {notifId})"
            : $"{name} success (mailId: {mailId})";
    }

    /// <summary>Mails, each with its own records and push; it stops at the first that fails, and what went before stays sent.</summary>
    private static async Task<string?> SendMultiMail(JsonTree order)
    {
        // Starts false, so an empty list ends with the failure message.
        var success = false;
        var list = order["list"].Items.ToList();
        foreach (var (i, entry) in list.Index())
        {
            var rewards = entry["rewards"].Items.Select(reward => new GameRewardData(reward["type"].Text, reward["itemId"].Text, reward["qty"].AsInt));
            // The mail comes first because each player record below needs its id.
            var mailId = await MailService.AddMail(Texts(entry["title"]), Texts(entry["content"]), [.. rewards], false);
            var userIds = entry["userIds"].Items.ToList();
            foreach (var (j, userId) in userIds.Index())
            {
                success = await MailService.AddPlayerMail(userId.AsInt, mailId, false);
                if (!success)
                    return MultiMailFailed(mailId);
                // Both indexes count from 0, hence the + 1: the third of ten users in the first of
                // two mails logs "sent 1/2 mail with user 3/10".
                Log.Info($"sent {i + 1}/{list.Count} mail with user {j + 1}/{userIds.Count}");
            }
            if (!success)
                return MultiMailFailed(mailId);
            // A mail without "notif" is complete once its player records exist.
            if (!entry["notif"].Exists)
            {
                Log.Info($"sendMultiMail success (mailId: {mailId}) ");
                continue;
            }

            // PostPush has already logged why it returned null, so the failure line is left out
            // here.
            if (await PostPush("sendNotif", entry) is not { } pushId)
                return MultiMailFailed(mailId, logged: false);
            Log.Info($"sendMultiMail success (mailId: {mailId}, pushNotifId: {pushId}) ");
        }
        return success ? "sendMultiMail final success" : "sendMultiMail final failed";
    }

    /// <summary>
    /// The returned text names no mail, so the id of the one that failed is found only in the log.
    /// </summary>
    private static string MultiMailFailed(int mailId, bool logged = true)
    {
        if (logged)
            Log.Info($"sendMultiMail failed (mailId: {mailId}) ");
        return "sendMultiMail final failed";
    }

    private static async Task<string?> SendNotif(string function, JsonTree order)
    {
        if (!order["notif"].Exists)
            return $"{function} failed: the text has no \"notif\"";
        return await PostPush(function, order) is { } pushId ? $"{function} success pushNotifId: {pushId}" : $"{function} failed";
    }

    /// <summary>
    /// Posts an order to a push function, signed as the mail is. It counts as sent only when the function says so with its
    /// code; a refusal is thrown, for the row to tell.
    /// </summary>
    private static async Task<int?> PostPush(string function, JsonTree order)
    {
        // Unlike SendMail, this sends the parsed order, turned back into text and read as a map.
        var web = await SignedCall.To(function, SignedInNumber, ServerConfig.ADMIN_SIGNATURE_KEY)
            .Carrying(DocJson.ParseMap(order.ToString())).Post();
        // Only 401 and 403 are thrown; other failures are logged below and return null.
        if (web.Status is 401 or 403)
            throw new BackendException(web.Status, web.Error);
        var reply = new CloudReply(web.IsSuccess ? web.Text : "");
        // A success code without a number in "data" still counts as failed, since callers need the
        // push id.
        if (reply.IsSuccess && reply.Body["data"] is long or double)
            return reply.Body.GetInt("data");

        Log.Info($"{(web.Error == "" ? $"code {reply.Code}" : web.Error)}: {web.Text}");
        return null;
    }
}
