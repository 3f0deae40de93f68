/*
 * Lets the master give enemies infinite hit points and checks what reaches the guest. The theory
 * picks the scene and one of two routes: overwriting remainHP on living enemies, or creating one
 * new enemy with that value. Both routes meet in the same checks on the guest's enemy lists and on
 * its count of dropped calls.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Enemies;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>The enemies that a modified game makes as the master, and the hit points that it gives them.</summary>
[Lengthy]
public sealed class RoomEnemyTests : OnlineBoardTest
{
    public static TheoryData<string, bool> Hosts => new()
    {
        { SceneNames.OnlinePvp, false },
        { SceneNames.OnlinePvp, true },
        { SceneNames.OnlineCoop, false },
        { SceneNames.OnlineCoop, true },
    };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void Hit_points_that_no_enemy_can_have_are_dropped_and_the_guest_plays_on(string scene, bool inTicks)
    {
        BeginIn(scene);
        // The guest needs an enemy on both boards first, or the reports would have no one to speak
        // of.
        Master.WaitUntil(() => Guest.Battle.boardManager.All(board => board.spawnManager.getEnemyNum() > 0));
        var guestId = Guest.Board.Manager.OwnerId;
        ClearDrops(Guest);

        Master.App.MakeCurrent();
        if (inTicks)
        {
            foreach (var enemy in Master.Battle.boardManager.SelectMany(board => board.spawnManager.enemyList))
                enemy.remainHP = float.PositiveInfinity;
        }
        else
        {
            RoomClient.Instance.Objects.Create<Enemy>("EnemyRegular", Vector2.Zero, guestId, 1000, float.PositiveInfinity, 15);
        }
        // The master tells the others how its enemies stand once a second.
        Master.RunFor(1.5f);

        var guestEnemies = Guest.Battle.boardManager.SelectMany(board => board.spawnManager.enemyList).ToList();
        // Assert.All passes on an empty list, so the finite check below would prove nothing
        // without this.
        Assert.NotEmpty(guestEnemies);
        Assert.All(guestEnemies, enemy => Assert.True(float.IsFinite(enemy.remainHP), $"{enemy.Name} has {enemy.remainHP}"));
        Assert.NotEqual(0, DroppedCalls(Guest));
    }
}
