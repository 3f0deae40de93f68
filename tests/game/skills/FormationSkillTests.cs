/*
 * Checks skills that depend on how many dice stand on the board or where: combo merges, galaxy
 * formations, gear chains and time dice acting on the rival's board. The tests place or remove
 * dice step by step and read attack and attackSpeed again after each change, as these follow the
 * current board. Data holds the plain values without such effects.
 */
using Quillbrook.Game.Battle.Pieces;

namespace Quillbrook.Tests.Game.Skills;

public sealed class FormationSkillTests : SkillTest
{
    [Fact]
    public void Every_combo_merge_adds_more_attack_and_the_count_outlasts_its_dice()
    {
        Begin("combo");
        var watcher = Range.Put("combo", 0);
        // The nth merge adds n steps, so the totals are 1, 1 + 2 = 3 and 1 + 2 + 3 = 6.
        foreach (var steps in new[] { 1, 3, 6 })
        {
            var target = Range.Put("combo", 7);
            Client.Drag(Range.Put("combo", 8), target);
            Assert.Equal(watcher.Data.attack + steps * Value(watcher), watcher.attack, Tolerance);
            // Frees cell 7 for the next round.
            target.DestroyDice();
        }

        watcher.DestroyDice();
        var late = Range.Put("combo", 14);

        // No combo dice was left on the board before this one, so the six steps come from a count
        // kept outside the dice.
        Assert.Equal(late.Data.attack + 6 * Value(late), late.attack, Tolerance);
        Assert.Same(late, Assert.Single(Shown("combo_text")).Parent);
    }

    [Fact]
    public void Galaxies_are_in_formation_at_one_four_and_nine()
    {
        Begin("galaxy");
        var first = Range.Put("galaxy", 0);
        for (var count = 1; count <= 10; count++)
        {
            // In formation the plain attack is 0 and the interval is halved; bursts do the damage
            // instead.
            var expected = count is 1 or 4 or 9 ? (0, first.Data.attackSpeed / 2) : (first.Data.attack, first.Data.attackSpeed);
            Assert.Equal(expected, (first.attack, first.attackSpeed));
            Range.Put("galaxy", count);
        }
    }

    [Fact]
    public void Galaxy_bursts_grow_on_one_enemy_and_reach_its_neighbours()
    {
        var dice = BeginWith("galaxy");
        var (target, near, far) = (Range.AddEnemy(x: 0), Range.AddEnemy(x: 70), Range.AddEnemy(x: 300));

        for (var shot = 0; shot < 5; shot++)
            Range.Shoot(dice, target);
        Client.RunFor(0.5f);

        // The bursts of the five shots weigh 1, 1, 2, 2 and 3, nine values in total. A lone galaxy
        // is in formation, so no plain attack is mixed in.
        Assert.Equal((1 + 1 + 2 + 2 + 3) * Value(dice), Lost(target), Tolerance);
        Assert.Equal((Lost(target), 0), (Lost(near), Lost(far)));
        Assert.Empty(Shown("galaxy"));
    }

    [Fact]
    public void Out_of_formation_a_galaxy_builds_up_its_attack_which_its_successor_does_not_inherit()
    {
        var dice = BeginWith("galaxy");
        // A second galaxy makes two, which is no formation.
        Range.Put("galaxy", 0);
        var enemy = Range.AddEnemy();

        for (var shot = 0; shot < 5; shot++)
            Range.Shoot(dice, enemy);
        dice.DestroyDice();

        // The five shots count 1, 1, 1, 2 and 2 times the plain attack, seven in total.
        Assert.Equal((1 + 1 + 1 + 2 + 2) * dice.Data.attack, Lost(enemy), Tolerance);
        Assert.Equal(dice.Data.attack, Range.Put("galaxy").attack);
    }

    [Fact]
    public void Gears_gain_from_their_whole_chain_until_it_is_broken()
    {
        Begin("gear");
        // Cell 4 ends the row above cell 5, and touches none of the others.
        var gears = new[] { 5, 7, 6, 12, 4 }.Select(cell => Range.Put("gear", cell)).ToList();
        // Cells 5, 6 and 7 lie in a row with 12 below 7, so each gear has three others in its
        // chain, joined by three connections.
        Assert.Equal([3, 3, 3, 3, 0], gears.Select(Links));
        Assert.Equal(3, Shown("gear_connect").Count);

        // This is the gear on cell 6. Without it cell 5 stands alone, and 7 and 12 keep one link.
        gears[2].DestroyDice();
        gears.RemoveAt(2);

        Assert.Equal([0, 1, 1, 0], gears.Select(Links));
        Assert.Single(Shown("gear_connect"));

        // Reverses attack = plain * (1 + links * Value); rounding removes float noise.
        static int Links(Dice gear) => Maths.RoundToInt((gear.attack / gear.Data.attack - 1) / Value(gear));
    }

    [Fact]
    public void Time_dice_slow_the_rivals_dice_of_their_own_pips_and_mark_them()
    {
        Begin("time");
        var (equal, other) = (Client.RivalBoard.Put(0, 0, pips: 3).Dice, Client.RivalBoard.Put(14, 0, pips: 2).Dice);
        var (interval, otherInterval) = (equal.attackSpeed, other.attackSpeed);
        var (first, second) = (Range.Put("time", 0, pips: 3), Range.Put("time", 1, pips: 3));
        var factor = 1 + 3 * Value(first);

        // Two time dice multiply their factors instead of adding them, and a longer interval means
        // slower attacks.
        Assert.Equal(interval * factor * factor, equal.attackSpeed, 0.001f);
        Assert.Equal((otherInterval, first.Data.attackSpeed), (other.attackSpeed, first.attackSpeed));

        first.DestroyDice();
        Client.RunFor(0.1f);
        // The second time dice still slows this cell, so one mark must remain until it goes too.
        Assert.Same(equal.diceBoardCell, Assert.Single(Shown("time")).Parent);

        second.DestroyDice();
        Client.RunFor(0.1f);
        Assert.Equal(interval, equal.attackSpeed);
        Assert.Empty(Shown("time"));
    }
}
