/*
 * Checks the numbers enemies get as they spawn, using small tables whose growth can be worked out
 * by hand. Most tests begin a battle with changed copies of Regular and compare the first enemies
 * in order of arrival. The last one uses a scene whose spawner has numbers of its own.
 */
using Quillbrook.Game.Events.Modes;
using Quillbrook.Game.Events.Modes.Spawning;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Events.Modes;

public sealed class EventSpawningTests : EventBattleTest
{
    /// <summary>
    /// All start from 100 with an accHp of 10. In Survival with step 2 the increase itself grows
    /// every second spawn: 10, 10, 20, 20, 30. In Rush with step 5 it grows by 10 / 5 = 2 at each
    /// spawn: 10, 12, 14 and so on. Step 0 keeps the increase at 10 in Orbital but stops growth in
    /// Rush.
    /// </summary>
    [Theory]
    [InlineData(Survival, 2, new float[] { 110, 120, 140, 160, 190 })]
    [InlineData(CoinWar, 5, new float[] { 110, 120, 130, 140, 150, 170, 190 })]
    [InlineData(Orbital, 0, new float[] { 110, 120, 130 })]
    [InlineData(Rush, 5, new float[] { 110, 122, 136, 152, 170, 190 })]
    [InlineData(Rush, 0, new float[] { 100, 100, 100 })]
    public void Hit_points_grow_with_every_spawn(string mode, int step, float[] expected)
    {
        // The boss row stays out of the way: 99 is far too late for this test, and -1 switches a
        // row off.
        Begin(mode, Regular with { accHpStep = step }, Regular with { type = EnemyType.Boss, initSpawnTime = mode == Rush ? 99 : -1 });

        Assert.Equal(expected, FirstEnemies(expected.Length).Select(enemy => enemy.remainHP));
    }

    /// <summary>
    /// The base goes 110, 120, 130 whatever kind spawns. A speedy enemy has half of it and a small
    /// boss five times, so Orbital gives 550, 60 and 130. Survival skips the small boss row, so its
    /// speedy enemy takes 110 / 2 = 55.
    /// </summary>
    [Theory]
    [InlineData(Survival, new[] { EnemyType.Speedy, EnemyType.Regular }, new float[] { 55, 120 })]
    [InlineData(Orbital, new[] { EnemyType.SmallBoss, EnemyType.Speedy, EnemyType.Regular }, new float[] { 550, 60, 130 })]
    public void All_kinds_raise_one_base_and_only_the_orbital_times_a_row_that_is_off(string mode, EnemyType[] kinds, float[] hp)
    {
        Begin(mode, Regular, Regular with { type = EnemyType.SmallBoss, initSpawnTime = -1 }, Regular with { type = EnemyType.Speedy });

        Assert.Equal(kinds.Zip(hp), FirstEnemies(kinds.Length).Select(enemy => (enemy.type, enemy.remainHP)));
    }

    [Fact]
    public void Rewards_and_pace_follow_their_steps_and_a_walk_never_shrinks_to_nothing()
    {
        Begin(Survival, Regular with { accSp = 5, accSpStep = 2, accMoveTime = -10, accMoveTimeStep = 1, accSpawnTime = 0.1f });

        var enemies = FirstEnemies(4);

        Assert.Equal([10, 10, 15, 15], enemies.Select(enemy => enemy.monsterSP));
        // Distance over speed gives the walk in seconds. It falls by 10 each spawn, 20, 10, 0,
        // -10, and is held at 1.
        Assert.Equal([20, 10, 1, 1], enemies.Select(enemy => MathF.Round(enemy.totalDistance / enemy.speed)));
    }

    [Theory]
    [InlineData(2, 110, 45)]
    [InlineData(0, 100, 30)]
    public void A_wizard_grows_by_the_clock_from_the_regular_row(int step, float hp, int sp)
    {
        // The regular row is off, so only the wizard is on the road and growth can come from
        // elapsed time alone. With step 0 nothing grows; otherwise SP goes from 30 to 45, the same
        // ratio as 10 to 15, one accSp step.
        Begin(Survival, Regular with { initSpawnTime = -1, accHpStep = step, accSp = 5, accSpStep = 2 * step });
        Client.RunFor(5);

        Spawner.spawnWizzardEnemy(0.5f, spEffect: 1.5f);

        Assert.Equal([(EnemyType.Wizard, hp, sp)], Spawner.enemyList.Select(enemy => (enemy.type, enemy.remainHP, enemy.monsterSP)));
    }

    [Fact]
    public void A_chain_starts_at_the_front_whoever_was_hit()
    {
        Begin(Survival, Regular);
        var enemies = FirstEnemies(4);

        Assert.Equal(enemies[..2], Spawner.getChainedEnemy(enemies[2], 2));
    }

    [Fact]
    public void A_road_without_a_table_raises_its_own_numbers_and_ends_the_battle_at_the_candle()
    {
        Select(Survival);
        // Registers a scene for the test alone, with a spawner that needs no monster rows.
        Client.App.Scenes.Register("Solo", () => new EventScene(new EnemySoloSpawnManager(), scene => new SoloEventGameManager(scene)));
        Client.EnterEventScene("Solo");

        foreach (var kind in new[] { EnemyType.Regular, EnemyType.Speedy, EnemyType.SmallBoss, EnemyType.Regular })
            Spawner.spawnEnemy(kind);
        Spawner.spawnWizzardEnemy(2, spEffect: 1.5f);

        // The two regular enemies have 100 and 300 hit points, so the numbers depend on what
        // spawned before them.
        Assert.Equal(
            [(100f, 10), (75, 10), (800, 40), (300, 40), (800, 120)], Spawner.enemyList.Select(enemy => (enemy.remainHP, enemy.monsterSP)));
        Client.WaitUntil(() => Client.Battle.didFinishGame);
    }
}
