/*
 * Stores each message once, under a player's or topic's address and a number from one shared
 * counter, for Collect to find by address and number. Nothing is marked as delivered.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Push;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Push;

/// <summary>
/// Sends push messages. They wait in the database until running clients ask for them, so they get through whichever server
/// a client talks to. Each send gives back the message's number.
/// </summary>
public static class PushOutbox
{
    private const string Counter = "pushMessage";

    public static int ToPlayer(ServerWork work, string playerId, PushMessage message) =>
        Send(work.Db, PlayerAddress(playerId), message);

    public static int ToTopic(ServerWork work, string topic, PushMessage message) =>
        Send(work.Db, TopicAddress(topic), message with { From = topic });

    /// <summary>
    /// Register gives a new device this number to start from; 0 means that nothing was numbered
    /// yet.
    /// </summary>
    internal static int LastNumber(Transaction db) => db.LastNumber(Counter) ?? 0;

    internal static PushDelivery Collect(Transaction db, Document device, int lastSeen)
    {
        var unseen = Query.On(PrivateCollections.PushMessages).Where("number", Is.Greater, lastSeen);
        // Each address is queried separately, so sorting by number merges the results into one
        // sequence.
        var messages = device.GetList<string>("topics").Select(TopicAddress).Append(PlayerAddress(device.GetString("accountId")))
            .SelectMany(to => db.Find(unseen.Where("to", to)))
            .OrderBy(stored => stored.GetInt("number"))
            .Select(stored => stored.Get<PushMessage>("message"));
        // The number covers messages to anyone: a device at 4, with 5 its own and 6 another's,
        // gets 5 and resumes after 6.
        return new PushDelivery([.. messages.OfType<PushMessage>()], LastNumber(db));
    }

    private static int Send(Transaction db, string to, PushMessage message)
    {
        var number = db.NextNumber(Counter);
        db.Add(PrivateCollections.PushMessages, DocMap.From(new { to, number, message, date = db.Now }));
        return number;
    }

    /// <summary>
    /// The prefixes keep a player and a topic of the same name apart.
    /// </summary>
    private static string PlayerAddress(string playerId) => $"player/{playerId}";

    private static string TopicAddress(string topic) => $"topic/{topic}";
}
