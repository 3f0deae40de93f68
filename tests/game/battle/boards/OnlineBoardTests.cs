/*
 * Checks that both clients hold the same boards through ordinary play, refused requests from the
 * guest, a player summary sent again and a change of master. The constructor starts a PvP battle,
 * and as xUnit builds a new instance for every test, each begins with fresh boards. The tests act
 * through one client, let time run and end on AssertAgreement or on checks just after it. After
 * the master's connection is cut, the property Master still names the same client, though the
 * other one now holds that role.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class OnlineBoardTests : OnlineBoardTest
{
    public OnlineBoardTests() => Begin();

    [Fact]
    public void Both_clients_hold_the_same_boards_after_play_and_after_a_rejoin()
    {
        // Messages to or from the guest come late, so the boards have to agree in spite of the
        // lag.
        TestRoomNetwork.Of(Guest.App).Delay = 0.1f;
        Master.App.MakeCurrent();
        // Set on the master, whose figures count, and high enough for both automatic players to
        // summon and power up freely.
        Master.Board.Manager.SP = Master.RivalBoard.Manager.SP = 4000;

        PlayBoth(seconds: 40);
        AssertAgreement();
        // Two boards on which nothing happened would agree as well, so a merge and a power-up must
        // have taken place.
        Assert.Contains(Guest.Board.Dice, dice => dice.Pips > 1);
        Assert.Contains(Guest.Board.Manager.diceDatas, slot => slot.battleLevel > 0);

        TestRoomNetwork.Of(Master.App).Cut();
        // The wait ends when the client is back in the room without the master's role, so the play
        // that follows runs under the new master.
        RoomTestBed.WaitInRealTime(Master, () => Master.App.Singleton<RoomClient>() is { InRoom: true, IsMaster: false });
        PlayBoth(seconds: 10);
        AssertAgreement();
    }

    [Fact]
    public void A_power_up_that_the_master_refuses_is_applied_nowhere()
    {
        Guest.App.MakeCurrent();
        // The first request uses up the 100 SP that a player starts with, the second finds none
        // left, and 77 is no slot. That leaves level 1 and 0 SP.
        GameManager.Instance?.RequestPowerUp(1);
        GameManager.Instance?.RequestPowerUp(1);
        GameManager.Instance?.RequestPowerUp(77);
        Guest.RunFor(0.2f);

        Assert.Equal((1, 0), (Guest.Board.Manager.diceDatas[1].battleLevel, Guest.Board.Sp));
        AssertAgreement();
    }

    [Fact]
    public void The_guest_can_neither_set_figures_nor_spend_the_masters_sp()
    {
        var (mine, theirs) = (Guest.Board.Manager, Guest.RivalBoard.Manager);
        Guest.App.MakeCurrent();

        (mine.SP, theirs.HP) = (9999, 0);
        // The writes above try the guest's own copies, and these calls try to carry such figures,
        // and a dice on the other board, to the master.
        theirs.networkView.Call("UpdateRemoteSP", RoomTarget.Others, mine.OwnerId, 9999);
        mine.networkView.Call("UpdateRemoteHP", RoomTarget.Others, 0, true);
        mine.networkView.Call("RemoteSpawnDice", RoomTarget.Master, theirs.OwnerId);
        Guest.RunFor(0.2f);

        // These are the figures that the battle starts with, read on the master.
        Assert.Equal((100, 100, 3), (Master.Board.Sp, Master.RivalBoard.Sp, Master.Board.Manager.HP));
        AssertAgreement();
    }

    [Fact]
    public void A_summary_sent_again_renames_and_dresses_the_other_side_but_leaves_its_board()
    {
        Guest.App.MakeCurrent();
        Guest.Summon();
        Guest.RunFor(0.3f);
        var (rival, surface) = (Master.RivalBoard, Master.RivalBoard.Manager.diceBoard.Surface.Sprite);
        var board = rival.ToString();
        // Only these three fields change, so any other difference on the master's side would come
        // from how it takes the summary.
        var sent = Guest.Battle.playerGameData with { userName = "Renamed", level = 9, skinId = 1 };

        Guest.App.Singleton<RoomClient>().SetPlayerProperty(NetworkData.PLAYER_GAME_DATA, Json.Write(sent));
        Master.RunFor(0.3f);

        var seen = Master.Battle.opponentGameData;
        Assert.Equal(("Renamed", 9, 1), (seen?.userName, seen?.level, seen?.skinId));
        Assert.Equal("Renamed", rival.Manager.uiPanel?.playerNamePanel?.nameText.Text);
        Assert.NotEqual(surface, rival.Manager.diceBoard.Surface.Sprite);
        Assert.Equal(board, rival.ToString());
        AssertAgreement();
    }

    [Fact]
    public void A_new_master_carries_on_from_both_spawn_costs()
    {
        Master.App.MakeCurrent();
        Master.Board.Manager.SP = Master.RivalBoard.Manager.SP = 4000;
        // One summon against three gives the sides different costs, so a new master that mixed
        // them up or started afresh would be found out.
        foreach (var client in new[] { Master, Guest, Guest, Guest })
        {
            client.Summon();
            client.RunFor(0.3f);
        }
        AssertAgreement();
        var costs = (Master.Board.Grid.diceSP, Master.RivalBoard.Grid.diceSP);
        Assert.True(costs.Item2 > costs.Item1);

        TestRoomNetwork.Of(Master.App).Cut();
        RoomTestBed.WaitInRealTime(Master, () => Master.App.Singleton<RoomClient>() is { InRoom: true, IsMaster: false });
        Master.Summon();
        Master.RunFor(0.3f);

        AssertAgreement();
        // The returned client's summon must raise its own cost from where it stood and leave the
        // other side's cost alone.
        Assert.True(Master.Board.Grid.diceSP > costs.Item1);
        Assert.Equal(costs.Item2, Master.RivalBoard.Grid.diceSP);
    }
}
