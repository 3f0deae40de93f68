/*
 * Checks what the spawner does over a whole wave: growing hit points, enemies sent by the rival's
 * kills, the boss that closes the wave, and the pause. Tests drive it through the wave number,
 * startSpawn and UpdateGameTime on the two roads, which share one Driver; the next wave therefore
 * waits for both sides.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Enemies.Panels;
using Quillbrook.Rules;
using static Quillbrook.Rules.EnemyType;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class WaveTests : RoadTest
{
    [Fact]
    public void Hit_points_grow_from_spawn_to_spawn_and_faster_with_each_wave()
    {
        Road.config.init(
            [
                new() { type = Regular, initHp = 100, firstAccHp = 10, nextAccHp = 20, sp = 3, moveTime = 20 },
                new() { type = SmallBoss, initHp = 500, firstAccHp = 50, nextAccHp = 100, sp = 9, moveTime = 20 },
            ],
            []);
        (int Wave, EnemyType Type, float Hp, int Sp)[] spawns =
        [
            (0, Speedy, 50, 3), (0, Opponent, 100, 3), (0, Regular, 100, 3), (0, Regular, 110, 3), (0, SmallBoss, 500, 9),
            (3, Regular, 170, 12), (3, Speedy, 85, 12), (3, Opponent, 170, 12), (3, SmallBoss, 800, 36),
        ];
        // Order matters, because growth is carried from spawn to spawn. Regular goes from 100 to
        // 110 in wave 0, then gains 3 * 20 in wave 3 and reaches 170; SmallBoss goes from 500 to
        // 500 + 3 * 100 = 800. Speedy has half of Regular's current figure and Opponent all of it,
        // without moving it on. SP is multiplied by the wave plus one, so 3 becomes 12.
        foreach (var (wave, type, hp, sp) in spawns)
        {
            Driver.enemyWave = wave;
            Road.spawnEnemy(type);
            Assert.Equal((hp, sp), (Road.enemyList[^1].remainHP, Road.enemyList[^1].monsterSP));
        }
    }

    [Fact]
    public void Kills_come_out_of_the_rival_s_inkwell_one_by_one_while_its_wave_lasts()
    {
        // This kill comes before the rival's wave starts and must not be sent, so the final count
        // is 3 and not 4.
        Spawn().instantKill();
        RivalRoad.startSpawn();
        for (var i = 0; i < 3; i++)
            Spawn().instantKill();

        Client.WaitUntil(() => Sent() > 0);
        Assert.Equal(1, Sent());
        Client.RunFor(3);
        Assert.Equal(3, Sent());

        int Sent() => RivalRoad.enemyList.Count(enemy => enemy.skin.Look.Art == Sprite.Art("enemy-opponent"));
    }

    [Fact]
    public void The_boss_inherits_half_of_what_is_left_and_both_bosses_deaths_bring_the_next_wave()
    {
        Driver.enemyWave = 2;
        Road.startSpawn();
        RivalRoad.startSpawn();
        Client.RunFor(5);
        var (left, sp) = (Road.enemyList.Sum(enemy => enemy.remainHP), Side.SP);
        // Setting both clocks to 0 ends the wave at once, before the hit points just summed can
        // change.
        Road.UpdateGameTime(0);
        RivalRoad.UpdateGameTime(0);

        Client.WaitUntil(() => Client.App.Find<BossWarningPanel>() is { IsShown: true });
        Assert.Empty(Road.enemyList);
        Assert.Equal(sp, Side.SP);
        Client.WaitUntil(() => Road.GetBoss() is not null);
        var boss = Assert.IsType<BossEnemy>(Assert.Single(Road.enemyList));
        Assert.Equal(left / 2 + 3 * boss.config.initHp, boss.remainHP);
        Assert.Equal("bgm_boss", SoundManager.Instance.CurrentBgm);

        boss.instantKill();
        Client.RunFor(1);
        // One dead boss is not enough: the wave stays at 2 until the rival's boss has fallen as
        // well.
        Assert.Equal(2, Driver.enemyWave);
        RivalRoad.GetBoss()?.instantKill();
        Client.WaitUntil(() => Client.App.Find<DrawBossPanel>()?.Drawn == Driver.bossTag && Driver.enemyWave == 3);
        Client.WaitUntil(() => Road.isLoopingSpawnMonster);
        Assert.Equal((1, "bgm_pvp"), (Road.killedBossNum, SoundManager.Instance.CurrentBgm));
    }

    [Fact]
    public void A_pause_holds_the_clock_and_the_enemies()
    {
        Road.startSpawn();
        Client.RunFor(2);
        Road.pause();
        var before = (Road.currentTime, Road.enemyList.Count, Road.enemyList[0].Position);
        Client.RunFor(5);
        Assert.Equal(before, (Road.currentTime, Road.enemyList.Count, Road.enemyList[0].Position));
    }
}
