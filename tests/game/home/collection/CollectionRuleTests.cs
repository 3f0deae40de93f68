/*
 * Checks the rules behind the dice page by calling them directly: how a skill value is written,
 * how a deck is rated and how dice are ordered. Only the ordering test needs a signed-in client,
 * as it borrows real dice configurations from DiceManager.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Game.Home.Details;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Home.Collection;

public class CollectionRuleTests
{
    [Theory]
    [InlineData(SkillUnit.Percentage, 0.125f, 0.02f, "12.5%", "+2%")]
    [InlineData(SkillUnit.Time, 3, -0.05f, "3s", "-0.05s")]
    [InlineData(SkillUnit.Normal, 14.5f, 0, "14.5", "")]
    public void A_skill_value_is_written_in_its_unit(SkillUnit unit, float value, float perClass, string shown, string gain)
    {
        // The power-up factor of 9 must leave no trace in a class-up preview. A gain of zero is
        // written as empty text, not as "+0".
        var skill = new SkillValue(unit);
        skill.loadData(value, perClass, powerUpFactor: 9);

        Assert.Equal(new DiceStat("x", shown, gain), DiceStats.Of("x", skill, PreivewStatus.ClassUp));
    }

    [Fact]
    public void The_editor_rounds_only_the_sum_of_a_rating()
    {
        (float, int)?[] deck = [null, (1.04f, 7), (1.04f, 7)];

        // The empty slot is null and must be tolerated. The same deck gives 2 one way and 3 the
        // other, so the two methods cannot stand in for each other.
        Assert.Equal((2, 3), (TeamValue.Of(deck), TeamValue.Unrounded(deck)));
    }

    [Fact]
    public void The_class_up_order_goes_by_readiness_and_leaves_the_missing_dice_by_id()
    {
        using var client = Client.SignedIn();
        var kinds = DiceManager.Instance.AllDice.ToDictionary(dice => dice.id, dice => dice.diceConfig);
        DiceData[] all =
        [
            new(kinds[1], true, currentCopy: 9), new(kinds[2], true, currentCopy: 1), new(kinds[3], true, currentCopy: 1),
            new(kinds[4], true, diceLevel: 99, currentCopy: 500), new(kinds[7]), new(kinds[6]),
        ];

        // Dice 1 leads with 9 copies, and 3 and 2 follow with one each. Dice 4 comes after them at
        // level 99 despite its 500 copies, and the missing 7 and 6 are put in order of id.
        Assert.Equal([1, 3, 2, 4, 6, 7], DiceOrder.Of(all, RareSort.ALL, DiceParameterSort.ClassUp).Select(dice => dice.id));
    }
}
