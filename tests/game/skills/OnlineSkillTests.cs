using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills.Orbitals;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Tests.Game.Battle.Boards;

namespace Quillbrook.Tests.Game.Skills;

public sealed class OnlineSkillTests : OnlineBoardTest
{
    [Theory]
    [InlineData("creator", "darkangel", "wizard", "nuclear", "evolution")]
    [InlineData("soul", "trap", "guardian", "teleport", "thief")]
    public void Two_players_of_these_kinds_keep_the_same_boards(params string[] deck)
    {
        Begin(deck);
        TestRoomNetwork.Of(Guest.App).Delay = 0.1f;
        Master.App.MakeCurrent();
        Master.Board.Manager.SP = Master.RivalBoard.Manager.SP = 4000;

        PlayBoth(seconds: 36);
        Master.RunFor(1);

        AssertAgreement();
    }

    [Theory]
    [InlineData("growth", 3)]
    [InlineData("clone", 4)]
    [InlineData("rotation", 2)]
    public void The_master_sees_the_moons_that_a_guests_drop_brings_about(string skill, int moons)
    {
        Begin(skill, "orbital");
        Master.App.MakeCurrent();
        var owner = Master.RivalBoard.Manager.OwnerId;
        foreach (var slot in new[] { 0, 1 })
            RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, owner, slot, slot, 2);
        Guest.WaitUntil(() => Guest.Board is { Dice.Count: 2, IsSettled: true });

        Guest.Drag(Guest.Board.At(0), onto: Guest.Board.At(1));
        Guest.RunFor(0.5f);

        AssertAgreement();
        Assert.Equal(moons, Master.App.Root.Descendants<OrbitalObject>().Count(moon => moon.IsInUse));
    }
}
