/*
 * Checks what a finished battle writes: trophies, runs of wins, best waves, match history, and the
 * countdowns for bonuses and co-op plays. The player's services take an optional player id;
 * without one they act on our own player, in memory and on the server, and with one they settle
 * the other player on the server alone. Time is moved with GoTo, as the order of the history and
 * the countdowns depend on the clock.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tests.Game.Services.Player;

public class BattleRecordTests : SignedInPlayerTest
{
    private const string Bot = "bot-1010";

    [Fact]
    public void A_match_is_settled_for_both_players_but_only_ours_changes_in_memory()
    {
        Given(new() { ["pvpConsecWin"] = 4, ["pvpConsecWinHighest"] = 4, ["pvpCardNum"] = 4 });
        // A room mate met twice, for the two runs of wins settled on them.
        var rival = Server.NewPlayer(new() { ["trophyNum"] = 100, ["pvpLose"] = 3 }).Id;
        // The level is where the road puts the trophies: 80 is level 2, whatever the report says.
        Server.Write(db => Encounters.Begin(db, Id, rival, SharedBattle.PaidPvp, Id));
        Server.Write(db => Encounters.Begin(db, Id, rival, SharedBattle.PaidPvp, Id));

        // Our 30 trophies set the highest to 30 too. The rival goes from 100 to 80.
        Host.Await(PlayerService.UpdateTrophy(30));
        Host.Await(PlayerService.UpdateTrophy(-20, rival));
        Host.Await(PlayerService.UpdateLevel(9, rival));
        // Taking 10 from 4 leaves -6: the count is allowed below 0.
        Host.Await(PlayerService.UpdatePvpCardNum(PlayerService.ValueOn.SUB, 10));
        Host.Await(PlayerService.UpdatePvpCardNum(PlayerService.ValueOn.ADD, 2, rival));
        Host.Await(PlayerService.AddCoin(8, rival));
        PlayerService.ExtendOwnStreak(1);
        // ExtendOwnStreak changes the record in memory, 4 to 5, and this call sends the named
        // fields. CountOwnMatch below is paired with Save in the same way.
        UnsentFields.Instance.Save("pvpConsecWin", "pvpConsecWinHighest");
        Host.Await(PlayerService.UpdatePvpConsecWin(1, rival));
        // A run of 1 and then 0 ends the rival's streak but keeps 1 as their highest.
        Host.Await(PlayerService.UpdatePvpConsecWin(0, rival));
        PlayerService.CountOwnMatch(won: true);
        UnsentFields.Instance.Save("pvpWin");
        Host.Await(PlayerService.SavePvpRecord(rival, won: false));
        // An unknown opponent must not make the call throw.
        Host.Await(PlayerService.SavePvpRecord("nobody", won: false));
        Host.Settle();

        // The same numbers are expected in memory and on the server, so a value that reached only
        // one of them fails. Our coins stay 0, as the 8 went to the rival.
        foreach (var me in new[] { Me, new PlayerData(Stored) })
        {
            Assert.Equal((30, 30, 1, -6, 0), (me.trophyNum, me.trophyHighest, me.level, me.pvpCardNum, me.coin));
            Assert.Equal((1, 0, 5, 5), (me.pvpWin, me.pvpLose, me.pvpConsecWin, me.pvpConsecWinHighest));
        }

        var other = StoredPlayer(rival);
        string[] settled = ["trophyNum", "level", "pvpCardNum", "coin", "pvpLose", "pvpConsecWin", "pvpConsecWinHighest"];
        Assert.Equal([80, 2, 2, 8, 4, 0, 1], settled.Select(field => other.GetInt(field)));
    }

    [Fact]
    public void A_co_op_battle_keeps_each_partners_best_wave()
    {
        Given(new() { ["topWave"] = 40 });
        Host.Await(PlayerService.AddPveNum());
        Host.Await(PlayerService.AddPveNum(Bot));
        // A wave counts only when it beats the player's own best: ours stays at 40, and the bot's
        // rises to 37.
        Assert.True(Host.Await(PlayerService.UpdateTopWave([Me.id, Bot], 37)));
        var bot = new PlayerData(StoredPlayer(Bot));
        Assert.Equal((40, 1, 37, 1), (Me.topWave, Me.pveNum, bot.topWave, bot.pveNum));

        Host.Await(PlayerService.UpdateTopWave([Me.id, Bot], 41));
        Server.Stop();
        Assert.False(Host.Await(PlayerService.UpdateTopWave([Me.id, Bot], 50)));
        // The failed report of wave 50 must not show in memory, which keeps the 41 the server
        // accepted.
        Assert.Equal(41, Me.topWave);
    }

    [Fact]
    public void A_battle_summary_holds_the_owned_dice_of_the_deck_in_slot_order_and_comes_back_from_history_with_five_slots()
    {
        Given(new() { ["teams.1"] = new[] { 4, -1, 9, 2, 1 }, ["diceList.3.level"] = 2, ["diceList.3.copy"] = 6 });

        var summary = LocalDataManager.Instance.GetPlayerGameData(teamTag: 1);

        // The empty slot, -1, and dice 9, which is not owned, are left out, and the others keep
        // their order. Index 3 of diceList is dice 4, hence its level 2.
        Assert.Equal([new(4, 2, 0), new(2, 0, 0), new(1, 0, 0)], summary.team);
        Assert.Equal((Id, 6), (summary.playerId, Me.diceList[3].copy));

        Host.Await(HistoryService.AddPvpHistory([summary, new() { playerId = Bot }], winner: 0));
        var stored = Assert.Single(Host.Await(HistoryService.GetHistoryList(Me.id, "", 10))).playerGameDataList;
        // Reading from history pads the deck with nulls to five slots. A player saved without a
        // deck gets five nulls.
        Assert.Equal<PlayerDiceData?>([new(4, 2, 0), new(2, 0, 0), new(1, 0, 0), null, null], stored[0].team);
        Assert.Equal<PlayerDiceData?>([null, null, null, null, null], stored[1].team);
    }

    [Fact]
    public void Both_players_find_their_matches_newest_first()
    {
        Host.Await(HistoryService.AddPvpHistory(Summaries(), winner: 1));
        // Moves the clock between the two saves, so the co-op match is the newer one.
        GoTo("04-01 08:00");
        var ids = Host.Await(HistoryService.AddPveHistory(Summaries(), topWave: 37));

        var ours = Host.Await(HistoryService.GetHistoryList(Me.id, "", 10));
        Assert.Equal([("pve", 0, 37), ("pvp", 1, 0)], ours.Select(match => (match.gameType, match.winner, match.topWave)));
        // Each player gets a history document of their own: ids[0] is ours and ids[1] is the
        // bot's.
        Assert.Equal(ids[0], ours[0].id);
        Assert.Equal([Me.id, Bot], ours[1].playerGameDataList.Select(player => player.playerId));
        Assert.Equal("pvp", Assert.Single(Host.Await(HistoryService.GetHistoryList(Me.id, "pvp", 10))).gameType);
        Assert.Equal(Bot, Server.Read(db => db.Require("history", ids[1])).GetString("playerId"));

        static List<PlayerGameData> Summaries() => [new() { playerId = Me.id }, new() { playerId = Bot }];
    }

    [Fact]
    public void A_used_bonus_waits_for_the_next_period_of_the_local_day()
    {
        var period = (int)RemoteDataManager.Instance.gameConfigNode.pvp_bonus_refresh_period;
        GoTo("04-01 00:10");
        Host.Await(PlayerService.UpdatePvpBonus(true));
        Assert.Equal((true, 0), (Me.pvpBonus.haveFire, PlayerService.GetPvpBonusRefreshTime()));
        Host.Await(PlayerService.UpdatePvpBonus(false));

        // Half a minute before the period's hour the countdown is 30 seconds. If the period were
        // 8, this would be 07:59:30. The configured hour has to lie from 1 to 23 for both times to
        // be valid.
        GoTo($"04-01 {period - 1:00}:59:30");
        Assert.Equal((30, 0), (PlayerService.GetPvpBonusRefreshTime(), PlayerService.GetPveBonusPeriodRefreshTime()));
        GoTo($"04-01 {period:00}:00");
        Host.Await(PlayerService.UpdatePveBonus(false));
        // The co-op bonus is used exactly as the period begins, so it waits for the next one while
        // the pvp bonus is ready.
        Assert.Equal((0, true), (PlayerService.GetPvpBonusRefreshTime(), PlayerService.GetPveBonusPeriodRefreshTime() > 0));
    }

    [Fact]
    public void Co_op_plays_are_refilled_until_midnight_and_never_overdrawn()
    {
        GoTo("04-01 23:00");
        Assert.Equal(0, PlayerService.GetDailyPvePlayCountRefreshTime());

        // Starting from 5, taking 1 leaves 4. Taking 5 is refused whole and not cut to 0, so 4
        // stays. Adding 1 gives 5, and the refill of 10 gives 10, not 15.
        Assert.Equal([4, 4, 5, 10], new[] { Change(-1), Change(-5), Change(1), Change(10, refill: true) });

        // From 23:00 to midnight is 3600 seconds.
        Assert.Equal((10, 3600), (Stored.GetInt("pvePlay.count"), PlayerService.GetDailyPvePlayCountRefreshTime()));
        GoTo("04-02 00:00");
        Assert.Equal(0, PlayerService.GetDailyPvePlayCountRefreshTime());

        int Change(int value, bool refill = false)
        {
            Host.Await(PlayerService.UpdatePvePlayCount(value, refill));
            return Me.pvePlay.count;
        }
    }
}
