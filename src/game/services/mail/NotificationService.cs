/*
 * Joins posted news to one player's marks. Listing reads the active items, then the marks for
 * their ids, and fills gaps with records made in memory; opening an item updates its mark or
 * stores the first one. Nothing is cached here, so each call queries the database.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Mail;

/// <summary>The news, and the marks of what each player has read.</summary>
public static class NotificationService
{
    private static DocumentClient Db => Backend.Current.Database;

    /// <summary>A record for every active item, newest first. Those of unopened items are not stored.</summary>
    public static async Task<List<PlayerNotifData>> GetNotifList(string playerId)
    {
        var posted = Query.On(Collections.Notifications).Where("active", true).OrderByDescending("createDate");
        var news = (await Db.Find(posted)).Readable(document => new NotificationData(document));
        var marks = (await Db.FindIn(MarksOf(playerId), "notifId", news.Select(item => item.id)))
            .Readable(document => new PlayerNotifData(document));

        // Walking the news, not the marks, keeps the newest-first order, since marks arrive in
        // chunks by id.
        return news.ConvertAll(item =>
        {
            // An inactive mark counts as none: the item stays listed, with a new record.
            var record = marks.Find(mark => mark.active && mark.notifId == item.id) ?? new(playerId, item.id);
            record.data = item;
            return record;
        });
    }

    public static async Task<bool> ReadNotif(string playerId, int notifId)
    {
        // Looking first lets a repeated opening reuse the mark instead of adding a second.
        if (await Db.First(MarksOf(playerId).Where("notifId", notifId)) is { } mark)
            await Db.Update(Collections.PlayerNotif, mark.Id, new DocMap { ["didRead"] = true });
        else
            await Db.Add(Collections.PlayerNotif, new PlayerNotifData(playerId, notifId) { didRead = true }.ToDict());
        return true;
    }

    /// <summary>Publishes an item as an administrator, and yields its number.</summary>
    public static async Task<int> AddNotif(
        JsonStringContent title, JsonStringContent content, JsonStringContent buttonTitle, string link)
    {
        // Inactive items count too: with 7 stored, 8 is proposed, though the number returned may
        // differ.
        var count = await Db.Count(Query.On(Collections.Notifications));
        var item = new NotificationData(title, content, buttonTitle, link);
        return await Db.AddNumbered(Collections.Notifications, item.ToDict(), count + 1);
    }

    private static Query MarksOf(string playerId) => Query.On(Collections.PlayerNotif).Where("playerId", playerId);
}
