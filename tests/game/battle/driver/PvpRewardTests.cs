/*
 * Pins the numbers a battle between two players pays, from pure calculation up to what the server
 * stores. The first tests call the reward, boss draw and quest functions directly, with no server.
 * The level sweep starts a server only to read its reward and skin tables. The last two run a
 * faulty client against a server: a payout is written while its call fails, the fault is healed,
 * and the unheard call is sent again before the rival's document is read.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Services.Player;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using static Quillbrook.Rules.DiceFunctionType;

namespace Quillbrook.Tests.Game.Battle.Driver;

public sealed class PvpRewardTests
{
    /// <summary>
    /// Coins are 10 per level, doubled by fire: level 5 gives 50, then 100, and a streak of 6 adds
    /// 20. Gems come only with fire, one per level. Trophies under fire are 71, not twice the 35 of
    /// the row above, so doubling the rounded number would fail here. A loss pays nothing but
    /// negative trophies.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5, 5, 1, false, 35, 3, 50, 0)]
    [InlineData(true, 5, 5, 5, 1, true, 71, 3, 100, 5)]
    [InlineData(true, 10, 2, 0, 1, false, 17, 1, 100, 0)]
    [InlineData(true, 5, 5, 5, 6, false, 47, 3, 70, 0)]
    [InlineData(true, 5, 5, -4, 1, false, 26, 1, 50, 0)]
    [InlineData(true, 1, 20, 9, 1, true, 100, 4, 20, 1)]
    [InlineData(true, 20, 1, -4, 1, false, 0, 1, 200, 0)]
    [InlineData(false, 5, 5, 2, 0, true, -27, 0, 0, 0)]
    [InlineData(false, 2, 10, 30, 0, false, -10, 0, 0, 0)]
    public void Pay_follows_levels_points_streak_and_fire(
        bool won, int level, int otherLevel, int points, int streak, bool fire, int trophies, int tokens, int coins, int gems)
    {
        // The bonus marks are blanked so that only the four amounts are compared; the skin test
        // below checks the marks.
        var pay = PvpRewards.For(new PvpStanding(won, level, points, streak, fire), otherLevel);

        Assert.Equal(new PvpPay(trophies, tokens, coins, gems), pay with { Bonus = default });
    }

    /// <summary>
    /// The extreme levels guard the level difference against overflow: 5 minus int.MinValue does
    /// not fit an int and would wrap to the wrong sign. Each extreme must pay the same as a merely
    /// distant level, 1000 or -1000.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, -10)]
    [InlineData(1000, 100, -10)]
    [InlineData(int.MinValue, 0, -1000)]
    [InlineData(-1000, 0, -1000)]
    public void However_far_the_other_level_lies_the_pay_stops_at_its_bounds(int otherLevel, int won, int lost)
    {
        var (win, loss) = (new PvpStanding(true, 5, 5, 1), new PvpStanding(false, 5, 5));

        Assert.Equal((won, lost), (PvpRewards.For(win, otherLevel).Trophies, PvpRewards.For(loss, otherLevel).Trophies));
    }

    [Fact]
    public void No_battle_moves_trophies_further_than_the_bounds_that_a_settlement_on_the_other_side_is_held_to()
    {
        using var server = new TestServer();
        // The sweep runs to the last level in the trophy table, so a longer table widens it
        // without a change here.
        var top = server.Services.Remote.List<RemoteTrophyRewardData>(RemoteConfigs.trophy_reward_list).Max(row => row.lv);
        var rows = server.Services.Remote.List<RemoteSkinData>(RemoteConfigs.skin_list);
        // The leading null stands for a player without a skin. Every skin row goes through
        // TrophySkin, whatever its effects are, so the sweep needs no filter.
        PlayerSkinConfig?[] skins = [null, .. rows.Select(row =>
        {
            var skin = new TrophySkin();
            skin.Init(level: 1, row.effects);
            return skin;
        })];

        var levels = Enumerable.Range(1, top).ToArray();
        // Tries each combination for the true extremes instead of trusting a formula for where
        // they lie. A loser's streak is forced to 0, so the two streak values repeat the same
        // loss, which does no harm to a minimum.
        var pays = (from level in levels
                    from otherLevel in levels
                    from points in new[] { 0, 5, 40 }
                    from streak in new[] { 1, 6 }
                    from fire in new[] { false, true }
                    from won in new[] { false, true }
                    from skin in skins
                    select PvpRewards.For(new PvpStanding(won, level, points, won ? streak : 0, fire, skin), otherLevel).Trophies)
            .ToList();

        // With the shipped tables: a level-20 player who scored nothing loses 74 to one of level 1, and the strongest
        // trophy skin adds a tenth to the top win of 100.
        Assert.Equal((-TrophyPay.MostLost(top), TrophyPay.MostWon(rows)), (pays.Min(), pays.Max()));
        // The line above only shows that two calculations agree. These fixed numbers also fail
        // when both move together, for instance after a change to the tables.
        Assert.Equal((74, 110), (TrophyPay.MostLost(top), TrophyPay.MostWon(rows)));
    }

    /// <summary>
    /// Two bosses and one maxed slot are worth 5 points before any charge. A winner with 1 life
    /// instead of 3 drops to 1, so each missing life costs 2, while a loser with none keeps all 5.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5)]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 5)]
    public void Only_the_winner_is_charged_for_lost_lives(bool won, int lives, int points) =>
        Assert.Equal(points, PvpRewards.Points(won, lives, bossesKilled: 2, maxedSlots: 1));

    /// <summary>
    /// With a value of 0.2 the win goes from 35 to 42 trophies and the coins from 50 to 60. The
    /// loss of 24 shrinks to 19 (24 × 0.8 = 19.2) under tphy_deduct. A win bonus on a lost battle
    /// changes nothing and must leave its mark unset.
    /// </summary>
    [Theory]
    [InlineData("tphy_bonus", true, 42, 50, true, false)]
    [InlineData("tphy_bonus", false, -24, 0, false, false)]
    [InlineData("tphy_deduct", false, -19, 0, true, false)]
    [InlineData("coin_bonus", true, 35, 60, false, true)]
    public void A_skin_raises_its_own_reward_and_marks_it(
        string effect, bool won, int trophies, int coins, bool onTrophies, bool onCoins)
    {
        PlayerSkinConfig skin = effect == CoinSkin.Bonus ? new CoinSkin() : new TrophySkin();
        skin.Init(level: 1, [new SkinEffect { effectType = effect, value = 0.2f }]);

        var pay = PvpRewards.For(new PvpStanding(won, Level: 5, Points: 5, Streak: won ? 1 : 0, Skin: skin), otherLevel: 5);

        Assert.Equal((trophies, coins, new PvpBonusMarks(onTrophies, onCoins, false)), (pay.Trophies, pay.Coins, pay.Bonus));
    }

    /// <summary>
    /// The tags are not in numeric order, so the string pins the order in which bosses join as well
    /// as their number. Level 3 admits three, and level 20 stops at the five that exist. Math.Max
    /// keeps one tag in the list even if level 0 admits no candidate.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0")]
    [InlineData(3, "0 1 3")]
    [InlineData(20, "0 1 3 2 4")]
    public void Each_level_lets_one_more_boss_into_the_draw(int level, string tags) => Assert.Equal(
        tags,
        string.Join(' ', Enumerable.Range(0, Math.Max(1, BossDraw.Candidates(bossCount: 5, level))).Select(BossDraw.TagOf)));

    /// <summary>
    /// The order is part of the contract, since whole sequences are compared. The first slot is the
    /// leader, and power-ups are summed over the deck (5 + 3 = 8). Merges are listed from the
    /// highest star down, although the dictionary was filled from the lowest, and the nine merges
    /// to star 3 give no line.
    /// </summary>
    [Fact]
    public void A_win_reports_the_play_and_the_deck_in_order()
    {
        SlotTally[] slots =
        [
            new(DiceRare.Basic, Force, PowerUps: 5, IsMaxed: true), new(DiceRare.Basic, Force, PowerUps: 3),
            new(DiceRare.Basic, Combine), new(DiceRare.Legendary, Magic), new(DiceRare.Epic, Assist),
        ];
        var merges = new Dictionary<int, int> { [3] = 9, [5] = 2, [7] = 1 };

        var reports = PvpQuests.Reports(new BoardTally(slots, BossesKilled: 2, merges), won: true);

        Assert.Equal(
            [
                "PvpConsecWin 1 add", "KillPvpBoss 2 add", "CompleteBattle Pvp", "CompleteBattle Pvp_LeaderForce_1",
                "MaxPowerUp Pvp_Dice_1", "MaxPowerUp Pvp_Force_1", "CompleteBattle Pvp_PowerUp_8",
                "MergeDice Pvp_Star_7 1 add", "MergeDice Pvp_Star_5 2 add",
                "PvpWin", "PvpWin Basic_3", "PvpWin Basic_1", "PvpWin Epic_1", "PvpWin Legendary_1",
                "PvpWin Assist_1", "PvpWin Force_2",
            ],
            reports.Select(Describe));
    }

    /// <summary>
    /// Even a lost battle counts as completed and names its leader, but neither PvpWin nor deck
    /// lines follow. The streak is reported as "empty" instead of "add".
    /// </summary>
    [Fact]
    public void A_loss_breaks_the_streak_and_reports_no_deck()
    {
        SlotTally[] slots = [new(DiceRare.Rare, Magic, PowerUps: 4), new(DiceRare.Rare, Magic, PowerUps: 3)];
        var side = new BoardTally(slots, BossesKilled: 0, new Dictionary<int, int>());

        Assert.Equal(
            ["PvpConsecWin 1 empty", "CompleteBattle Pvp", "CompleteBattle Pvp_LeaderMagic_1"],
            PvpQuests.Reports(side, won: false).Select(Describe));
    }

    [Theory]
    [InlineData(Fault.Refused, 0)]
    [InlineData(Fault.Unanswered, 0)]
    [InlineData(Fault.AnswerLost, 0)]
    // The player comes back days later.
    [InlineData(Fault.Unanswered, 72)]
    public void A_person_who_won_is_paid_once_by_the_next_home_whatever_becomes_of_the_requests(Fault how, int hoursLater)
    {
        using var client = Client.SignedIn(new ClientOptions { Faulty = true });
        // Level 3 after the 30 trophies of the win, as the road places them.
        var rival = client.Server.NewPlayer(
            new() { ["trophyNum"] = 130, ["coin"] = 7, ["pvpConsecWin"] = 2, ["pvpConsecWinHighest"] = 2 });
        // The server has to know of the battle before a payout for it is written.
        client.Server.Write(db => Encounters.Begin(db, client.Player.id, rival.Id, SharedBattle.PaidPvp, client.Player.id));
        var own = new PvpOutcome(false, RankingReports.Summary(client.Stored), new PvpPay(-10, 0, 0, 0), 0, []);
        // The summary carries the level reached after the win, and LevelChange says how many
        // levels that was.
        var other = new PvpOutcome(true, rival.Summary() with { level = 3 }, new PvpPay(30, 2, 40, 4), LevelChange: 2, []);

        // Every time, until the payout is over.
        client.Faults.Fail("functions/updateBattleRecord", how);
        client.Await(new PvpPayout(own, other, paysOther: true).Write());
        client.Faults.Heal();
        client.Server.Time.Advance(TimeSpan.FromHours(hoursLater));
        // As the next Home starts.
        client.Await(UnheardCalls.SendAgain());

        var record = rival.Document;
        // Each amount must be added exactly once: 7 + 40 coins make 47 and the streak of 2 becomes
        // 3. A second payment would show as 87 coins and a streak of 4.
        string[] fields = ["level", "pvpCardNum", "coin", "gem", "pvpWin", "pvpLose", "pvpConsecWin", "pvpConsecWinHighest"];
        Assert.Equal([3, 2, 47, 4, 1, 0, 3, 3], fields.Select(field => record.GetInt(field)));
    }

    [Fact]
    public void What_a_battle_settled_stands_when_an_earlier_battle_against_the_same_person_is_heard_after_it()
    {
        using var client = Client.SignedIn(new ClientOptions { Faulty = true });
        var rival = client.Server.NewPlayer(
            new() { ["level"] = 3, ["trophyNum"] = 150, ["pvpConsecWin"] = 2, ["pvpConsecWinHighest"] = 2 });
        client.Server.Write(db => Encounters.Begin(db, client.Player.id, rival.Id, SharedBattle.PaidPvp, client.Player.id));

        // The person wins the first battle, which the server does not hear, and loses the second, a while later.
        client.Faults.Fail("functions/updateBattleRecord", Fault.Unanswered);
        client.Await(Payout(rivalWon: true, level: 4).Write());
        client.Faults.Heal();
        // Time passes and the client rereads its clock, so that the second battle is later than
        // the first for both sides.
        client.Server.Time.Advance(TimeSpan.FromMinutes(5));
        client.Await(WorldTime.RefreshLocalTime());
        // A room of its own.
        client.Server.Write(db => Encounters.Begin(db, client.Player.id, rival.Id, SharedBattle.PaidPvp, client.Player.id));
        client.Await(Payout(rivalWon: false, level: 3).Write());
        client.Await(UnheardCalls.SendAgain());

        var record = rival.Document;
        // The late win still counts as a win, but it must not bring back its level 4 or its
        // streak: the later battle left level 3 and a streak of 0.
        Assert.Equal((3, 0, 1), (record.GetInt("level"), record.GetInt("pvpConsecWin"), record.GetInt("pvpWin")));

        // Builds both sides from the rival's result. Amounts are zero, so only level, streak and
        // win count can differ, and the summaries are taken anew at each call.
        PvpPayout Payout(bool rivalWon, int level)
        {
            var own = new PvpOutcome(!rivalWon, RankingReports.Summary(client.Stored), new PvpPay(0, 0, 0, 0), 0, []);
            var other = new PvpOutcome(
                rivalWon, rival.Summary() with { level = level }, new PvpPay(0, 0, 0, 0), LevelChange: 1, []);
            return new PvpPayout(own, other, paysOther: true);
        }
    }

    /// <summary>
    /// Flattens a report into one comparable line. A progress of 0 is left out, and the gaps left
    /// by empty parts are squeezed: an empty type with progress 1 gives "PvpConsecWin 1 add".
    /// </summary>
    private static string Describe(QuestUnlockData report) =>
        $"{report.key} {report.type} {(report.progress > 0 ? report.progress : "")} {report.progressType}"
            .Replace("  ", " ").Trim();
}
