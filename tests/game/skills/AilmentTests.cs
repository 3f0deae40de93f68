/*
 * Checks the skills that leave a lasting state on enemies: poison, cracks, ice, locks and the
 * blizzard. Each test sets up dice and enemies, applies hits with hitTarget, which runs the skill
 * without the shot's plain damage, and lets time pass where the state needs it. Results are read
 * from the enemy's lost health or pace and from the display objects shown.
 */
using Quillbrook.Game.Skills.Attacks;
using Quillbrook.Game.Skills.Bullets;

namespace Quillbrook.Tests.Game.Skills;

public sealed class AilmentTests : SkillTest
{
    [Fact]
    public void Poison_ticks_at_its_strongest_dose_and_outlives_its_dice_but_not_its_enemy()
    {
        var weak = BeginWith("virus");
        var (strong, enemy) = (Range.Put("virus", cell: 0, pips: 3), Range.AddEnemy());
        // The weak dose comes before and after the strong one, so a later, weaker hit must not
        // replace it. The two ticks expected in 2.5 seconds each cost three pips times the value.
        foreach (var dice in new[] { weak, strong, weak })
            dice.hitTarget(enemy);
        weak.DestroyDice();
        Client.RunFor(2.5f);
        Assert.Equal(2 * 3 * Value(strong), Lost(enemy), Tolerance);

        enemy.instantKill();
        Client.RunFor(0.5f);
        var reused = Range.AddEnemy();
        Client.RunFor(1.5f);
        Assert.Equal(0, Lost(reused));
        Assert.Empty(Shown("virus"));
    }

    [Fact]
    public void A_crack_grows_with_pips_and_power_ups_and_multiplies_other_hits()
    {
        Begin("breakthrough", "soul");
        var (cracker, other, enemy) = (Range.Put("breakthrough", pips: 2), Range.Put("soul", cell: 0), Range.AddEnemy());
        var value = cracker.Data.skill.skillValues[0];
        cracker.Data.upgradeDice();
        cracker.hitTarget(enemy);
        cracker.hitTarget(enemy);
        Range.Shoot(other, enemy);

        // Two pips count the basic effect twice and the one power-up adds its factor once. The
        // second hit of the same dice adds nothing.
        Assert.Equal(other.attack * (1 + 2 * value.basicEffect + value.powerUpFactor), Lost(enemy), Tolerance);
        Assert.Single(Shown("breakthrough_badge"));
    }

    [Fact]
    public void Ice_stacks_three_times_and_then_only_grows_stronger()
    {
        var dice = BeginWith("ice");
        var enemy = Range.AddEnemy();
        for (var hit = 1; hit <= 4; hit++)
        {
            dice.hitTarget(enemy);
            // The fourth hit expects the same pace as the third, 1 - 3 * Value.
            Assert.Equal(1 - Math.Min(hit, 3) * Value(dice), Pace(enemy), 0.001f);
        }

        dice.Data.upgradeDice();
        dice.hitTarget(enemy);
        // A hit after the power-up renews the strength of the three stacks without adding a
        // fourth.
        Assert.Equal(1 - 3 * Value(dice), Pace(enemy), 0.001f);
        Assert.Equal(2, Assert.IsType<SnowObject>(Assert.Single(Shown("ice_snow"))).layer);
    }

    [Fact]
    public void A_lock_needs_its_roll_and_is_not_extended()
    {
        var dice = BeginWith("lock");
        var (enemy, locking) = (Range.AddEnemy(), new BulletData { isLock = true });
        dice.hitTarget(enemy);
        Assert.Equal(1, Pace(enemy));

        dice.hitTarget(enemy, locking);
        Client.RunFor(Value(dice, 1) - 0.1f);
        // This second lock lands 0.1 seconds before the first ends; 0.2 seconds later the enemy
        // must move again, so the time was not restarted.
        dice.hitTarget(enemy, locking);
        Assert.Equal(0, Pace(enemy));
        Client.RunFor(0.2f);
        Assert.Equal(1, Pace(enemy));
        Assert.Empty(Shown("lock"));
    }

    [Fact]
    public void The_blizzard_slows_the_whole_road_waits_while_locked_and_reuses_its_squall()
    {
        var dice = BeginWith("blizzard", pips: 3);
        var (first, second) = (Range.AddEnemy(), Range.AddEnemy(x: -300));
        // A locked dice sits through a full interval without slowing anyone.
        dice.locked = true;
        Client.RunFor(Value(dice, 1));
        Assert.Equal(1, Pace(first));

        dice.locked = false;
        Client.WaitUntil(() => Pace(first) < 1, seconds: Value(dice, 1));
        Assert.Equal(1 - 2 * Value(dice), Pace(second), 0.001f);
        var squall = Assert.Single(Shown("blizzard"));

        Client.RunFor(Value(dice, 1) + 0.1f);
        // The second squall must be the very same object, not merely an equal one.
        Assert.Same(squall, Assert.Single(Shown("blizzard")));
    }
}
