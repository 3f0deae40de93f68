/*
 * Plays two connected clients, Master and Guest, against each other and checks that both hold the
 * same boards. Begin starts them with a shared deck, and AssertAgreement compares them once the
 * messages have had time to arrive. MakeCurrent comes before the code that sets up state on the
 * master's side. The tests cover long automatic play, a guest's drop that changes orbiting moons,
 * and a lost connection.
 */
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills.Orbitals;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Tests.Game.Battle.Boards;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Skills;

[Lengthy]
public sealed class OnlineSkillTests : OnlineBoardTest
{
    [Theory]
    [InlineData("creator", "darkangel", "wizard", "nuclear", "evolution")]
    [InlineData("soul", "trap", "guardian", "teleport", "thief")]
    [InlineData("heavyRain", "spGain", "repulsor", "hawkeye", "madness")]
    public void Two_players_of_these_kinds_keep_the_same_boards(params string[] deck)
    {
        Begin(deck);
        TestRoomNetwork.Of(Guest.App).Delay = 0.1f;
        Master.App.MakeCurrent();
        // Both sides get the same SP, so each can afford plenty of dice.
        Master.Board.Manager.SP = Master.RivalBoard.Manager.SP = 4000;

        PlayBoth(seconds: 36);
        Master.RunFor(1);

        AssertAgreement();
    }

    /// <summary>
    /// Each dice has two pips and an orbital has one moon per pip: growth makes it three pips,
    /// clone makes two orbitals of two, and rotation merely moves the one.
    /// </summary>
    [Theory]
    [InlineData("growth", 3)]
    [InlineData("clone", 4)]
    [InlineData("rotation", 2)]
    public void The_master_sees_the_moons_that_a_guests_drop_brings_about(string skill, int moons)
    {
        Begin(skill, "orbital");
        Master.App.MakeCurrent();
        var owner = Master.RivalBoard.Manager.OwnerId;
        // The slot number serves as the cell too, so the skill dice lands on cell 0 and the
        // orbital on cell 1, both owned by the guest.
        foreach (var slot in new[] { 0, 1 })
            RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, owner, slot, slot, 2);
        Guest.WaitUntil(() => Guest.Board is { Dice.Count: 2, IsSettled: true });

        Guest.Drag(Guest.Board.At(0), onto: Guest.Board.At(1));
        Guest.RunFor(0.5f);

        AssertAgreement();
        Assert.Equal(moons, Master.App.Root.Descendants<OrbitalObject>().Count(moon => moon.IsInUse));
    }

    [Fact]
    public void A_rejoin_rebuilds_combos_chains_formations_and_clocks()
    {
        Begin("combo", "gear", "galaxy", "time", "spGain");
        Master.App.MakeCurrent();
        Master.Board.Manager.SP = Master.RivalBoard.Manager.SP = 9000;
        PlayBoth(seconds: 36);
        // Without combos on the boards, the comparison after the rejoin would prove nothing about
        // them.
        Assert.True(Master.Board.Manager.comboManager.combo + Master.RivalBoard.Manager.comboManager.combo > 2);

        // The client called Master comes back without the master role, so its state has to be
        // rebuilt from what the other one holds.
        TestRoomNetwork.Of(Master.App).Cut();
        RoomTestBed.WaitInRealTime(Master, () => Master.App.Singleton<RoomClient>() is { InRoom: true, IsMaster: false });
        PlayBoth(seconds: 3);

        AssertAgreement();
        Assert.Equal(Figures(Guest.RivalBoard.Manager), Figures(Master.Board.Manager));
        Assert.Equal(Figures(Guest.Board.Manager), Figures(Master.RivalBoard.Manager));

        // A galaxy's attack follows its run of hits, which a rejoin does not bring back.
        static IEnumerable<(int, float, float)> Figures(GameBoardManager side) => side.diceBoard.GetDiceList().Select(dice =>
            (side.comboManager.combo, dice.SkillId == "galaxy" ? 0 : dice.attack, dice.attackSpeed));
    }
}
