/*
 * Checks the arithmetic behind enemies, with no client or scene: spawn times and wave countdowns,
 * steps along a road, closing the gap to the master, a boss's stacked bar and the reel that picks
 * the next boss. Each test builds one object or calls one function with chosen numbers, and those
 * that depend on time advance it by hand.
 */
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Enemies.Panels;
using Quillbrook.Game.Enemies.Roads;
using Quillbrook.Game.Enemies.Spawning;
using Quillbrook.Rules;
using static Quillbrook.Rules.EnemyType;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class EnemyRulesTests
{
    [Theory]
    [InlineData(0, 40)]
    [InlineData(5, 35)]
    [InlineData(60, 25)]
    public void A_remote_row_replaces_a_boss_s_numbers_and_its_wave_shortens_to_a_floor(int wave, float seconds)
    {
        var config = new SpawnManagerConfiguration();
        // The row with id 2 replaces the second entry. Its 40 seconds lose 1 a wave: 35 at wave 5,
        // while wave 60 would go below zero and stops at 25.
        config.init([], [new() { id = 2, spawnTime = 40, spawnDecFactor = 1, minSpawnTime = 25 }]);

        Assert.Equal(seconds, config.bossTable[1].config.getSpawnFrequencyAtRound(wave));
        Assert.Equal(Boss, config.bossTable[1].config.type);
        Assert.Equal(BossRoster.All[0].Config.initHp, config.bossTable[0].config.initHp);
        // The shared roster itself must stay as it was; only the table made from it changes.
        Assert.NotEqual(25, BossRoster.All[1].Config.minimumSpawnTime);
    }

    [Fact]
    public void The_first_regular_comes_after_a_second_and_a_speedy_gives_way_to_a_small_boss()
    {
        var clock = new WaveClock(30, kind => kind switch { Regular => 7, Speedy => 3, _ => 7 });
        var spawns = new List<(int, EnemyType)>();
        // The clock advances after each second's spawns are taken. A countdown of 3 has run out by
        // second 4, so speedies would come at 4, 8 and 12, but the one at 8 gives way to the small
        // boss.
        for (var second = 0; second <= 12; second++, clock.Advance(1))
            spawns.AddRange(WaveClock.Kinds.ToArray().Where(clock.TakeDue).Select(kind => (second, kind)));

        Assert.Equal([(2, Regular), (4, Speedy), (8, SmallBoss), (10, Regular), (12, Speedy)], spawns);
    }

    [Fact]
    public void A_client_that_rejoins_takes_up_the_countdowns_and_a_held_phase_still_spawns()
    {
        var clock = new WaveClock(30, _ => 5);
        clock.JoinAt(12);

        clock.Advance(2.9f, holdsPhase: true);
        Assert.False(clock.TakeDue(SmallBoss));
        // Only 0.2 seconds further, 3.1 in all, and the small boss is due, while the held phase
        // still has its 12 seconds left.
        clock.Advance(0.2f, holdsPhase: true);
        Assert.True(clock.TakeDue(SmallBoss));
        Assert.Equal(12, clock.TimeLeft);
    }

    [Theory]
    [InlineData(100, 90, 20, 100, 1.1f, 20)]
    [InlineData(100, 10, -20, 0, -0.1f, -20)]
    [InlineData(0, 0, 20, 0, 1, 0)]
    public void A_step_never_leaves_its_stretch(float length, float from, float step, float to, float percentage, float moved) =>
        Assert.Equal(
            (new Vector2(to, 0), percentage, moved),
            new EnemyMoveUpdateStruct(step, 0, Vector2.Zero, new(length, 0)).StepFrom(new(from, 0), seconds: 1));

    [Theory]
    [InlineData(0.04f, 100)]
    [InlineData(-0.04f, -100)]
    [InlineData(0.03f, 0)]
    public void A_copy_closes_its_gap_to_the_master_in_twenty_steps(float gap, float extra) =>
        Assert.Equal(extra, EnemyPace.CatchUp(gap, roadLength: 1000), 0.01f);

    [Theory]
    [InlineData(4000, 1000, 1 / 3f, 2)]
    [InlineData(2500, 1000, 2500 / 3000f, 1)]
    [InlineData(6500, 7000, 0.5f, 2)]
    public void A_boss_s_bar_stacks_what_it_has_over_its_base(float hp, float stacked, float share, int layers) =>
        Assert.Equal((share, layers), BossEnemy.BarAt(hp, baseHp: 3000, stacked));

    [Fact]
    public void The_reel_comes_to_rest_on_any_boss_from_any_other_without_a_jump()
    {
        var reel = new BossReel(BossRoster.Count);
        // Spins to pair / 5 and then to pair % 5, so that each of the five tags is reached from
        // each, itself included.
        foreach (var tag in Enumerable.Range(0, 25).SelectMany(pair => new[] { pair / 5, pair % 5 }))
        {
            reel.Spin(tag);
            var (steps, before) = (0, 0f);
            // The limit of 200 steps ends the loop if the reel never rests, and the range check
            // below then fails.
            for (; reel.IsSpinning && steps < 200; steps++)
            {
                before = reel[tag];
                reel.Step(Clock.FixedStep);
            }

            Assert.InRange(steps, 40, 150);
            Assert.Equal(BossReel.RestY, reel[tag], 0.01f);
            // One step before the end the reel must already be within 8 of its resting place, so
            // it does not snap there.
            Assert.Equal(BossReel.RestY, before, 8f);
        }
    }
}
