using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>What a modified game sends as the master, which the other player's game takes only as far as a battle goes.</summary>
[Lengthy]
public sealed class MasterMessageTests : OnlineBoardTest
{
    [Fact]
    public void A_lion_that_names_cells_again_and_again_chains_each_dice_once()
    {
        Begin();
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1));

        // Each client sees itself as board 0, so the master reaches the guest's own board through its own view.
        Master.App.MakeCurrent();
        var cells = string.Join(',', Enumerable.Repeat("0,1,-1", 500));
        for (var i = 0; i < 50; i++)
            Master.Board.Manager.networkView.Call("LionAttack", RoomTarget.Others, cells);
        Master.RunFor(0.5f);

        Assert.All(Guest.Board.Dice, seen =>
        {
            Assert.True(seen.Dice.isLocked);
            Assert.Single(seen.Dice.Children.OfType<LionLockChain>());
        });
        Assert.Empty(DroppedCalls(Guest));
    }
}
