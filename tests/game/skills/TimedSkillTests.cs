using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Data.Collection;

namespace Quillbrook.Tests.Game.Skills;

public sealed class TimedSkillTests : SkillTest
{
    [Fact]
    public void Heavy_rain_comes_and_goes_and_a_new_dice_starts_dry()
    {
        var dice = BeginWith("heavyRain");
        var dry = dice.Data.attackSpeed;
        var wet = dry / dice.Data.skill.SpecialValue("ASD");
        (float Seconds, float Interval)[] cycle =
            [(Value(dice, 1) - 1, dry), (1, wet), (Value(dice), dry), (Value(dice, 1), wet)];

        foreach (var (seconds, interval) in cycle)
        {
            Client.RunFor(seconds);
            Assert.Equal(interval, dice.attackSpeed);
        }

        dice.DestroyDice();
        Assert.Equal(dry, Range.Put("heavyRain").attackSpeed);
    }

    [Theory]
    [InlineData("heavyRain", "ASD", 0)]
    [InlineData("heavyRain", "ASD", 0.2f)]
    [InlineData("torando", "AS", 0)]
    [InlineData("torando", "AS", 0.2f)]
    public void A_fast_period_keeps_its_own_beat_from_its_first_shot(string skill, string divisor, float late)
    {
        var dice = BeginWith(skill, pips: 2);
        var (towers, calm) = (dice.towerSet, dice.attackSpeed);
        var beat = calm / dice.Data.skill.SpecialValue(divisor) / 2;
        Client.RunFor(late);
        dice.StartAttack();
        Client.WaitUntil(() => dice.attackSpeed < calm, seconds: 30);

        // What was left of the calm beat is dropped: the first fast shot comes one fast beat after the change.
        var (turn, start) = (towers.towerIndex, Client.App.Clock.Time);
        Client.WaitUntil(() => towers.towerIndex != turn);
        Assert.InRange(Client.App.Clock.Time - start, beat - 3 * Clock.FixedStep, beat + 2 * Clock.FixedStep);
    }

    [Fact]
    public void The_cauldron_pays_once_a_period_for_the_pips_that_it_has_then()
    {
        Begin("spGain");
        // One that leaves before its timer has started hands its effect on, and must not start it a second time.
        Client.Board.Put(0, slot: 0).Dice.DestroyDice();
        var (sp, dice) = (Range.Side.SP, Range.Put("spGain", pips: 3));

        Client.RunFor(Value(dice, 1));
        Assert.Equal(sp + 3 * (int)Value(dice), Range.Side.SP);

        dice.UpgradeTower();
        Client.RunFor(Value(dice, 1));
        dice.DestroyDice();
        Client.RunFor(Value(dice, 1));
        Assert.Equal(sp + (3 + 4) * (int)Value(dice), Range.Side.SP);
    }

    [Fact]
    public void A_cauldron_that_leaves_at_once_hands_its_effect_to_the_rival_without_a_second_beat()
    {
        Begin("spGain");
        var rival = Client.RivalBoard.Put(0, slot: 0).Dice;
        Client.WaitUntil(() => Client.RivalBoard.IsSettled);
        var kind = DiceManager.Instance.AllDice.First(dice => dice.skillId == "spGain");
        var sp = Client.RivalBoard.Manager.SP;

        // The first cauldron's effect is back in the pool before its first wait is over, and the rival's takes it.
        Client.Board.Put(0, slot: 0).Dice.DestroyDice();
        rival.SwapToTargetCell(new BattleDiceData(kind, DiceTeamPosition.Leader, positionTag: 0));
        Client.RunFor(Value(rival, 1) + 0.2f);

        Assert.Equal(sp + (int)Value(rival), Client.RivalBoard.Manager.SP);
    }
}
