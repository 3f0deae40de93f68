/*
 * Runs the event services of a signed-in client against its test server, with the server clock
 * under the test's control. Pass moves time on and then brings the server jobs, the client clock
 * and the play records up to date, in that order. Save stores a result for the signed-in player
 * through the client's service, while Rival makes another player who calls the server directly.
 * The tests then compare response codes, ranks, play records and the mails found in the database.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Services.Player;
using Quillbrook.Kit;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Events;

public sealed class EventServiceTests : IDisposable
{
    private readonly Client client = Client.SignedIn();

    private static GameEventManager Events => GameEventManager.Instance;

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_year_on_every_event_is_still_open_and_only_the_ranked_ones_have_new_ids()
    {
        // The ids are noted before the clock moves, because the last check tells new runs from old
        // ones by comparing with them.
        client.SelectEvent("Coin_War");
        var before = Events.eventDatas.Select(config => config.id).ToList();

        Pass(TimeSpan.FromDays(365));

        Assert.Equal(6, Events.eventDatas.Length);
        Assert.All(Events.eventDatas, config =>
        {
            Assert.True(config.eventData.IsDateActive(WorldTime.serverTime));
            Assert.NotEmpty(config.Monsters);
            Assert.Equal(config.eventData.IsRanked, config.rewards.Count > 0);
            Assert.Equal(config.eventData.IsRanked, !before.Contains(config.id));
            // PlayOf must yield this player's own record for each event, including the ranked ones
            // whose ids are new after the year.
            Assert.Equal(client.Player.id, Events.PlayOf(config.id).playerId);
        });
    }

    [Fact]
    public void The_best_result_is_kept_and_equal_results_share_a_rank()
    {
        var id = client.SelectEvent("Time_Survival").id;
        var leader = Rival(id, 120.5f);
        Rival(id, 100.02f);
        // The middle result is the best, so the 40 that follows shows that a lower one does not
        // replace it.
        foreach (var result in new[] { 90, 100.02f, 40 })
            Save(id, result);

        var best = client.Await(GameEventService.GetPlayerGameEvent(id))!.gameResult;
        Assert.Equal(100.02f, best);
        // One player is ahead with 120.5, so both players at 100.02 are second. Place 2 is then
        // used for the percentage below.
        Assert.Equal(2, client.Await(GameEventService.GetPlayerGameEventRank(id, best, isAsc: false)));
        Assert.Equal(0.2f, client.Await(GameEventService.GetPlayerRankingPercent(id, 2)), 3);
        var top = client.Await(GameEventService.GetTopPlayerList(id, isAsc: false, limit: 2));
        // Three players have results, and the limit of 2 cuts the list although the second place
        // is shared.
        Assert.Equal((2, leader.UserId), (top.Count, top[0].playerData!.userId));
    }

    /// <summary>
    /// The first 100 places are spread over 0 to 5 percent, so place 50 gives 50 / 100 * 5 = 2.5.
    /// Later places share the other 95 over the remaining players: place 101 of 1000 gives 5 + 1 /
    /// 900 * 95 = 5.1056. With only 100 players the last place stays at 5.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, 2.5f)]
    [InlineData(101, 1000, 5.1056f)]
    [InlineData(1000, 1000, 100)]
    [InlineData(100, 100, 5)]
    public void The_numbered_places_share_the_top_five_percent(int place, int players, float percent)
    {
        var rows = "1 2-10 11-100 5%".Split().Select(range => new RemoteGameEventRewardData { rankingRange = range }).ToList();
        Assert.Equal(percent, EventStandings.Percent(rows, place, players), 3);
    }

    /// <summary>
    /// The percent row is shown as an open range that starts one past the highest numbered place:
    /// after 11-100 it reads 101+. With no numbered row before it, it starts at 1.
    /// </summary>
    [Theory]
    [InlineData("1 2-10 11-100 5%", "1 2-10 11-100 101+")]
    [InlineData("5-100%", "1+")]
    public void The_row_for_the_rest_reads_from_the_place_after_the_numbered_ones(string ranges, string shown)
    {
        var rows = ranges.Split().Select(range => new RemoteGameEventRewardData { rankingRange = range }).ToList();
        Assert.Equal(shown, string.Join(' ', rows.Select(rows.PlacesText)));
    }

    [Fact]
    public void A_ranked_event_takes_a_late_battle_then_closes_and_pays_each_place_once()
    {
        var survival = client.SelectEvent("Time_Survival");
        var (first, alsoFirst) = (Rival(survival.id, 200), Rival(survival.id, 200));
        // This lands five minutes past the end. The result is still taken with code 200, and no
        // reward mail may exist yet, although Pass has run the jobs.
        Pass(survival.eventData.endDateTime - client.Server.Time.GetUtcNow() + TimeSpan.FromMinutes(5));
        Assert.Equal(200, Save(survival.id, 150));
        Assert.Empty(EventMailsOf(first.Id));

        Pass(TimeSpan.FromDays(30));
        Assert.Equal(403, Save(survival.id, 300));
        // Pass has already run the jobs once after closing, so this second run would show up as a
        // second mail and fail Assert.Single.
        client.Server.RunJobs();

        Assert.EndsWith(" 1.", Assert.Single(EventMailsOf(first.Id)));
        Assert.EndsWith(" 1.", Assert.Single(EventMailsOf(alsoFirst.Id)));
        // Two rivals tie at 200 on place 1, so the player's 150 is third and falls in the row for
        // places 2-3.
        Assert.EndsWith(" 2-3.", Assert.Single(EventMailsOf(client.Player.id)));
    }

    [Fact]
    public void Each_boss_rush_win_earns_a_ticket_and_a_new_run_keeps_them_but_starts_the_prices_over()
    {
        var id = client.SelectEvent("RagnarokEvent").id;
        // Two wins and a loss: pass becomes 2, and the loss neither takes from it nor lowers the
        // best result of 1.
        foreach (var result in new[] { 1, 1, 0 })
            Save(id, result);
        client.Await(GameEventService.AddGameEventPlayCount(id));
        // Buying spends one of the two tickets and raises spellbookCollectNum to 1. The refresh
        // after it comes before PlayOf is read, so that the client's records reflect the calls.
        client.Await(PlayerService.BuySpellbook(client.Player.userId, "RagnarokEvent"));
        client.Await(Events.RefreshPlayerGameEvents());
        Assert.True(Events.PlayOf(id) is { count: 1, pass: 2, spellbookTicket: 1, spellbookCollectNum: 1 });
        Assert.Equal(1, client.Await(GameEventService.GetPlayerGameEvent(id))!.gameResult);

        Pass(TimeSpan.FromDays(14));
        // Fourteen days later pass and the unspent ticket remain, and only spellbookCollectNum is
        // back at 0.
        Assert.True(Events.PlayOf(id) is { pass: 2, spellbookTicket: 1, spellbookCollectNum: 0 });
    }

    [Fact]
    public void A_malformed_or_foreign_result_is_refused()
    {
        var id = client.SelectEvent("Time_Survival").id;
        var rival = client.Server.NewPlayer();
        (int Code, object Request)[] cases =
        [
            (400, new { gameEventId = id }),
            (400, new { gameEventId = id, gameResult = -1 }),
            (400, new { gameEventId = id, gameResult = 1e300 }),
            // No battle reaches it, and it would hold the top of the board for the rest of the event.
            (400, new { gameEventId = id, gameResult = 1e30 }),
            (400, new { gameEventId = id, gameResult = EventReach.MostResult + 1 }),
            (404, new { gameEventId = id + EventRuns.IdStride, gameResult = 1 }),
            (404, new { gameEventId = 999, gameResult = 1 }),
        ];

        // The requests go out raw, because the typed service could not leave out a field or send
        // 1e300, which is beyond the range of a float.
        Assert.All(cases, each => Assert.Equal(each.Code, rival.Call("saveGameEventResult", each.Request).GetInt("code")));
        // Here the signed-in client names another player's user id, and the save must fail. The
        // count of 0 after it proves that none of the refused results was stored.
        Assert.False(client.Await(GameEventService.SaveGameEventResult(rival.UserId, id, 5)).IsSuccess);
        Assert.Equal(0, client.Await(GameEventService.GetGameEventTotalPlayers(id)));
        var widest = new { gameEventId = id, gameResult = EventReach.MostResult };
        // The limit itself is still accepted. This comes last because it stores a result, which
        // would upset the count above.
        Assert.Equal(200, rival.Call("saveGameEventResult", widest).GetInt("code"));
    }

    private int Save(int id, float result) =>
        client.Await(GameEventService.SaveGameEventResult(client.Player.userId, id, result)).Code;

    private TestPlayer Rival(int gameEventId, float gameResult)
    {
        var rival = client.Server.NewPlayer();
        rival.Call("saveGameEventResult", new { gameEventId, gameResult });
        return rival;
    }

    /// <summary>
    /// The jobs run after the clock has moved so that they see the new time, and the client's clock
    /// is refreshed before its events.
    /// </summary>
    private void Pass(TimeSpan time)
    {
        client.Server.Time.Advance(time);
        client.Server.RunJobs();
        client.Await(WorldTime.RefreshLocalTime());
        client.Await(Events.RefreshPlayerGameEvents());
    }

    /// <summary>
    /// Joins the player's mail rows to the mails by mailId and returns the English texts, which end
    /// in the rewarded places. It takes the player's Id, not the UserId that the result services
    /// use.
    /// </summary>
    private List<string> EventMailsOf(string playerId) => client.Server.Read(db =>
        db.Find(Query.On(Collections.PlayerMails).Where("playerId", playerId))
            .SelectMany(record => db.Find(Query.On(Collections.Mails).Where("id", record.GetInt("mailId"))))
            .Select(mail => mail.GetString("content.en")).ToList());
}
