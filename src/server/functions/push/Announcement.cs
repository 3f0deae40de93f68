using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Push;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Push;

namespace Quillbrook.Server.Functions.Push;

/// <summary>An administrator's push message, which each player gets in their own language.</summary>
internal sealed record Announcement(JsonStringContent Title, JsonStringContent Body, string Link)
{
    /// <summary>
    /// Reads an order's "notif": {"title", "content", "link"}. Texts that it leaves out are those of the order itself, so that
    /// "notif": true announces a mail in its own words.
    /// </summary>
    public static Announcement? In(DocMap order) =>
        order["notif"] is not (null or false) && (TextOf(order, "notif.title") ?? TextOf(order, "title")) is { } title
            ? new(title, TextOf(order, "notif.content") ?? TextOf(order, "content") ?? new(), order.GetString("notif.link"))
            : null;

    public static Announcement RequiredIn(DocMap order) =>
        In(order) ?? throw BackendException.BadInput("The order has no message with a title.");

    /// <summary>A text in three languages, or one text for all of them; null if there is none.</summary>
    public static JsonStringContent? TextOf(DocMap order, string path) => order.GetValue(path) switch
    {
        string { Length: > 0 } text => new(text, text, text),
        DocMap map when new JsonStringContent(map) is var text && text != new JsonStringContent() => text,
        _ => null,
    };

    /// <summary>The players of the order's "userIds". One unknown number refuses the whole order.</summary>
    public static List<Document> Addressees(ServerWork work, DocMap order) => order.GetList<int>("userIds") is [_, ..] numbers
        ? [.. numbers.Distinct().Select(number =>
            PlayerNumbers.Find(work.Db, number) ?? throw BackendException.NotFound($"No player has the number {number}."))]
        : throw BackendException.BadInput("The order names no players.");

    /// <summary>Gives back the number of the last message, as <see cref="SendToAll"/> does.</summary>
    public int SendTo(ServerWork work, List<Document> players) =>
        players.Max(player => PushOutbox.ToPlayer(work, player.Id, Message(LanguageOf(player))));

    public int SendToAll(ServerWork work) =>
        Enum.GetValues<Language>().Max(language => PushOutbox.ToTopic(work, PushTopics.Broadcast(language), Message(language)));

    private static Language LanguageOf(Document player) =>
        Enum.TryParse<Language>(player.GetString("lang"), ignoreCase: true, out var language) ? language : Language.EN;

    private PushMessage Message(Language language) => new(Title.ToString(language), Body.ToString(language), Link);
}
