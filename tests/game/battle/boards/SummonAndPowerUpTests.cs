/*
 * Plays one local board through its controls and checks what each action costs in SP. Every test
 * starts from the battle that the constructor begins, with 100 SP and a first summon at 10. Tests
 * that need another balance write Side.SP, and dice placed with Put or Board.Put leave the SP and
 * the summon cost as they were, so the sums count just the clicks.
 */
using Quillbrook.Game.Battle.Controls;

namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class SummonAndPowerUpTests : BoardTest
{
    public SummonAndPowerUpTests() => Begin();

    [Fact]
    public void Each_summon_costs_ten_more_until_the_sp_runs_out()
    {
        for (var click = 0; click < 6; click++)
            Client.Summon();

        // The first four summons cost 10 + 20 + 30 + 40 = 100, which empties the purse. The last
        // two clicks find 0 SP against a cost of 50 and change nothing.
        Assert.Equal((4, 0, 50), (Board.Dice.Count, Board.Sp, Board.Grid.diceSP));
        Assert.True(Client.SummonButton.IsMasked);
    }

    [Fact]
    public void The_summon_button_greys_when_the_sp_covers_the_last_cost_but_not_the_next()
    {
        // The summon takes 10 and leaves 15, while the next one costs 20.
        Side.SP = 25;

        Client.Summon();

        Assert.True(Client.SummonButton.IsMasked);
    }

    [Fact]
    public void A_full_board_takes_no_sp()
    {
        // Fills all 15 cells, so that the 100 SP would pay for a summon but there is no room for
        // one.
        for (var cell = 0; cell < 15; cell++)
            Board.Put(cell, slot: 0);

        Client.Summon();

        Assert.Equal((100, 10), (Board.Sp, Board.Grid.diceSP));
    }

    [Theory]
    [InlineData(0, 5, 2500)]
    [InlineData(1, 4, 1400)]
    public void Power_ups_stop_at_the_top_level_and_reach_old_and_new_dice(int slot, int levels, int price)
    {
        // The slot needs a dice on the board before it can be powered up, as the empty board test
        // shows.
        var early = Put(0, slot).Dice;
        Side.SP = 5000;

        // Seven clicks are more than either slot has levels left, so the surplus ones must cost
        // nothing: slot 0 ends at 5000 - 2500 = 2500 SP.
        for (var click = 0; click < 7; click++)
            Client.PowerUp(slot);
        var late = Put(1, slot).Dice;

        var (kind, value) = (early.Data.diceData, early.Data.diceData.skillValues[0]);
        Assert.Equal((levels, 5000 - price), (Side.diceDatas[slot].battleLevel, Board.Sp));
        Assert.Equal("Lv <size=35>Max</size>", Side.diceUpgradeButtons[slot].levelText.Text);
        Assert.All([early, late], dice =>
        {
            Assert.Equal(kind.attack + kind.powerUpOnAttack * levels, dice.attack);
            Assert.Equal(value.basicEffect + value.powerUpFactor * levels, dice.diceSkill?.skillValues[0].value);
        });
    }

    [Fact]
    public void An_empty_board_cannot_be_powered_up()
    {
        Client.PowerUp(0);

        Assert.Equal(100, Board.Sp);
    }

    [Fact]
    public void Holding_a_card_shows_its_dice_and_buys_nothing()
    {
        Put(0, slot: 1);
        var details = Client.WaitFor<DiceInGameDetailsPanel>();

        Client.Press(Side.diceUpgradeButtons[1].WorldPosition);
        // The panel opens somewhere between 0.9 and 1.4 seconds of holding. A shorter press must
        // not show it, and the release afterwards must not count as a purchase.
        Client.RunFor(0.9f);
        Assert.False(details.IsShown);
        Client.RunFor(0.5f);
        Assert.True(Client.Shows(Side.diceDatas[1].diceData.name));
        Client.Release();
        Client.RunFor(0.3f);

        Assert.False(details.IsShown);
        Assert.Equal(100, Board.Sp);
    }

    [Fact]
    public void The_other_side_is_out_of_reach()
    {
        Assert.False(Client.CanReach(Client.RivalBoard.Put(14, slot: 0).Dice));
        Assert.DoesNotContain(Client.RivalBoard.Manager.diceUpgradeButtons, Client.CanReach);
    }

    [Fact]
    public void A_parked_dice_frees_its_cell_and_comes_back_for_half_the_cost()
    {
        var buffer = Client.WaitFor<UIManager>().bufferDeck;
        buffer.Active = true;
        var dice = Put(0, slot: 0).Dice;

        Client.Drag(dice, buffer);
        // Half of the current summon cost of 10 is 5, so 4 SP leaves the dice parked and 5 brings
        // it back with nothing left over.
        Side.SP = 4;
        Client.Click(dice);
        Assert.Empty(Board.Dice);
        Side.SP = 5;
        Client.Click(dice);

        Assert.Equal((dice, 0), (Assert.Single(Board.Dice).Dice, Board.Sp));
    }
}
