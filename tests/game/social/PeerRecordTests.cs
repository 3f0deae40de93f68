using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Home;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Kit.Hostile;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social;

/// <summary>
/// Another player's record, stored in a shape that the game never writes, in every place that shows it: the event's top ten,
/// the PvP and co-op boards, and the history. Each place shows its row, and nothing fails.
/// </summary>
public sealed class PeerRecordTests : IDisposable
{
    private const string Event = "Time_Survival";

    private static readonly string[] Numbers = ["level", "trophyNum", "pvpWin", "pvpLose", "pvpConsecWin", "teamValue", "skinId"];

    private readonly Client viewer = Client.SignedIn();
    private readonly Client rival;

    public PeerRecordTests() => rival = viewer.Neighbour().SignIn(new DocMap { ["userName"] = "Rival" });

    public static TheoryData<string, string> Cases => new(HostileValues.All.Select(entry => (entry.Kind, entry.Name)));

    public void Dispose()
    {
        rival.Dispose();
        viewer.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_place_that_shows_another_player_shows_one_whose_record_is_out_of_shape(string kind, string name)
    {
        var value = HostileValues.Named(kind, name);
        var gameEventId = rival.SelectEvent(Event).id;
        rival.Await(GameEventService.SaveGameEventResult(rival.Player.userId, gameEventId, 95));
        rival.ReportPvp(30);
        rival.ReportCoop(rival.Server.BotSummary(1), 20);
        viewer.AddHistory("pvp", RankingReports.Summary(rival.Stored), winner: 0);
        StoreOutOfShape(kind, value);

        viewer.GoHome().OpenPage(PageTag.Ranking);
        viewer.Settle();
        var page = viewer.Home.rankingPage;
        Assert.InRange(page.pvpContainer.dataList.Single().player.Summary.level, 1, PeerRanges.TopLevel);
        viewer.Click(page.modeTabs.Buttons[1]);
        viewer.Settle();
        Assert.All(page.pveContainer.dataList.Single().players[0].diceIds, id => Assert.True(PeerRanges.IsDice(id)));

        var history = viewer.GoHome().OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        viewer.WaitUntil(() => history.rows.Any());
        var other = history.historyList.Single().playerGameDataList[1];
        Assert.InRange(other.level, 1, PeerRanges.TopLevel);

        // The rival's wins and losses are stored alike, so their rate is even.
        Assert.EndsWith(other.pvpWin == 0 ? " 0%" : " 50%", history.rows.Single().wingRateText.Text, StringComparison.Ordinal);
        viewer.Click(Assert.IsType<Button>(history.CloseButton));
        viewer.WaitUntil(() => history.IsDestroyed);

        viewer.OpenEvent(Event);
        viewer.WaitUntil(() => viewer.App.Root.Descendants<EventRankContainer>().Any());
        Assert.Single(viewer.App.Root.Descendants<EventRankContainer>());
    }

    [Fact]
    public void A_country_that_the_game_does_not_know_shows_as_the_default_one()
    {
        var gameEventId = rival.SelectEvent(Event).id;
        rival.Await(GameEventService.SaveGameEventResult(rival.Player.userId, gameEventId, 95));
        Assert.Equal(200, rival.WriteOwnRecord(new DocMap { ["userName"] = "WWWWWWWWWW", ["countryCode"] = "zz" }));

        viewer.GoHome().OpenEvent(Event);
        viewer.WaitUntil(() => viewer.App.Root.Descendants<EventRankContainer>().Any());

        var shown = viewer.Await(GameEventService.GetTopPlayerList(gameEventId, isAsc: false, limit: 10)).Single().playerData!;
        Assert.Equal(("WWWWWWWWWW", PlayerData.DefaultRegion), (shown.userName, shown.countryCode));
    }

    public static TheoryData<string> NumberCases => new(HostileValues.ForNumbers.Select(entry => entry.Name));

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void The_own_place_is_found_beside_a_rival_whose_stored_score_is_out_of_shape(string name)
    {
        var value = HostileValues.Named("number", name);
        var gameEventId = rival.SelectEvent(Event).id;
        foreach (var (client, result) in (ReadOnlySpan<(Client, int)>)[(rival, 95), (viewer, 60)])
        {
            client.App.MakeCurrent();
            client.Await(GameEventService.SaveGameEventResult(client.Player.userId, gameEventId, result));
            client.ReportPvp(result);
        }
        viewer.Server.Write(db =>
        {
            foreach (var entry in db.Find(Query.On(Collections.Rankings).Where("playerId", rival.Player.id)))
                db.Update(Collections.Rankings, entry.Id, new DocMap { ["score"] = value });
            foreach (var result in db.Find(Query.On(Collections.PlayerGameEvents).Where("playerId", rival.Player.id)))
                db.Update(Collections.PlayerGameEvents, result.Id, new DocMap { ["gameResult"] = value });
        });

        viewer.GoHome().OpenPage(PageTag.Ranking);
        viewer.Settle();
        Assert.InRange(viewer.Home.rankingPage.pvpContainer.selfRank.Info?.globalRanking ?? 0, 1, 2);

        viewer.OpenEvent(Event);
        // A result that is no number of 0 or more takes no row, and leaves the viewer's own.
        var rows = value is long and >= 0 or double and >= 0 ? 2 : 1;
        viewer.WaitUntil(() => viewer.App.Root.Descendants<EventRankContainer>().Count() == rows);
        Assert.True(viewer.ShowsKey("TEXT_RANK"));
    }

    [Fact]
    public void A_rival_whose_record_is_huge_costs_the_event_page_no_more_than_one_whose_record_is_small()
    {
        var gameEventId = rival.SelectEvent(Event).id;
        rival.Await(GameEventService.SaveGameEventResult(rival.Player.userId, gameEventId, 95));
        viewer.GoHome();
        OpenTopTen();
        viewer.GoHome();
        var small = OpenTopTen();

        // Fields that no game reads are the owner's to fill, up to what a record holds.
        var notes = new string('W', 80_000);
        Assert.Equal(200, rival.WriteOwnRecord(new DocMap { ["notes"] = notes }));
        viewer.GoHome();
        var huge = OpenTopTen();

        // The frames pay for the rows they show; the answer that brings the record is read apart from them.
        Assert.InRange(huge, 0, small + (notes.Length / 10));
    }

    public static TheoryData<string> LongLists => new("a deck of one dice many times", "a deck keyed by index", "sides keyed by index");

    // Stored before a match in the history was bounded, as a modified game could then write it.
    [Theory]
    [MemberData(nameof(LongLists))]
    public void A_match_stored_with_a_long_list_costs_Home_no_more_than_an_ordinary_one(string name)
    {
        var (mine, theirs) = (RankingReports.Summary(viewer.Stored).ToDict(), RankingReports.Summary(rival.Stored).ToDict());
        const int Entries = 30_000;
        var many = Enumerable.Range(0, Entries);
        object sides = new List<object?> { mine, theirs };
        switch (name)
        {
            case "a deck of one dice many times":
                theirs["team"] = many.Select(_ => (object?)new DocMap { ["id"] = 1L }).ToList();
                break;
            case "a deck keyed by index":
                theirs["team"] = many.ToDictionary(index => $"{index}", _ => (object?)new DocMap { ["id"] = 1L });
                break;
            default:
                var keyed = many.ToDictionary(index => $"{Entries - index}", index => (object?)(long)index);
                (keyed["0"], keyed["1"]) = (mine, theirs);
                sides = keyed;
                break;
        }

        WriteMatch(new List<object?> { mine, RankingReports.Summary(rival.Stored).ToDict() });
        viewer.GoHome();
        var ordinary = GoHome();
        viewer.Server.Write(db => db.Add(Collections.History, new DocMap
        {
            ["gameType"] = "pvp",
            ["playerId"] = viewer.Player.id,
            ["playerGameDataList"] = sides,
            ["winner"] = 1L,
            ["createDate"] = db.Now,
        }));
        var withLong = GoHome();

        // A deck is read no further than the five dice that it holds, nor a match further than its two sides.
        Assert.InRange(withLong, 0, ordinary + (64 * 1024));
        Assert.All(HistoryManager.Instance.historyList, match => Assert.Equal("Rival", match.playerGameDataList[1].userName));
    }

    // As the rival's game writes a match into the viewer's history, once for each room that the two shared.
    private void WriteMatch(List<object?> sides)
    {
        viewer.Server.Write(db => Encounters.Begin(db, viewer.Player.id, rival.Player.id, SharedBattle.PaidPvp, rival.Player.id));
        rival.App.MakeCurrent();
        rival.Await(Backend.Current.Database.Add(Collections.History, new DocMap
        {
            ["gameType"] = "pvp",
            ["playerId"] = viewer.Player.id,
            ["playerGameDataList"] = sides,
            ["winner"] = 1L,
        }));
    }

    // The bytes that the game's own thread takes while Home starts and reads the history.
    private long GoHome()
    {
        viewer.App.MakeCurrent();
        var before = GC.GetAllocatedBytesForCurrentThread();
        viewer.GoHome().Settle();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The bytes that the game's own thread takes while the event page opens and shows its top ten.
    private long OpenTopTen()
    {
        viewer.App.MakeCurrent();
        var before = GC.GetAllocatedBytesForCurrentThread();
        viewer.OpenEvent(Event);
        viewer.WaitUntil(() => viewer.App.Root.Descendants<EventRankContainer>().Any());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Written straight into the store, as records kept from before the server checked what it takes. The scores and results
    // stay whole: one that is not takes no row at all.
    private void StoreOutOfShape(string kind, object? value)
    {
        var summary = DocMap.From(RankingReports.Summary(rival.Stored).ToDict());
        var team = (List<object?>)summary["team"]!;
        switch (kind)
        {
            case "number":
                foreach (var field in Numbers)
                    summary[field] = value;
                team[0] = new DocMap { ["id"] = value, ["level"] = 0L, ["copy"] = 0L };
                team[1] = new DocMap { ["id"] = 2L, ["level"] = value, ["copy"] = value };
                break;
            case "text":
                (summary["userName"], summary["countryCode"]) = (value, Country(value));
                break;
            default:
                summary["team"] = value;
                break;
        }

        var plate = kind switch
        {
            "number" => new DocMap { ["level"] = value, ["userId"] = value },
            "text" => new DocMap { ["userName"] = value, ["countryCode"] = Country(value) },
            _ => [],
        };
        var mine = DocMap.From(RankingReports.Summary(viewer.Stored).ToDict());
        viewer.Server.Write(db =>
        {
            if (plate.Count > 0)
                db.Update(Collections.Players, rival.Player.id, plate);
            foreach (var entry in db.Find(Query.On(Collections.Rankings)))
                db.Update(Collections.Rankings, entry.Id, new DocMap { ["playerGameDataList.0"] = summary });
            foreach (var entry in db.Find(Query.On(Collections.History).Where("playerId", viewer.Player.id)))
                db.Update(Collections.History, entry.Id, new DocMap { ["playerGameDataList"] = new List<object?> { mine, summary } });
        });
    }

    // A document holds one huge text at the most; a code that is well formed but unknown stands in for the second.
    private static object? Country(object? value) => ReferenceEquals(value, HostileValues.HugeText) ? "zz" : value;
}
