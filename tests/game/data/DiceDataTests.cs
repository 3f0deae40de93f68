/*
 * Checks how one dice grows by copies, class-ups and power-ups, using a small made-up kind and a
 * two-row copy table, so that the expected numbers can be worked out by hand.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Data;

public sealed class DiceDataTests : IDisposable
{
    private static readonly DiceConfigData Kind = new(
        new DiceDefinition { id = 1, skillUnits = [SkillUnit.Normal] },
        new RemoteDiceData { startClass = 1, atk = 20, atkCup = 5, skills = [new() { eff = 10, cup = 2, pup = 3 }] });

    private readonly HeadlessHost host = new();

    public DiceDataTests() =>
        PackagedRemote.Load((RemoteConfigs.dice_up_list, """[{ "lv": 1, "cpy": 2 }, { "lv": 2, "cpy": 5 }]"""));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_dice_is_unlocked_by_its_first_copy_and_climbs_until_the_table_ends()
    {
        var dice = new DiceData(Kind);
        dice.addCopy(0);
        Assert.False(dice.didUnlock);

        // The first of the three copies unlocks and the other two pay for level 2, which leaves 0.
        dice.addCopy(3);
        dice.levelUp();
        Assert.Equal((2, 0, 5, false), (dice.level, dice.currentCopy, dice.requireUpCopy, dice.isClassUpAvailable));

        // Five of the seven copies are spent. Attack is 20 + 2 × 5 = 30, and the table has no row
        // for level 3, so the climb ends.
        dice.addCopy(7);
        dice.levelUp();
        Assert.Equal((3, 2, 30f), (dice.level, dice.currentCopy, dice.attack));
        Assert.False(dice.isClassUpAvailable);
    }

    [Fact]
    public void Class_ups_and_power_ups_touch_only_their_own_copy_of_a_skill_value()
    {
        var owned = new DiceData(Kind, didUnlock: true, diceLevel: 2);
        var inBattle = owned.skillValues[0].Copy();
        // The argument is a power-up level, not a step: 14 + 3 × 3 = 23, and the repeated call
        // changes nothing. The class-up moves only the owned value, from 14 to 16.
        inBattle.powerUp(3);
        inBattle.powerUp(3);

        owned.levelUp();

        var fresh = new DiceData(owned.diceConfig);
        Assert.Equal((23, 16, 10), (inBattle.value, owned.skillValues[0].value, fresh.skillValues[0].value));
    }
}
