/*
 * Sends each hostile value to each reachable collection as one player, through the find, count,
 * set and update routes, and checks that a second player is left untouched. The loop only gathers
 * the status codes in a set; they are judged after it, together with the server's errors and the
 * second player's data. A failure there therefore does not say which value or collection caused
 * it.
 */
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>Whatever a modified game asks of the documents, in any collection, is answered or refused, and reaches no one else.</summary>
public sealed class HostileRequestTests : ServerTest
{
    private static readonly string[] Reachable =
    [
        Players, History, Logs, Rankings, RankingPeriods, Mails, PlayerMails, Notifications, PlayerNotif, PlayerGameEvents,
        PlayerGameEventPlays, DailyRewards,
    ];

    /// <summary>
    /// Counted at the end for anything filed under the other player's id. Players is left out, as
    /// that player's own document is compared as text instead.
    /// </summary>
    private static readonly string[] Records = [History, PlayerMails, PlayerNotif, PlayerGameEventPlays, PlayerGameEvents, Rankings];

    [Fact]
    public void A_hostile_value_anywhere_in_a_request_is_answered_or_refused_and_writes_nothing_for_another_player()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        Server.Write(db =>
        {
            db.Set(Mails, "public", DocMap.From(new { id = 1, isPublic = true, active = true }));
            db.Set(Notifications, "news", DocMap.From(new { id = 1, active = true }));
            // Gives the update of "play" below a record that exists and belongs to the sender, so
            // in this collection the hostile count meets a real document.
            db.Set(PlayerGameEventPlays, "play", DocMap.From(new { playerId = me.Id, gameEventId = 1 }));
        });
        var otherBefore = other.Document.ToString();

        var statuses = new HashSet<int>();
        foreach (var (_, name, value) in HostileValues.All)
        {
            foreach (var collection in Reachable)
            {
                var id = $"{collection}-{name.Replace(' ', '-')}";
                // The same value stands under every owner and link field, so it is met whichever
                // of them a collection looks at.
                var fields = new DocMap
                {
                    ["playerId"] = value,
                    ["id"] = value,
                    ["mailId"] = value,
                    ["notifId"] = value,
                    ["gameEventId"] = value,
                };
                // Here the owner is a real player's id and only v is hostile, so a refusal cannot
                // rest on a malformed owner.
                var toOther = new DocMap { ["playerId"] = other.Id, ["v"] = value };
                statuses.UnionWith(new[]
                {
                    me.Send(Routes.FindDocuments, Query.On(collection).Where("id", value).OrderByDescending("level")),
                    me.Send(Routes.CountDocuments, Query.On(collection).Where("playerId", value).Where("x", Is.Greater, value)),
                    me.Send(Routes.FindDocuments, Query.On(collection).WhereIn("id", new List<object?> { value, name })),
                    me.Send(Routes.SetDocument, new DocumentRequest(collection, id, fields)),
                    me.Send(Routes.SetDocument, new DocumentRequest(collection, $"{id}-theirs", toOther)),
                    me.Send(Routes.UpdateDocument, new DocumentRequest(collection, "play", new DocMap { ["count"] = value })),
                    me.Send(Routes.UpdateDocument, new DocumentRequest(collection, other.Id, new DocMap { ["level"] = value })),
                }.Select(reply => reply.Status));
            }
        }

        // The set may hold fewer codes than these but no others, so a single 500 fails the test.
        Assert.Subset(new HashSet<int> { 200, 400, 403, 404, 413 }, statuses);
        Assert.Empty(Server.Errors);
        Assert.Equal(otherBefore, other.Document.ToString());
        Assert.All(Records, collection =>
            Assert.Equal(0, Server.Read(db => db.Count(Query.On(collection).Where("playerId", other.Id)))));
    }
}
