/*
 * Prices a book by the currency of its row in the remote chest list. A gem book goes straight to
 * Charge, while an event book first spends a ticket from the player's record of a matching event.
 * An unlisted type gives 404, and a book in any other currency 403.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>Takes the price of a book, whose contents the client then rolls.</summary>
public sealed class BuySpellbook : Purchase
{
    private const int NoEventTicket = 1402;

    public override Reply Run(FunctionCall call)
    {
        var type = call.Request.GetString("spellbookType");
        return call.Remote.List<RemoteChestData>(RemoteConfigs.chest_list).Find(book => book.type == type) switch
        {
            { currency: "gem" } book => Charge(call, GameCurrency.Gem, book.cost),
            { currency: "event_ticket" } => DrawEventBook(call, type),
            null => Reply.Fail(404),
            _ => Reply.Fail(403),
        };
    }

    /// <summary>Every draw takes one of the event's tickets; after the free draws it costs gems as well.</summary>
    private static Reply DrawEventBook(FunctionCall call, string type)
    {
        var plays = Query.On(Collections.PlayerGameEventPlays).Where("playerId", call.Player.Id);
        var events = call.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list);
        foreach (var gameEvent in events.Where(row => row.eventSubName == type))
        {
            var play = call.Db.First(plays.Where("gameEventId", gameEvent.eventId));
            // Several events may share the sub name, so one without a ticket is passed over, and
            // the refusal comes after the last.
            if (play is null || play.GetInt("spellbookTicket") < 1)
                continue;
            var drawn = play.GetInt("spellbookCollectNum");
            call.Db.Update(Collections.PlayerGameEventPlays, play.Id,
                new DocMap { ["spellbookTicket"] = FieldValue.Increment(-1), ["spellbookCollectNum"] = drawn + 1 });
            // The count before this draw decides: with rewardFree 2, counts 0 and 1 are free, and
            // count 2 is the first paid draw.
            return Charge(call, GameCurrency.Gem, drawn < gameEvent.rewardFree ? 0 : gameEvent.PaidDrawPrice(drawn));
        }

        return Reply.Fail(NoEventTicket);
    }
}
