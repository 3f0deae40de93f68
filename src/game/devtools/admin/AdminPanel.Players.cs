/*
 * Creates test players, moves a player's record to another number and publishes news, each from an
 * order that Handle has parsed.
 */
using Quillbrook.Game.Services.Mail;

namespace Quillbrook.Game.DevTools.Admin;

public sealed partial class AdminPanel
{
    /// <summary>
    /// Handle has wrapped the pasted array, so [{...}] arrives as {"data":[{...}]}. Returning null
    /// shows no message.
    /// </summary>
    private static async Task<string?> CreatePlayers(JsonTree wrapped)
    {
        await TestPlayers.CreateAll(wrapped["data"]);
        return null;
    }

    // The line names the two numbers whatever came of it; a transfer that went wrong is in the service's own lines.
    private static async Task<string?> TransferPlayer(JsonTree order)
    {
        var (oldUserId, newUserId) = (order["oldUserId"].AsInt, order["newUserId"].AsInt);
        await PlayerService.TransferPlayer(oldUserId, newUserId);
        return $"TransferPlayer oldUserId: {oldUserId} newUserId: {newUserId}";
    }

    private static async Task<string?> SendNews(JsonTree order)
    {
        var notifId = await NotificationService.AddNotif(
            Texts(order["title"]), Texts(order["content"]), Texts(order["buttonTitle"]), order["link"].Text);
        Log.Info($"sendNotification notifId: {notifId} done");
        return $"Send Notification Success (id: {notifId}) ";
    }

    /// <summary>
    /// The arguments go by position, English, "jp", then "tc"; SendMultiMail builds its titles and
    /// contents here too.
    /// </summary>
    private static JsonStringContent Texts(JsonTree text) => new(text["en"].Text, text["jp"].Text, text["tc"].Text);
}
