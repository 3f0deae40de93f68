/*
 * Plays the boss rush with rows built by Boss, each giving a boss its arrival time and hit points.
 * Most tests begin a battle, wait until finalBossAppeared, and then kill, remove or let through
 * what is on the road. The outcome is read from the driver, the spawner, the screen and the stored
 * result, where 1 is a win and 0 a loss.
 */
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Modes.BossRush;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Events.Modes;

public sealed class BossRushTests : EventBattleTest
{
    private BossRushEventGameManager Driver => (BossRushEventGameManager)Client.Battle;

    [Fact]
    public void Bosses_come_in_order_and_on_time_and_clear_the_road_for_no_SP()
    {
        Begin(Rush, Regular, Boss(at: 3, hp: 5000), Boss(at: 5, hp: 7000));
        var sp = Client.Board.Sp;

        Client.WaitUntil(() => Driver.finalBossAppeared);

        // The event's ids count from one below those in the boss configuration, so an entry of 4
        // means bossId 5.
        var tags = Event.Extra["bossId"];
        // The whole list is compared, so it also shows that no regular enemy is left beside the
        // bosses. The unchanged SP below shows that their removal paid nothing.
        Assert.Equal(
            [(tags[0].AsInt + 1, 5000f), (tags[1].AsInt + 1, 7000f)],
            Spawner.enemyList.Select(enemy => (((BossConfiguration)enemy.config).bossId, enemy.remainHP)));
        Assert.All(Spawner.enemyList, boss => Assert.Equal(boss.remainHP, boss.originalHp));
        Assert.InRange(((BossRushEventSpawnManager)Spawner).time, 5, 5.1f);
        Assert.Equal(sp, Client.Board.Sp);
        Assert.True(Client.ShowsKey("TEXT_EVENT_FINAL_WAVE"));
    }

    [Fact]
    public void Only_the_last_kill_after_the_final_boss_wins_even_without_a_play_record()
    {
        Begin(Rush, Regular with { accSpawnTimeStep = 0 }, Boss(at: 3), Boss(at: 6), Boss(at: 8));
        // Without any play record the win must still be recognised and stored.
        GameEventManager.Instance.playerGameEventPlayList.Clear();

        Client.SlayUntil(() => Spawner.killedBossNum == 1);
        Client.WaitUntil(() => Driver.finalBossAppeared);
        // Kills the newest enemy while an earlier boss still stands. The short run gives the
        // battle time to end wrongly before IsOver is checked.
        Spawner.enemyList[^1].instantKill();
        Client.RunFor(0.2f);
        Assert.False(Driver.IsOver);
        Client.SlayUntil(() => Driver.IsOver);
        Client.WatchEventResult();

        Assert.True(Client.ShowsKey("TEXT_CHALLENGE_SUCCEEDED"));
        Assert.Equal(1, StoredBest);
    }

    [Fact]
    public void A_boss_after_a_killed_one_is_not_the_killed_one_again()
    {
        Begin(Rush, Regular with { accSpawnTimeStep = 0 }, Boss(at: 3), Boss(at: 8));

        Client.SlayUntil(() => Spawner.killedBossNum == 1);
        Client.WaitUntil(() => Driver.finalBossAppeared);

        var second = (BossConfiguration)Spawner.enemyList.Single(enemy => enemy.isBoss).config;
        Assert.Equal(Event.Extra["bossId"][1].AsInt + 1, second.bossId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_that_gets_through_or_leaves_unkilled_loses_and_the_loss_is_sent(bool getsThrough)
    {
        // A walk of two seconds lets the boss get through soon after its arrival. In the other
        // case the list is emptied, so the boss is gone without counting as killed.
        Begin(Rush, Regular, Boss(at: 1) with { initMoveTime = 2 });
        Client.WaitUntil(() => Driver.finalBossAppeared);

        if (!getsThrough)
            Spawner.resetAllEnemyList();
        Client.WatchEventResult();

        Assert.True(Client.ShowsKey("TEXT_CHALLENGE_FAILED"));
        // StoredBest is null when nothing was sent, so 0 proves that the loss reached the server.
        Assert.Equal(0, StoredBest);
    }

    [Fact]
    public void No_boss_lands_once_the_battle_has_ended_during_its_flight()
    {
        Begin(Rush, Regular, Boss(at: 1));
        var flight = Client.WaitFor<BerzierFollow>();
        // Waits until the flight can be seen, so that the battle ends in the middle of it and not
        // before.
        Client.WaitUntil(() => flight.Visible);

        Driver.finishGame(Client.Board.Manager);
        Client.WatchEventResult();

        Assert.Empty(Spawner.enemyList);
    }

    /// <summary>
    /// Five seconds is the border and already counts as hurried, with a bare number. At 30 the
    /// clock has a small s behind it and keeps its usual colour.
    /// </summary>
    [Theory]
    [InlineData(5, "^<size=[0-9]+>5</size>$", true)]
    [InlineData(30, "^30<size=40>s</size>$", false)]
    public void The_clock_to_a_boss_turns_yellow_from_five_seconds_left(float dueAt, string reads, bool isYellow)
    {
        Select(Rush, Regular, Boss(at: dueAt));
        Client.LoadScene(Event.sceneName);
        var clock = Client.WaitFor<BossRushScoreboard>().txt_timer;
        Client.WaitUntil(() => clock.Text != "");

        Assert.Matches(reads, clock.Text);
        Assert.Equal(isYellow, clock.Color == Countdown.Hurry);
    }

    /// <summary>
    /// The walk of 60 seconds keeps a boss on the road while later ones arrive. A test that needs a
    /// faster one overrides it using with.
    /// </summary>
    private static RemoteGameEventMonsterData Boss(float at, int hp = 1000) =>
        new() { type = EnemyType.Boss, initSpawnTime = at, initHp = hp, initMoveTime = 60 };
}
