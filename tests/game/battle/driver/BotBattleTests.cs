/*
 * Plays versus battles against a bot that makes no moves and checks how they end: by a win, by
 * giving up, in practice, through a lost back end or after a long absence. Most tests start with
 * Begin, force an outcome by setting a side's HP to zero, confirm the page and compare the stored
 * player with the match result. Others cover the change of wave, writes that fail or never answer,
 * and bots with malformed records.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Battle.Driver;

public sealed class BotBattleTests
{
    [Fact]
    public void A_win_is_shown_paid_and_recorded_once()
    {
        using var client = Begin(new DocMap { ["trophyNum"] = 40, ["pvpConsecWin"] = 1, ["pvpBonus.haveFire"] = true });
        var rivalLevel = client.Battle.opponentGameData?.level ?? 0;
        // The fire bonus is spent on entering the battle, before there is any result.
        Assert.False(client.Stored.GetBool("pvpBonus.haveFire"));
        client.Board.Manager.spawnManager.killedBossNum = 2;

        // The rival falls first and the player's own HP drops to zero right after it. The battle
        // must still count as a win, so the first loss decides.
        client.RivalBoard.Manager.HP = 0;
        client.Board.Manager.HP = 0;
        client.WaitUntil(() => client.Shows(Texts.TextAt("PVP_RESULT_PAGE", 3)));
        Assert.True(client.ShowsKey("TEXT_CONSE_WIN"));
        client.ConfirmResult();

        // The reward grows by 4 trophies for each rival level above the first: 68 against level 1
        // and 76 against level 3. The stored total adds this to the 40 the player began with.
        var trophies = 65 + 4 * (rivalLevel - 1) + 3;
        // The result holds gains while the stored fields hold totals, so a level gain of 1 appears
        // below as level 2, and the streak goes from 1 to 2.
        Assert.Equal(new ResultData(trophies, level: 1, coin: 21, gem: 1, pvpToken: 3), client.MatchResult);
        Assert.Equal(
            [40 + trophies, 2, 21, 1, 3, 2, 1, 0],
            client.StoredNumbers("trophyNum", "level", "coin", "gem", "pvpCardNum", "pvpConsecWin", "pvpWin", "pvpLose"));
        Assert.Equal(1, client.CountOwn(Collections.History));
        Assert.NotEqual(0, client.CountOwn(Collections.Rankings));
        var quests = client.Await(QuestManager.Instance.GetPlayerQuestList());
        Assert.Contains(quests, quest => quest.progress > 0);
    }

    [Fact]
    public void Giving_up_asks_first_and_then_costs_trophies_and_the_streak()
    {
        using var client = Begin(new DocMap { ["trophyNum"] = 5, ["pvpConsecWin"] = 3 });

        // Backing out of the question must leave the battle running; only the second call, with
        // its default answer, ends it.
        client.GiveUp(answer: "BTN_BACK");
        Assert.False(client.Battle.didFinishGame);
        client.GiveUp();
        client.WaitUntil(() => client.App.Find<ResultPage>()?.nextBtn.IsShown == true);
        Assert.True(client.Shows("-5"));
        client.ConfirmResult();

        Assert.Equal(-5, client.MatchResult?.trophy);
        Assert.Equal([0, 0, 0, 1, 0], client.StoredNumbers("trophyNum", "coin", "pvpConsecWin", "pvpLose", "pvpCardNum"));
    }

    /// <summary>
    /// The battle ends while the question is still open. Half a second later the message must be
    /// gone, or it would stand over the result.
    /// </summary>
    [Fact]
    public void A_battle_that_ends_behind_the_give_up_question_takes_it_away()
    {
        using var client = Begin();
        client.Click(client.GiveUpButton);
        client.RunFor(0.3f);

        client.RivalBoard.Manager.HP = 0;
        client.RunFor(0.5f);

        Assert.Null(client.App.Find<TextMessageUI>());
    }

    [Fact]
    public void A_practice_win_pays_nothing_and_keeps_the_fire_bonus()
    {
        using var client = Client.SignedIn(fields: new DocMap { ["pvpBonus.haveFire"] = true }).WithBareHome()
            .EnterBotBattle(rivalPlays: false, VsMode.Exercise);
        // Practice words the question differently. It is backed out of here so that the battle can
        // end in a win.
        client.Click(client.GiveUpButton);
        client.RunFor(0.3f);
        Assert.True(client.ShowsKey("TEXT_PRACTICE_GIVEUP"));
        client.ClickKey("BTN_BACK");

        client.RivalBoard.Manager.HP = 0;
        client.ConfirmResult();

        Assert.Null(client.MatchResult);
        Assert.Equal([0, 0, 0, 0], client.StoredNumbers("trophyNum", "coin", "pvpWin", "pvpCardNum"));
        Assert.True(client.Stored.GetBool("pvpBonus.haveFire"));
    }

    [Fact]
    public void The_next_wave_waits_for_both_bosses()
    {
        using var client = Begin();
        var (own, rival) = (client.Board.Manager.spawnManager, client.RivalBoard.Manager.spawnManager);

        // SweepUntil leaves bosses alive, so this holds once each side has its boss on the road at
        // the same time.
        client.SweepUntil(() => own.GetBoss() is not null && rival.GetBoss() is not null);
        Assert.Contains(BossRoster.NameOf(0), client.Battle.banner?.bossText.Text);
        own.GetBoss()?.Doom(addSp: false);
        client.RunFor(2);
        // One dead boss is not enough: two seconds later the wave index is still 0. The index
        // counts from zero while the banner counts from one, so index 1 goes with round 2.
        Assert.Equal((0, GameStates.BossFightStart), (client.Battle.enemyWave, client.Battle.gameState));
        rival.GetBoss()?.Doom(addSp: false);

        client.WaitUntil(() => own.isLoopingSpawnMonster && client.Shows(Texts.Text("TEXT_GAME_ROUND", 2)));
        Assert.Equal((1, GameStates.MonsterFight), (client.Battle.enemyWave, client.Battle.gameState));
    }

    [Fact]
    public void A_battle_that_ends_during_the_roulette_does_not_start_again()
    {
        using var client = Begin();
        // Starting a wave by hand brings on the roulette, and the player loses one second into it.
        // The ten seconds that follow give the roulette time to finish, after which both boards
        // must still be paused.
        client.Battle.StartNewWave();
        client.RunFor(1);

        client.Board.Manager.HP = 0;
        client.RunFor(10);

        Assert.All(client.Battle.boardManager, board => Assert.True(board.paused));
    }

    [Fact]
    public void Without_a_bot_to_play_the_player_is_sent_home_with_the_fire_bonus_unspent()
    {
        using var client = Client.SignedIn(fields: new DocMap { ["pvpBonus.haveFire"] = true }).WithBareHome();
        // With an empty match list no rival can be picked, so the scene is only loaded and the
        // test doesn't wait for a battle to start.
        RemoteDataManager.Instance.remotePvpMatchList.Clear();

        client.LoadBotBattle();
        client.ConfirmLostConnection();

        Assert.True(client.Stored.GetBool("pvpBonus.haveFire"));
    }

    [Fact]
    public void Failing_writes_do_not_hold_the_result_page()
    {
        using var client = Begin();
        client.Server.Stop();

        client.RivalBoard.Manager.HP = 0;

        client.WaitUntil(() => client.Battle.resultPage?.enableToChangeScene == true, seconds: 60);
    }

    [Fact]
    public void A_write_that_never_answers_is_given_up()
    {
        using var client = new Client();

        // The task handed over never completes. The attempt must give up within six seconds and
        // end successfully, not faulted or cancelled, so that a caller awaiting it carries on.
        var attempt = CloudWrites.Attempt("Silence", () => new TaskCompletionSource().Task);

        client.WaitUntil(() => attempt.IsCompletedSuccessfully, seconds: 6);
    }

    [Fact]
    public void Losing_the_back_end_stops_the_battle()
    {
        using var client = Begin();

        client.Server.Stop();
        client.WaitForKey("TEXT_LOST_CONNECTION");

        // The pause is checked before the page is confirmed, because confirming leaves the battle
        // scene.
        Assert.True(client.Board.Manager.paused);
        client.ConfirmLostConnection();
    }

    /// <summary>
    /// The limit is exclusive: an absence of exactly 15 seconds resumes the battle, and 15.1
    /// seconds abandons it.
    /// </summary>
    [Theory]
    [InlineData(15.0, false)]
    [InlineData(15.1, true)]
    public void A_long_absence_abandons_the_battle_unpaid(double seconds, bool isAbandoned)
    {
        using var client = Begin();

        client.App.SetAway(true);
        // The clock jumps while the app is away, so the game meets the whole absence at once when
        // it returns.
        client.World.Time.Advance(TimeSpan.FromSeconds(seconds));
        client.App.SetAway(false);
        client.RunFor(1);

        Assert.Equal((isAbandoned, isAbandoned), (client.ShowsKey("TEXT_LOST_CONNECTION"), client.Board.Manager.paused));
        Assert.Null(client.MatchResult);
    }

    public static TheoryData<string, string> HostileValueNames => new(HostileValues.All.Select(entry => (entry.Kind, entry.Name)));

    // The seeded bots are shared by every player, and their records, stored before the server checked what it takes, may
    // hold anything.
    [Theory]
    [MemberData(nameof(HostileValueNames))]
    public void A_bot_whose_record_is_out_of_shape_plays_and_is_paid(string kind, string name)
    {
        using var client = Client.SignedIn(new ClientOptions { Seed = 3 }).WithBareHome();
        var value = HostileValues.Named(kind, name);
        // The kind of value decides which fields receive it; kinds other than number and text go
        // into the fields that normally hold collections.
        string[] fields = kind switch
        {
            "number" => ["level", "trophyNum", "pvpWin", "pvpLose", "pvpConsecWin", "currSkinId", "userId"],
            "text" => ["userName", "countryCode"],
            _ => ["diceList", "teams", "trophyOpenedList", "skinList"],
        };
        var changes = new DocMap();
        foreach (var field in fields)
            changes[field] = value;

        // A document holds one huge text at the most.
        if (ReferenceEquals(value, HostileValues.HugeText))
            changes["countryCode"] = "zz";
        client.Server.Write(db =>
        {
            // A teamLogic of zero or more marks the bots. All of them are changed, so whichever
            // one is matched has the malformed record.
            foreach (var bot in db.Find(Query.On(Collections.Players).Where("teamLogic", Is.GreaterOrEqual, 0)))
                db.Update(Collections.Players, bot.Id, changes);
        });

        client.EnterBotBattle(rivalPlays: false);
        var rival = client.Battle.opponentGameData!;
        // Whatever was stored, the rival must reach the battle with a level from 1 to the top
        // level and no negative wins or trophies. The reward is worked out from that level, and
        // the last assertion checks that it stays positive.
        Assert.InRange(rival.level, 1, PeerRanges.TopLevel);
        Assert.True(rival.pvpWin >= 0 && rival.trophyNum >= 0, $"{rival.pvpWin} wins, {rival.trophyNum} trophies");

        client.RivalBoard.Manager.HP = 0;
        client.ConfirmResult();
        Assert.True(client.MatchResult?.trophy > 0);
    }

    /// <summary>
    /// The fixed seed makes a battle's random choices repeatable. Home is made bare so that the
    /// match result survives the way back.
    /// </summary>
    private static Client Begin(DocMap? fields = null) => Client.InBotBattle(seed: 3, fields, rivalPlays: false).WithBareHome();
}
