using Quillbrook.Game.Battle.Coop;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>The end of a battle as the master's game writes it for both sides, against a rival who breaks the rules.</summary>
public sealed class OtherGameReportTests : IDisposable
{
    private readonly Client master = Client.SignedIn();
    private readonly Client rival;

    public OtherGameReportTests()
    {
        rival = master.Neighbour().SignIn();
        // A quick PvP battle and a co-op one, for the reports of each.
        master.Server.Write(db => Encounters.Begin(db, master.Player.id, rival.Player.id, SharedBattle.PaidPvp, master.Player.id));
        master.Server.Write(db => Encounters.Begin(db, master.Player.id, rival.Player.id, SharedBattle.Coop, master.Player.id));
        master.App.MakeCurrent();
    }

    public void Dispose()
    {
        rival.Dispose();
        master.Dispose();
    }

    [Fact]
    public void A_lost_battle_reaches_the_rival_record_and_the_boards_whatever_the_rival_stored_or_sent()
    {
        // Stored before any rule refused it, straight into the store: only the master's game acts here.
        master.Server.Write(db => db.Update(Collections.Players, rival.Player.id, new DocMap
        {
            ["rankingPeriodList"] = DocValue.From(new List<object?> { 1L, 2L, 3L }),
            ["trophyNum"] = 100,
            ["coin"] = 2_147_483_648L,
            ["pvpConsecWin"] = "high",
        }));
        var own = new PvpOutcome(true, RankingReports.Summary(master.Stored), new PvpPay(30, 2, 40, 4), 0, []);
        var sent = RankingReports.Summary(rival.Stored) with { userName = new string('W', 100), countryCode = new string('j', 65) };
        var other = new PvpOutcome(false, sent, new PvpPay(-20, 0, 10, 0), LevelChange: 0, []);

        master.Await(new PvpPayout(own, other, paysOther: true).Write());
        master.Await(UnheardCalls.SendAgain());

        Assert.Empty(master.Server.Errors);
        Assert.DoesNotContain(master.LogLines, line => line.Text.Contains("which was not heard", StringComparison.Ordinal));
        var record = rival.Stored;
        Assert.Equal((80, 10, 1, 0), (record.GetInt("trophyNum"), record.GetInt("coin"), record.GetInt("pvpLose"),
            record.GetInt("pvpConsecWin")));
        var week = Assert.IsType<DocMap>(Assert.Single(record.GetList<object?>("rankingPeriodList")));
        Assert.Equal(80, week.GetInt("trophyNum"));

        // The rival's own entry is refused, since its owner's part is as their own game sent it; the master's shows the rival
        // as their record has them.
        var entries = master.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pvp")))
            .Select(entry => new RankingData(entry)).ToList();
        Assert.Equal([master.Player.id, master.Player.id], entries.Select(entry => entry.playerId));
        Assert.All(entries.Select(entry => entry.playerGameDataList[1]!), summary => Assert.Equal(
            (record.GetString("userName"), record.GetString("countryCode")), (summary.userName, summary.countryCode)));
    }

    [Fact]
    public void Paying_a_partner_who_is_gone_fails_at_once_and_leaves_the_player_their_own_record()
    {
        var partner = RankingReports.Summary(rival.Stored);
        master.Server.Write(db => db.Delete(Collections.Players, partner.playerId));
        Assert.ThrowsAny<Exception>(() => master.Await(PlayerService.AddGem(5, partner.playerId)));

        var own = new CoopOutcome(RankingReports.Summary(master.Stored), Tickets: 40, []);
        master.Await(CoopPayout.Write(own, new CoopOutcome(partner, Tickets: 40, []), topWave: 17));
        master.Await(UnheardCalls.SendAgain());

        Assert.Empty(master.Server.Errors);
        Assert.Contains(master.LogLines, line => line.Text.Contains("UpdatePveCardNum failed", StringComparison.Ordinal));
        // A refusal is an answer: nothing waits to be sent again at the next Home.
        Assert.DoesNotContain(master.LogLines, line => line.Text.Contains("which was not heard", StringComparison.Ordinal));
        Assert.Null(master.Server.Read(db => db.Get(Collections.Players, partner.playerId)));
        Assert.Equal(17, master.Stored.GetInt("topWave"));
        var board = master.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pve")));
        Assert.Equal(2, board.Count);
    }
}
