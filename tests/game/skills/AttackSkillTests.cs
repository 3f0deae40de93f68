/*
 * Checks the skills that deal damage: burning, chain lightning, storms, rolled blows, sniping and
 * random strikes. Calling hitTarget runs the skill alone, whereas Range.Shoot also brings the
 * shot's own attack. Rolls that a shot would carry are handed in as BulletData flags, which keeps
 * those tests free of chance. Expected losses are worked out from the dice's values and compared
 * with the enemy's health.
 */
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Skills;

public sealed class AttackSkillTests : SkillTest
{
    [Fact]
    public void Fire_burns_the_target_and_those_beside_it_once()
    {
        var dice = BeginWith("fire");
        var (target, near, far) = (Range.AddEnemy(), Range.AddEnemy(x: -90), Range.AddEnemy(x: -300));
        Range.Shoot(dice, target);
        Client.RunFor(1);

        // One shot is expected to cost the target twice the attack and twice the burn value; the
        // enemy 90 units away loses a single burn value, the one 300 away nothing.
        Assert.Equal(2 * dice.attack + 2 * Value(dice), Lost(target), Tolerance);
        Assert.Equal(Value(dice), Lost(near), Tolerance);
        Assert.Equal(0, Lost(far));
        Assert.Empty(Shown("fire"));
    }

    [Fact]
    public void Lightning_weakens_with_each_jump_and_its_beam_goes_with_a_dead_enemy()
    {
        var dice = BeginWith("electric");
        Enemy[] row = [.. new[] { 300f, 100, -100, -300 }.Select(x => Range.AddEnemy(x: x))];
        dice.hitTarget(row[0]);

        // The enemies stand 200 units apart. Each jump loses 0.3 of the value, and after two jumps
        // the chain ends, so the fourth enemy is untouched. Rounding hides float noise.
        Assert.Equal([1, 0.7f, 0.4f, 0], row.Select(enemy => MathF.Round(Lost(enemy) / Value(dice), 2)));
        Assert.Equal(2, Shown("electric_chain").Count);
        // Killing the third enemy removes the beam that led to it, while the one between the first
        // two stays.
        row[2].instantKill();
        Client.Step(2);
        Assert.Single(Shown("electric_chain"));
    }

    [Fact]
    public void Lightning_sparks_once_on_an_enemy_that_is_sparking_already()
    {
        var dice = BeginWith("electric");
        var enemy = Range.AddEnemy(hp: 100_000);

        dice.hitTarget(enemy);
        dice.hitTarget(enemy);
        // The second hit does its full damage although it adds no new spark.
        Assert.Equal(2 * Value(dice), Lost(enemy), Tolerance);
        Assert.Single(Shown("electric"));

        Client.WaitUntil(() => Shown("electric").Count == 0);
        dice.hitTarget(enemy);
        Assert.Single(Shown("electric"));
    }

    [Fact]
    public void The_thunderstorm_takes_a_share_first_and_only_with_two_five_or_eight_dice()
    {
        var dice = BeginWith("kingThor");
        var enemy = Range.AddEnemy(hp: 100_000);
        for (var count = 1; count <= 6; count++)
        {
            var (before, isStorm) = (enemy.remainHP, count is 2 or 5);
            dice.hitTarget(enemy);

            // The storm's share is taken from the health before the normal hit. Were the hit to
            // come first, the share would be slightly smaller.
            Assert.Equal(Value(dice) + (isStorm ? before * Value(dice, 1) : 0), before - enemy.remainHP, 0.1f);
            Assert.Equal(isStorm ? count : 0, Shown("kingThor_Buff").Count);
            // Added after the checks, so that the number of dice equals count at the start of each
            // pass.
            Range.Put("kingThor", cell: count);
        }
    }

    [Fact]
    public void Rolled_blows_need_their_own_flag_and_treat_bosses_apart()
    {
        Begin("death", "destroyer", "bossHitter");
        var (death, destroyer, hitter) = (Range.Put("death", 0), Range.Put("destroyer", 1), Range.Put("bossHitter", 2));
        var (enemy, boss) = (Range.AddEnemy(), Range.AddEnemy(10_000, x: -300, EnemyType.Boss));

        // None of these five hits may do anything: a flag is missing, belongs to the other kind of
        // enemy, or the target is of the wrong kind.
        death.hitTarget(enemy);
        death.hitTarget(boss, new BulletData { isInstKill = true });
        destroyer.hitTarget(enemy, new BulletData { isCutHalfBossHP = true });
        destroyer.hitTarget(boss, new BulletData { isCutHalfEnemyHP = true });
        hitter.hitTarget(enemy);
        Assert.Equal((1000, 10_000, false, false), (enemy.remainHP, boss.remainHP, enemy.isDead, boss.isDead));

        destroyer.hitTarget(enemy, new BulletData { isCutHalfEnemyHP = true });
        destroyer.hitTarget(boss, new BulletData { isCutHalfBossHP = true });
        hitter.hitTarget(boss);
        // The order shows in the number: halving 10,000 first and then striking gives 5000 - 2 *
        // attack, while the reverse would halve the strike too.
        Assert.Equal((500, 5000 - 2 * hitter.attack), (enemy.remainHP, boss.remainHP));

        death.hitTarget(enemy, new BulletData { isInstKill = true });
        Assert.True(enemy.isDead);
    }

    [Fact]
    public void The_weapon_snipes_only_at_seven_pips()
    {
        var six = BeginWith("weapon", pips: 6);
        var (seven, enemy) = (Range.Put("weapon", cell: 0, pips: 7), Range.AddEnemy());
        six.hitTarget(enemy);
        Assert.Equal(0, Lost(enemy));

        seven.hitTarget(enemy);
        // The enemy starts with 1000 health, so the second value is a share of that.
        Assert.Equal(1000 * Value(seven, 1), Lost(enemy), Tolerance);
    }

    [Fact]
    public void The_gambler_adds_anything_below_400()
    {
        var dice = BeginWith("gambler");
        // 200 rolls of at most 399 add up to 79,800, so the enemy outlives them.
        var enemy = Range.AddEnemy(hp: 1_000_000);
        var rolls = new List<float>();
        while (rolls.Count < 200)
        {
            var before = enemy.remainHP;
            dice.hitTarget(enemy);
            rolls.Add(before - enemy.remainHP);
        }

        // With evenly spread rolls, 200 tries are practically certain to reach the lowest and the
        // highest tenth of the range.
        Assert.InRange(rolls.Min(), 0, 40);
        Assert.InRange(rolls.Max(), 360, 399);
    }

    [Fact]
    public void An_unpredictable_dice_strikes_with_anything_from_its_attack_to_399()
    {
        var dice = BeginWith("unpredictable");
        // Reading attack rolls anew each time, so two reads may differ; Data.attack stays fixed
        // and serves as the lower bound.
        var strikes = Enumerable.Range(0, 200).Select(_ => dice.attack).ToList();

        Assert.All(strikes, strike => Assert.Equal(MathF.Floor(strike), strike));
        Assert.InRange(strikes.Min(), dice.Data.attack, dice.Data.attack + 40);
        Assert.InRange(strikes.Max(), 360, 399);
    }
}
