using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>
/// A master's calls sent as fast as the room lets them, each of which would have the other player's game show, fire or lay
/// something: that game keeps no more of them live than a battle ever has, and plays on.
/// </summary>
[Lengthy]
public sealed class MasterFloodTests : OnlineBoardTest
{
    // Fewer than the room takes from a master at once, in messages and in bytes, of which a shot carries some two hundred.
    private const int Flood = 1_000;

    // The skill of the guest's dice, the call sent to them, and how many of them there are.
    public static TheoryData<string, string, int> Floods => new()
    {
        { "wizard", "ShowAnimEffect", 1 },
        { "wizard", "ShowAnimEffectInStartPoint", 1 },
        { "fire", "TowerAttack", 1 },
        { "fire", "TowerAttackWithOrder", 1 },
        { "weapon", "TowerShoot", 1 },
        { "landmine", "InstallSkill", 1 },
        { "spider", "InstallSkill", DiceBoard.BOARD_SIZE },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_of_calls_leaves_no_more_live_than_a_battle_has(string skill, string call, int dice)
    {
        Begin(skill);
        PlaceDice(Guest, [.. Enumerable.Range(0, dice).Select(cell => (Cell: cell, Slot: 0))]);
        SendEnemies(10);

        // Each client sees itself as board 0, so the master reaches the guest's dice as the dice of its rival.
        Master.App.MakeCurrent();
        var seen = Master.RivalBoard.Dice;
        var (kind, shot) = (seen[0].Kind, ShotRolls.Roll(seen[0].Dice, Master.App.Random).ToJson());
        Action<RoomView> send = call switch
        {
            "ShowAnimEffect" => view => view.Call(call, RoomTarget.Others, kind, "wizard_anim"),
            "ShowAnimEffectInStartPoint" => view => view.Call(call, RoomTarget.Others, kind, "wizard_anim", true),
            "TowerAttack" => view => view.Call(call, RoomTarget.Others, 0, shot),
            "TowerAttackWithOrder" or "TowerShoot" => view => view.Call(call, RoomTarget.Others, 0, shot, 0),
            _ => view => view.Call(call, RoomTarget.Others, new[] { 1 }, new[] { 50f }, 1),
        };
        if (call == "TowerShoot")
            seen[0].Dice.networkView.Call("TowerAttackWithSkill", RoomTarget.Others, "weapon", true);
        for (var i = 0; i < Flood; i++)
            send(seen[i % dice].Dice.networkView);
        Master.Step(2);

        var (live, most) = Live(skill, call, dice);
        Assert.InRange(live, 1, most);
        Master.RunFor(2);
        Assert.False(Guest.Battle.IsOver);
        Assert.Equal(0, DroppedCalls(Guest));
        AssertAgreement();
    }

    private (int Live, int Most) Live(string skill, string call, int dice)
    {
        Guest.App.MakeCurrent();
        var manager = Guest.Board.Manager;
        return call switch
        {
            // One dice has no more on their way at once than it may throw; a whole board fills the road only so far.
            "InstallSkill" => (manager.InstallsOf(skill),
                dice == 1 ? GameBoardManager.MostThrownByADice : GameBoardManager.MostLastingInstalls),
            "ShowAnimEffect" or "ShowAnimEffectInStartPoint" => (
                manager.diceEffectManager.ShownCount("wizard_anim"), DiceBoard.BOARD_SIZE),
            _ => (Guest.App.Find<BulletSystem>()!.InFlightFrom(Guest.Board.Dice[0].Dice), BulletSystem.MostInFlightPerDice),
        };
    }

    // Enemies that no shot kills, on the guest's road, for the shots to fly at.
    private void SendEnemies(int count)
    {
        Master.App.MakeCurrent();
        var guestId = Guest.Board.Manager.OwnerId;
        for (var id = 0; id < count; id++)
            RoomClient.Instance.Objects.Create<Enemy>("EnemyRegular", Vector2.Zero, guestId, 100_000 + id, 1e9f, 15);
        Master.RunFor(1);
    }
}
