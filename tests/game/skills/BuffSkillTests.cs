/*
 * Checks the buffs that dice give to neighbours, to their row or to themselves, and the marks
 * shown for them. The board has three rows of five cells, numbered from 0, so a cell's neighbours
 * are one or five away. A dice out of reach of every buff often serves as the baseline for the
 * expected values. In attackSpeed a smaller number means faster, since it is the interval between
 * attacks.
 */
namespace Quillbrook.Tests.Game.Skills;

public sealed class BuffSkillTests : SkillTest
{
    [Fact]
    public void Auras_change_their_neighbours_only_and_go_with_their_dice()
    {
        Begin("soul", "attackAura", "speedAura", "critical");
        // Cell 7 touches 2, 6 and 8, where the auras go. Cell 14 touches none of them and lies
        // diagonally from 8.
        var (buffed, diagonal) = (Range.Put("soul", 7), Range.Put("soul", 14));
        var (sun, bell) = (Range.Put("attackAura", 2, pips: 2), Range.Put("speedAura", 6, pips: 3));
        var eye = Range.Put("critical", 8);
        var powerUp = bell.Data.skill.skillValues[0].powerUpFactor;
        // Worked out before the power-up: three pips multiply the basic value, while the
        // power-up's factor is added once and not multiplied.
        var speedUp = 3 * Value(bell) + powerUp;
        bell.Data.upgradeDice();

        // The attack aura's value is the whole factor, with no 1 added, unlike the critical one
        // below.
        Assert.Equal(diagonal.attack * 2 * Value(sun), buffed.attack, Tolerance);
        Assert.Equal(diagonal.attackSpeed * (1 - speedUp), buffed.attackSpeed, 0.001f);
        Assert.Equal(diagonal.criticalRate * (1 + Value(eye)), buffed.criticalRate, 0.001f);
        Assert.Same(buffed, Assert.Single(Shown("attackAura_buff")).Parent);

        // Locking an aura must end its effect just as destroying it does.
        sun.locked = true;
        bell.DestroyDice();
        Assert.Equal((diagonal.attack, diagonal.attackSpeed), (buffed.attack, buffed.attackSpeed));
        Assert.Empty(Shown("speedAura_buff"));
    }

    [Theory]
    [InlineData("speedAura")]
    [InlineData("athena")]
    public void A_buff_stays_on_its_cell_and_marks_the_next_dice_there(string aura)
    {
        Begin(aura, "soul");
        Range.Put(aura, 0);
        var first = Range.Put("soul", 1);
        var mark = Assert.Single(Shown($"{aura}_buff"));
        first.DestroyDice();
        var next = Range.Put("soul", 1);

        Assert.Same(mark, Assert.Single(Shown($"{aura}_buff")));
        // The mark is kept with the cell and handed to the next dice, not made anew.
        Assert.Same(next, mark.Parent);
    }

    [Fact]
    public void Own_buffs_follow_power_ups_and_the_boards_sp()
    {
        Begin("rain", "charger");
        var (rain, charger) = (Range.Put("rain", 0), Range.Put("charger", 1));
        rain.Data.upgradeDice();
        Range.Side.SP = 500;

        Assert.Equal(rain.Data.attackSpeed * (1 - Value(rain)), rain.attackSpeed, 0.001f);
        Assert.Equal(charger.Data.attack + 500 * Value(charger), charger.attack, Tolerance);
    }

    [Fact]
    public void The_strongest_athena_of_a_row_counts_and_an_even_number_adds_speed_and_criticals()
    {
        Begin("athena", "soul");
        // Cells 0, 1 and 4 share the first row; cell 14 is in the last and gives the plain values.
        var (dice, plain, weak) = (Range.Put("soul", 4), Range.Put("soul", 14), Range.Put("athena", 0));
        Assert.Equal(plain.attack * (1 + Value(weak)), dice.attack, Tolerance);
        Assert.Equal(plain.attackSpeed, dice.attackSpeed);

        var strong = Range.Put("athena", 1, pips: 2);
        // The strongest counts, not the sum: pips of 1 and 2 give 1 + 2 * Value, not 1 + 3 *
        // Value.
        Assert.Equal(plain.attack * (1 + 2 * Value(weak)), dice.attack, Tolerance);
        Assert.Equal(plain.attackSpeed * 0.75f, dice.attackSpeed, 0.001f);
        Assert.Equal(plain.criticalRate * (1 + 2 * Value(weak, 1)), dice.criticalRate, 0.001f);

        // One athena is left, an odd number, so the speed bonus goes while the mark stays.
        weak.DestroyDice();
        Assert.Equal(plain.attackSpeed, dice.attackSpeed);
        Assert.Single(Shown("athena_buff"), mark => mark.Parent == dice);
        strong.DestroyDice();
        Assert.Empty(Shown("athena_buff"));
    }

    [Fact]
    public void The_tornado_cycles_through_two_gusts_and_a_new_one_starts_calm()
    {
        var dice = BeginWith("torando");
        var (calm, rate) = (dice.Data.attackSpeed, Range.Side.criticalRate);
        var gust = calm / dice.Data.skill.SpecialValue("AS");
        (float Seconds, float Interval, float Critical)[] cycle =
            [(Value(dice, 1), gust, rate), (Value(dice), calm, rate), (Value(dice, 1), gust, 1)];
        foreach (var (seconds, interval, critical) in cycle)
        {
            Client.RunFor(seconds);
            Assert.Equal((interval, critical), (dice.attackSpeed, dice.criticalRate));
        }

        // The dice goes in the middle of its second gust, so a leftover state would show in the
        // next one.
        dice.DestroyDice();
        var next = Range.Put("torando");
        Assert.Equal((calm, rate), (next.attackSpeed, next.criticalRate));
    }
}
