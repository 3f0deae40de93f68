/*
 * Puts documents straight into the server's store or posts public mail, then checks what the
 * signed-in player's game makes of them in the inbox, the ranking page, the event board and the
 * match history. Most tests first store a sound record of the player's own through the usual calls
 * and then a stray one beside it, so that they can tell a stray that is left out from a page that
 * shows nothing. StoreBesideOwnResult does this for events, and Copy makes strays out of sound
 * entries.
 */
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Home;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social;

/// <summary>
/// What every player's game reads that nobody of them wrote, as the store kept it from before the server checked it: public
/// mail, and the other players' results on an event's board.
/// </summary>
public sealed class SharedRecordTests : IDisposable
{
    private const string Event = "Time_Survival";

    private static readonly JsonStringContent Words = new("Gift", "贈り物", "禮物");

    /// <summary>
    /// Both balances start at 10, so a test can see that one has changed and that the other has
    /// not. xUnit builds the class anew for each case, so no case sees another's client.
    /// </summary>
    private readonly Client client = Client.SignedIn(fields: new DocMap { ["coin"] = 10, ["gem"] = 10 });

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData("Coin", 1)]
    [InlineData("Gem", 1)]
    [InlineData("Coin", 3)]
    public void A_public_mail_sent_before_its_rewards_were_bounded_fills_the_balance_to_the_top(string currency, int lines)
    {
        // One line alone overruns the range, as 10 + int.MaxValue is more than an int holds, and
        // three lines overrun it further. The balance has to stop at int.MaxValue and not wrap
        // round.
        GameRewardData reward = new(GameRewardData.Currency, currency, int.MaxValue);
        CollectPublicMail([.. Enumerable.Repeat(reward, lines)]);
        // The mail counts as collected before the stored balance is sure to have changed, so the
        // test waits for it to leave its starting 10.
        client.WaitUntil(() => client.Stored.GetLong(currency.ToLowerInvariant()) != 10, seconds: 30, "the balance");

        var (paid, other) = currency == "Coin" ? ("coin", "gem") : ("gem", "coin");
        Assert.Equal((int.MaxValue, 10L), (client.Stored.GetLong(paid), client.Stored.GetLong(other)));
    }

    [Fact]
    public void A_public_mail_sent_before_its_rewards_were_bounded_fills_a_dice_to_the_most_copies()
    {
        // The text "5" is the id of the dice that the copies go to. Two full lines together pass
        // int.MaxValue, where the count has to stop.
        GameRewardData stones = new(GameRewardData.Stone, "5", int.MaxValue);
        CollectPublicMail([stones, stones]);
        // Copies reach the store with the unsent fields, so the record is read only after those
        // have gone out.
        client.WaitUntil(() => !UnsentFields.Instance.IsWaiting, seconds: 30, "the unsent fields");

        var dice = client.Stored.GetEntries<DocMap>("diceList").Single(entry => entry.GetInt("id") == 5);
        Assert.Equal((long)int.MaxValue, dice["copy"]);
    }

    [Theory]
    [InlineData("a word")]
    [InlineData("a map")]
    [InlineData("a fraction")]
    public void A_stored_week_without_a_number_leaves_the_boards_shown(string name)
    {
        client.ReportPvp(30);
        // The period began a day ago and ends in six, so it covers the present and only its id is
        // out of shape.
        client.Server.Write(db => db.Add(Collections.RankingPeriods, DocMap.From(new
        {
            id = DocValue.From(HostileValues.Named("number", name)),
            name = "Week",
            rankingType = "weekly",
            periodStart = db.Now.AddDays(-1),
            periodEnd = db.Now.AddDays(6),
            createDate = db.Now,
        })));

        client.GoHome().OpenPage(PageTag.Ranking);
        client.Settle();

        Assert.Equal(client.Player.id, client.Home.rankingPage.pvpContainer.dataList.Single().player.Summary.playerId);
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("a list")]
    [InlineData("a map")]
    public void An_event_result_whose_player_is_out_of_shape_leaves_the_others_on_the_board(string name)
    {
        // The stray's 500 beats the player's own 60, so it would stand first in a descending
        // board.
        var gameEventId = StoreBesideOwnResult(DocValue.From(HostileValues.Named("text", name)), 500.0);

        client.GoHome().OpenEvent(Event);

        var board = client.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: false, limit: 10));
        // The stray may still be in the answer, but without player data; only the player's own
        // result may carry any.
        Assert.Equal(client.Player.id, Assert.Single(board, result => result.playerData is not null).playerId);
        client.WaitUntil(() => client.App.Root.Descendants<EventRankContainer>().Any());
    }

    // A stored score that the server places nowhere, and the player's own entry stored a second time below the first.
    public static TheoryData<string> Unplaced => new("a word", "a map", "a list", "a fraction", "twice");

    /// <summary>
    /// The name "twice" stands for a sound number, 10, which is lower than the player's own score
    /// or result. What is wrong there is only that the same player has a second entry.
    /// </summary>
    private static object? StoredValue(string name) => name == "twice" ? 10L : HostileValues.Named("number", name);

    [Theory]
    [MemberData(nameof(Unplaced))]
    public void A_stored_board_entry_that_the_server_places_nowhere_takes_no_row_above_the_player(string name)
    {
        client.ReportPvp(30);
        client.Server.Write(db =>
        {
            var week = Query.On(Collections.Rankings).Where("rankingType", "weekly");
            var own = db.First(week.Where("playerId", client.Player.id))!;
            // The stray keeps all of the weekly entry but its id and score, so nothing else can be
            // the reason that it gets no row.
            var stray = Copy(own);
            (stray["id"], stray["score"]) = ("stray", DocValue.From(StoredValue(name)));
            db.Set(Collections.Rankings, "stray", stray);
        });

        client.GoHome().OpenPage(PageTag.Ranking);
        client.Settle();

        var board = client.Home.rankingPage.pvpContainer;
        // Single fails if the stray takes a row as well, even one under the same player's id.
        Assert.Equal(client.Player.id, board.dataList.Single().player.Summary.playerId);
        Assert.Equal(1, board.selfRank.Info?.globalRanking);
    }

    [Theory]
    [InlineData("a word")]
    [InlineData("a map")]
    [InlineData("a list")]
    [InlineData("negative")]
    [InlineData("twice")]
    public void A_stored_event_result_that_the_server_places_nowhere_takes_no_row_and_no_rank(string name)
    {
        // The stray carries the player's own id, so "twice" gives the player a 10 beside the 60.
        var gameEventId = StoreBesideOwnResult(client.Player.id, DocValue.From(StoredValue(name)));

        var board = client.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: false, limit: 10));
        Assert.Equal(client.Player.id, board.Single().playerId);
        // In ascending order a result of 10 or a negative one would come before 60, so this
        // direction shows a stray that the descending one could hide below.
        var lowestWins = client.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: true, limit: 10));
        Assert.Equal(client.Player.id, lowestWins.Single().playerId);
        Assert.Equal(1, client.Await(GameEventService.GetPlayerGameEventRank(gameEventId, 60, isAsc: false)));
        // Rank 1 for a result of 0 means that nothing is counted as lower; a negative stray that
        // counted would push it to 2.
        Assert.Equal(1, client.Await(GameEventService.GetPlayerGameEventRank(gameEventId, 0, isAsc: true)));
    }

    [Theory]
    [InlineData("a year ahead")]
    [InlineData("a word")]
    [InlineData("a number")]
    public void A_stored_match_that_the_server_did_not_date_stays_out_of_the_history(string name)
    {
        client.AddHistory("pvp", client.Server.BotSummary(1), winner: 0);
        client.Server.Write(db =>
        {
            var own = db.First(Query.On(Collections.History).Where("playerId", client.Player.id))!;
            // Only the id and the date differ from a match that the history does show.
            var stray = Copy(own);
            stray["id"] = "stray";
            stray["createDate"] = name switch
            {
                "a year ahead" => db.Now.AddYears(1),
                "a word" => "tomorrow",
                _ => (object)1e18,
            };
            db.Set(Collections.History, "stray", stray);
        });

        var history = client.GoHome().OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        client.WaitUntil(() => history.rows.Any());
        // The rows may appear before everything has been read, so the page settles first, which
        // gives a stray the chance to show up.
        client.Settle();

        Assert.NotEqual("stray", history.historyList.Single().id);
    }

    /// <summary>
    /// Posts the mail before going home, opens the inbox, and returns once its single row is marked
    /// as collected. That mark does not promise that the rewards are in the store, so callers wait
    /// for those themselves.
    /// </summary>
    private void CollectPublicMail(GameRewardData[] rewards)
    {
        client.PostPublicMail(new MailData(Words, Words, rewards, isPublic: true));
        client.GoHome();
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());

        client.Click(inbox.rows.Single().btn);
        client.CollectReveal();
        client.WaitUntil(() => inbox.rows.SingleOrDefault() is { record.didCollect: true });
    }

    // The player's own result of 60 in the event, and beside it one stored as the server no longer takes it.
    private int StoreBesideOwnResult(object? playerId, object? gameResult)
    {
        var gameEventId = client.SelectEvent(Event).id;
        client.Await(GameEventService.SaveGameEventResult(client.Player.userId, gameEventId, 60));
        // Set writes past the service that saved the 60, so the values go in as given. The id of
        // its own keeps the stray from replacing the player's result.
        client.Server.Write(db => db.Set(Collections.PlayerGameEvents, $"{gameEventId}_stray", DocMap.From(new
        {
            id = $"{gameEventId}_stray",
            playerId,
            gameEventId,
            gameResult,
            didCollectReward = false,
            createDate = db.Now,
        })));
        return gameEventId;
    }

    private static DocMap Copy(DocMap stored)
    {
        // A new map lets the caller change top-level fields without touching the one that was
        // read; nested lists and maps are still shared between the two.
        DocMap copy = [];
        foreach (var (key, value) in stored)
            copy[key] = value;
        return copy;
    }
}
