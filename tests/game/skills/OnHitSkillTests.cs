/*
 * Checks skills that count or react to hits: repulsor, hawkeye and madness. Most tests call
 * hitTarget in a loop, so the number of hits is exact and no shot has to fly. Damage is compared
 * with the running total that Lost reports, which makes the order of hits matter.
 */
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Skills;

public sealed class OnHitSkillTests : SkillTest
{
    [Fact]
    public void Beams_stack_on_one_enemy_and_start_over_with_a_new_dice_or_enemy()
    {
        var dice = BeginWith("repulsor", pips: 3);
        var (attack, enemy) = (dice.attack, Range.AddEnemy());

        for (var hit = 0; hit < 4; hit++)
            dice.hitTarget(enemy);
        Assert.Equal((1 + 2 + 3 + 4) * attack, Lost(enemy), Tolerance);

        // A new dice of the same kind starts its own count, so its first hit adds one attack to
        // the ten already lost.
        dice.DestroyDice();
        dice = Range.Put("repulsor");
        dice.hitTarget(enemy);
        Assert.Equal(11 * attack, Lost(enemy), Tolerance);

        enemy.Doom(addSp: false);
        Client.RunFor(1);
        // The dead enemy's object is used again for the new one, so a count tied to the object
        // alone would wrongly go on.
        Assert.Same(enemy, Range.AddEnemy());
        dice.hitTarget(enemy);
        Assert.Equal(attack, Lost(enemy), Tolerance);
    }

    [Fact]
    public void Arrows_leave_on_the_fifth_hit_and_on_every_fourth_after_it()
    {
        var dice = BeginWith("hawkeye");
        var (arrow, enemy) = (Value(dice) + 3 * dice.attack, Range.AddEnemy());

        // Each number is the arrows landed so far: the first after hit 5, the second after hit 9.
        // The hits themselves cost the enemy nothing here.
        foreach (var arrows in new[] { 0, 0, 0, 0, 1, 1, 1, 1, 2 })
        {
            dice.hitTarget(enemy);
            Client.RunFor(1);
            Assert.Equal(arrows * arrow, Lost(enemy), Tolerance);
        }
        Assert.Empty(Shown("hawkeye"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrow_vanishes_with_its_dice_or_when_its_enemy_is_out_of_reach(bool diceLeaves)
    {
        var dice = BeginWith("hawkeye");
        var enemy = Range.AddEnemy();
        for (var hit = 0; hit < 5; hit++)
            dice.hitTarget(enemy);
        Assert.Single(Shown("hawkeye"));

        if (diceLeaves)
            dice.DestroyDice();
        else
            enemy.notBeingAttacked = true;
        Client.RunFor(1);

        Assert.Equal(0, Lost(enemy));
        Assert.Empty(Shown("hawkeye"));
    }

    /// <summary>
    /// The madness dice stands on cell 7, so cell 6 is beside it and cell 0 is out of its reach.
    /// </summary>
    [Theory]
    [InlineData(6, EnemyType.Regular, true, true)]
    [InlineData(6, EnemyType.Regular, false, false)]
    [InlineData(6, EnemyType.Boss, true, false)]
    [InlineData(0, EnemyType.Regular, true, false)]
    public void Madness_lets_a_neighbours_lucky_shot_kill_all_but_bosses(int cell, EnemyType type, bool isLucky, bool dies)
    {
        Begin("madness", "soul");
        Range.Put("madness", 7);
        var (dice, enemy) = (Range.Put("soul", cell), Range.AddEnemy(type: type));

        Range.Shoot(dice, enemy, new BulletData { isInstKillByMadness = isLucky });

        Assert.Equal(dies, enemy.isDead);
    }
}
