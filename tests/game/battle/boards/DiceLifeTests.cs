/*
 * Follows dice on the board from placing to merging, dragging, chaining, downgrading and
 * destruction, and checks that grid, side counters and tower sets agree afterwards. The
 * constructor begins a battle with the starting deck for each test, as xUnit builds a new instance
 * every time. Put waits until the board settles, while Board.Put does not, so tests use the latter
 * to catch the board in mid-change. Cells are numbered 0 to 14, in three rows of five.
 */
namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class DiceLifeTests : BoardTest
{
    public DiceLifeTests() => Begin();

    [Fact]
    public void Merging_two_equal_dice_leaves_one_with_a_pip_more()
    {
        var (a, b) = (Put(0, slot: 2, pips: 6), Put(8, slot: 2, pips: 6));

        Client.Drag(a, onto: b);
        // Before the board settles, both old dice are off the grid and the merged one is not yet
        // on it, so no cell can be picked.
        Assert.Equal(-1, Board.Grid.GetRandomDiceExistCellIndex());
        Settle();

        var merged = Assert.Single(Board.Dice);
        Assert.Equal((8, 7), (merged.Cell, merged.Pips));
        Assert.True(merged.Dice.towerSet.attacking);
        Assert.True(a.Dice.IsDestroyed);
        // The merge counter is indexed by the pips of the result, here 6 + 1 = 7.
        Assert.Equal((1, 1), (Side.MaxDiceCount, Side.mergeDiceCounter[7]));
        // Both merged dice must take their skills off the slot lists, or they would go on counting
        // beside the new one.
        Assert.Equal(merged.Dice.diceSkill, Assert.Single(Side.diceDatas.SelectMany(slot => slot.diceSkillList)));
    }

    [Fact]
    public void A_drop_that_is_no_merge_changes_nothing_and_the_dice_slides_home()
    {
        // The drops differ in pips, differ in kind, pair two dice already at seven pips, and end
        // on an empty cell and on a button off the grid.
        var (three, seven) = (Put(0, slot: 0, pips: 3), Put(1, slot: 0, pips: 7));
        (SeenDice Dragged, Node Onto)[] drops =
        [
            (three, Put(2, slot: 0, pips: 4).Dice), (three, Put(3, slot: 1, pips: 3).Dice),
            (seven, Put(4, slot: 0, pips: 7).Dice), (three, Board.Grid.cells[12]), (three, Client.SummonButton),
        ];
        var before = Board.ToString();

        foreach (var (dragged, onto) in drops)
        {
            Client.Drag(dragged.Dice, onto);
            Settle();
            Assert.Equal(before, Board.ToString());
            Assert.Equal(Board.Grid.cells[dragged.Cell].Position, dragged.Dice.Position);
        }
    }

    [Fact]
    public void A_drag_survives_dice_that_vanish_or_appear_under_it()
    {
        var (dragged, doomed) = (Put(0, slot: 0), Put(1, slot: 1));
        Client.Press(dragged.Dice.WorldPosition);
        Client.MovePointer(Board.Grid.cells[7].WorldPosition);

        // Both changes happen while the pointer still holds the dice over cell 7. The release then
        // merges it with the newcomer, which gives the two pips below.
        doomed.Dice.DestroyDice();
        Board.Put(7, slot: 0);
        Client.Release();
        Settle();

        Assert.Equal(2, Assert.Single(Board.Dice).Pips);
        Assert.True(Board.At(7).Dice.towerSet.attacking);
    }

    [Fact]
    public void A_dice_is_destroyed_once_and_never_empties_its_successors_cell()
    {
        var (first, _) = (Put(3, slot: 0), Put(4, slot: 0));

        first.Dice.DowngradeTower();
        // Downgrading a dice with one pip destroys it, so the one in cell 4 is left.
        Assert.Equal(1, Side.GetDiceCount(first.Kind));
        var successor = Board.Put(3, slot: 0);
        // These calls reach a dice that is already gone while another holds its cell. They must
        // leave the cell and the count of two alone.
        first.Dice.DestroyDiceAction();
        first.Dice.RandomDice();

        Assert.Equal(successor, Board.At(3));
        Assert.Equal(2, Side.GetDiceCount(first.Kind));
    }

    [Fact]
    public void A_chained_dice_neither_moves_nor_counts_down_until_it_is_freed()
    {
        var (chained, free) = (Put(3, slot: 0), Put(4, slot: 0));
        // Cell 7 is empty and -1 and 99 lie off the board; all three are passed over, and cell 3
        // is chained.
        Side.LionAttack([3, -1, 7, 99]);
        var countdown = chained.Dice.towerSet.attackInterval;

        Client.Drag(chained, onto: free);
        Assert.Equal((2, countdown), (Board.Dice.Count, chained.Dice.towerSet.attackInterval));
        Board.Grid.RemoveLionAttack();
        Client.Drag(chained, onto: free);

        Assert.Single(Board.Dice);
    }

    [Fact]
    public void A_dice_chained_in_the_players_hand_finds_its_way_home()
    {
        var dice = Put(0, slot: 0).Dice;
        Client.Press(dice.WorldPosition);
        Client.MovePointer(Board.Grid.cells[7].WorldPosition);

        // The chain lands in mid-drag. The dice must still slide back to its cell and be reachable
        // by the pointer afterwards.
        Side.LionAttack([0]);
        Client.Release();
        Client.RunFor(1.5f);

        Assert.Equal(Board.Grid.cells[0].Position, dice.Position);
        Assert.True(Client.CanReach(dice));
    }

    [Fact]
    public void Pips_take_turns_and_share_the_interval()
    {
        var towers = Put(0, slot: 0, pips: 4).Dice.towerSet;
        var start = Client.App.Clock.Time;

        // Going from pip 0 through 1, 2 and 3 back to 0 makes four waits of a quarter interval
        // each, so one round lasts about one attackSpeed.
        foreach (var next in (int[])[1, 2, 3, 0])
            Client.WaitUntil(() => towers.towerIndex == next);

        // The step of an attack does not count down, and what a countdown overshoots is lost.
        Assert.InRange(Client.App.Clock.Time - start - Side.diceDatas[0].attackSpeed, 2 * Clock.FixedStep, 9 * Clock.FixedStep);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(8, 3)]
    public void A_pip_count_below_one_gives_one_and_one_above_seven_changes_nothing(int sent, int pips)
    {
        var dice = Put(0, slot: 0, pips: 3).Dice;

        dice.UpdateTowerNum(sent, isUpgrade: false);
        Settle();

        // The pip count and the array of towers must change together.
        Assert.Equal((pips, pips), (dice.TowerNum, dice.towerSet.towers.Length));
        Assert.True(dice.towerSet.attacking);
    }

    [Fact]
    public void The_board_knows_its_neighbours_rows_and_leading_kinds()
    {
        var (corner, middle) = (Put(0, slot: 0, pips: 5), Put(7, slot: 1, pips: 3));
        Put(9, slot: 1, pips: 2);

        // Neighbours come as cells, empty ones included, in the order +5, -5, +1, -1; those beyond
        // an edge are left out.
        Assert.Equal([5, 1], Board.Grid.GetDiceArround(corner.Dice).Select(cell => cell.id));
        Assert.Equal([12, 2, 8, 6], Board.Grid.GetDiceArround(middle.Dice).Select(cell => cell.id));
        // The row is walked outward to the right, then to the left. The count includes the
        // starting cell, so 2 from cell 9 reaches just cell 8.
        Assert.Equal([8, 9, 6, 5], Board.Grid.GetDiceOnSameRow(7, 3).Select(cell => cell.id));
        Assert.Equal([8], Board.Grid.GetDiceOnSameRow(9, 2).Select(cell => cell.id));
        // Asking for more dice than there are gives every occupied cell once.
        Assert.Equal([0, 7, 9], Board.Grid.GetRandomDiceExistCellIndex(4));
        Assert.Equal(2, Board.Grid.GetRandomDiceExistCellIndex(2).Distinct().Count());
        // Pips are summed by kind: 5 in the corner against 3 + 2 for the other, so the two kinds
        // tie and both lead.
        Assert.Equal([corner.Kind, middle.Kind], Side.maxTowerNumDiceIds);
    }

    [Fact]
    public void A_creator_makes_a_smaller_dice_of_another_kind_for_free()
    {
        var holder = Put(0, slot: 2, pips: 3);

        for (var spawn = 0; spawn < 20; spawn++)
            Board.Grid.CreatorSpawnDice(holder.Dice, destroyHolder: false);

        var made = Board.Dice[1..];
        // The holder fills one of 15 cells, so 14 spawns succeed and the other six find no room.
        // Neither the SP nor the price of the next summon moves.
        Assert.Equal((14, 100, 10), (made.Count, Board.Sp, Board.Grid.diceSP));
        Assert.DoesNotContain(made, dice => dice.Slot == holder.Slot);
        Assert.Equal([1, 2], made.Select(dice => dice.Pips).Distinct().Order());
    }
}
