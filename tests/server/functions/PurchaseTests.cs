/*
 * Buys coin packs, gem packs, spellbooks, function items and daily boxes as a test player and
 * checks the answer codes together with the balances left in the store. Part of the tests cover
 * calls that carry a requestId: repeating one returns the stored answer without a second charge,
 * and setting replay asks for an earlier answer without buying. Those tests depend on the order of
 * calls and on the server's clock, which they move by hand before running the jobs. Most expected
 * balances follow from coin pack 1, which costs 60 gems and gives 1000 coins.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Functions;

namespace Quillbrook.Tests.Server.Functions;

public sealed class PurchaseTests : ServerTest
{

    /// <summary>
    /// After the request come the gems held, the expected code, the gems left and the coins held.
    /// The pairs sit on either side of a price: a Diamond book costs 250, so 260 gems leave 10,
    /// while 249 are refused with 402 and stay 249.
    /// </summary>
    [Theory]
    [InlineData("buyCoin", """{ "coinId": 1 }""", 60, 200, 0, 1000)]
    [InlineData("buyCoin", """{ "coinId": 1 }""", 59, 402, 59, 0)]
    [InlineData("buyCoin", """{ "coinId": "cheap" }""", 60, 404, 60, 0)]
    [InlineData("buyGem", """{ "gemId": 1 }""", 5, 200, 85, 0)]
    [InlineData("buySpellbook", """{ "spellbookType": "Diamond" }""", 260, 200, 10, 0)]
    [InlineData("buySpellbook", """{ "spellbookType": "Diamond" }""", 249, 402, 249, 0)]
    [InlineData("buySpellbook", """{ "spellbookType": "Pvp" }""", 260, 403, 260, 0)]
    [InlineData("buySpellbook", """{ "spellbookType": "Unknown" }""", 260, 404, 260, 0)]
    public void Packs_and_books_cost_what_the_tables_say(string function, string request, int gems, int code, int left, int coins)
    {
        var player = Server.NewPlayer(new() { ["gem"] = gems });

        var reply = player.Call(function, DocJson.ParseMap(request));

        Assert.Equal((code, left, coins), (reply.GetInt("code"), player.Document.GetInt("gem"), player.Document.GetInt("coin")));
    }

    [Fact]
    public void A_request_sent_again_is_answered_again_and_charged_once()
    {
        var player = Server.NewPlayer(new() { ["gem"] = 300 });
        string[] ids = ["first", "second", "first", "second", "third"];

        // ToList makes the five purchases here and in this order; left lazy, they would run after
        // the calls below and change what those find.
        var answers = ids.Select(requestId => player.Call("buyCoin", new { coinId = 1, requestId }).ToString()).ToList();
        var refused = player.Call("buyCoin", new { coinId = 99, requestId = "fourth" });
        var again = player.Call("buyCoin", new { coinId = 99, requestId = "fourth" });
        var replayed = player.Call("buyCoin", new { coinId = 1, requestId = "first", replay = true }).ToString();
        // A replay whose id has no answer gets 404 instead of a purchase, and the id is then
        // closed to a late first try.
        var unknown = player.Call("buyCoin", new { coinId = 1, requestId = "fifth", replay = true });
        // A first try held up on the way, which its replay overtook: the client has been told that nothing was done.
        var overtaken = player.Call("buyCoin", new { coinId = 1, requestId = "fifth" });

        Assert.Equal((answers[0], answers[1], answers[0]), (answers[2], answers[3], replayed));
        // Three different ids were bought, so 300 - 3 × 60 leaves 120 gems, and the coins are 3 ×
        // 1000.
        Assert.Equal((120, 3000), (player.Document.GetInt("gem"), player.Document.GetInt("coin")));
        Assert.Equal((404, 404, 404, 404),
            (refused.GetInt("code"), again.GetInt("code"), unknown.GetInt("code"), overtaken.GetInt("code")));
    }

    [Fact]
    public void The_last_eight_answers_are_kept_and_an_older_call_is_known_as_done_until_the_sweep()
    {
        // Nine purchases at 60 take 540 of the 660 gems and leave 120. Nine is one more than the
        // answers kept, so call1 drops out and call2 becomes the oldest that can be repeated in
        // full.
        var player = Server.NewPlayer(new() { ["gem"] = 660 });
        var answers = Enumerable.Range(1, 9).Select(n => Buy($"call{n}").ToString()).ToList();

        // 208 says that the call was done though its answer is gone. A plain repeat gets it as
        // well as a replay, so neither is charged.
        var forgotten = (Buy("call1").GetInt("code"), Buy("call1", replay: true).GetInt("code"));
        var kept = Buy("call2", replay: true).ToString();
        // The space makes this id invalid, so the call is refused with 400 before anything is
        // bought.
        var unnamable = Buy("call 10");
        var stored = Server.Read(db => db.Find(Query.On(PrivateCollections.LastAnswers)));

        Assert.Equal((208, 208), forgotten);
        Assert.Equal((answers[1], 400, 120), (kept, unnamable.GetInt("code"), player.Document.GetInt("gem")));
        // The nine calls, the order of those kept, and the day's count.
        Assert.Equal((11, 8), (stored.Count, stored.Count(answer => answer.Has("reply"))));

        // The first sweep runs an hour before the calls expire and must keep them; the second runs
        // an hour after and must remove everything, the day's count included.
        Server.Time.Advance(RequestIds.Remembered - TimeSpan.FromHours(1));
        Server.RunJobs();
        Assert.Equal(208, Buy("call1").GetInt("code"));
        Server.Time.Advance(TimeSpan.FromHours(2));
        Server.RunJobs();
        Assert.Equal(0, Server.Read(db => db.Count(Query.On(PrivateCollections.LastAnswers))));
        // Once swept, the id is unknown again. It is sent as a replay so that the answer is 404
        // and the gems stay at 120.
        Assert.Equal((404, 120), (Buy("call1", replay: true).GetInt("code"), player.Document.GetInt("gem")));

        DocMap Buy(string requestId, bool replay = false) => player.Call("buyCoin", new { coinId = 1, requestId, replay });
    }

    [Fact]
    public void An_account_sends_a_days_worth_of_calls_that_it_may_send_again_and_no_more_until_the_next_day()
    {
        var player = Server.NewPlayer(new() { ["gem"] = 300 });
        // The day's count is seeded one below the limit, so one more new id fits and the next is
        // refused.
        Server.Write(db => db.Set(PrivateCollections.LastAnswers, LastAnswers.DayCountId(player.Id, db.Now),
            new DocMap { ["count"] = LastAnswers.MaxPerDay - 1, ["date"] = db.Now }));

        Assert.Equal(200, Buy("last").GetInt("code"));
        Assert.Equal((429, 429), (Buy("past").GetInt("code"), Buy("neverSent", replay: true).GetInt("code")));
        // What was answered is still answered again, and a call that asks for no answer kept still runs.
        Assert.Equal(200, Buy("last").GetInt("code"));
        Assert.Equal(200, player.Call("buyCoin", new { coinId = 1 }).GetInt("code"));
        // Only the first "last" and the call without an id were charged: 300 - 60 - 60 = 180.
        Assert.Equal(180, player.Document.GetInt("gem"));
        Server.Time.Advance(TimeSpan.FromDays(1));
        // The 429 given to this id the day before was not kept as its answer, so the same id can
        // buy now.
        Assert.Equal(200, Buy("past").GetInt("code"));

        DocMap Buy(string requestId, bool replay = false) => player.Call("buyCoin", new { coinId = 1, requestId, replay });
    }

    [Fact]
    public void A_function_item_is_held_once()
    {
        var player = Server.NewPlayer();
        player.Call("buyFunc", new { funcId = 1 });
        player.Call("buyFunc", new { funcId = 1 });

        Assert.Equal(["patron_seal"], player.Document.GetList<string>("funcItemList"));
    }

    [Fact]
    public void A_daily_box_is_sold_once_and_only_its_currency_is_granted_here()
    {
        var boxes = DocMap.Indexed(new[]
        {
            new { boxId = 1, storeType = "Currency", currency = "Gem", qty = 10, cost = 0 },
            new { boxId = 2, storeType = "Stone", currency = "Coin", qty = 8, cost = 80 },
            new { boxId = 3, storeType = "Stone", currency = "Coin", qty = 2, cost = 200 },
        });
        var player = Server.NewPlayer(new() { ["coin"] = 100, ["dailyBoxList"] = boxes });

        // The query is lazy: the purchases run when the first assertion walks it. That assertion
        // must stay ahead of the balance checks, and walking the query a second time would buy
        // again.
        var codes = new[] { 1, 1, 2, 3, 4, 0 }.Select(boxId => player.Call("buyDailyBox", new { boxId }).GetInt("code"));

        Assert.Equal([200, 409, 200, 402, 404, 404], codes);
        // Box 1 is free and grants 10 gems. Box 2 takes 80 of the 100 coins, and the 20 left
        // cannot pay 200 for box 3.
        Assert.Equal((10, 20), (player.Document.GetInt("gem"), player.Document.GetInt("coin")));
        var sold = player.Document.GetList<DocMap>("dailyBoxList").Select(box => box.GetBool("rewardGot"));
        Assert.Equal([true, true, false], sold);
    }

    [Fact]
    public void An_event_book_takes_a_ticket_and_after_the_free_draws_rising_gems()
    {
        Server.SetRemote(RemoteConfigs.game_event_list,
            """[{ "eventId": 4, "eventSubName": "AthenaFest", "rewardFree": 1, "rewardCosts": [10, 30] }]""");
        var player = Server.NewPlayer(new() { ["gem"] = 75 });
        var play = Server.Write(db => db.Add(Collections.PlayerGameEventPlays,
            new DocMap { ["playerId"] = player.Id, ["gameEventId"] = 4, ["spellbookTicket"] = 5 }));

        // The first draw is free, the second costs 10, and from the third on the last cost, 30,
        // repeats: 75, 65, 35, 5. The fifth try lacks gems and must not use up a ticket.
        Assert.Equal([(200, 75), (200, 65), (200, 35), (200, 5), (402, 5)], Enumerable.Range(0, 5).Select(_ => Draw()));
        player.Set(new() { ["gem"] = 100 });
        // The fifth paid-out draw uses the last of the five tickets, so the next is refused with
        // 1402 although 70 gems would cover it.
        Assert.Equal([(200, 70), (1402, 70)], new[] { Draw(), Draw() });
        Assert.Equal(5, Server.Read(db => db.Require(Collections.PlayerGameEventPlays, play.Id)).GetInt("spellbookCollectNum"));

        (int Code, int Gems) Draw() =>
            (player.Call("buySpellbook", new { spellbookType = "AthenaFest" }).GetInt("code"), player.Document.GetInt("gem"));
    }
}
