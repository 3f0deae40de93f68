using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class OnlineBoardTests : IDisposable
{
    private readonly Client master = Client.SignedIn();
    private readonly Client guest;

    public OnlineBoardTests()
    {
        guest = master.Neighbour().SignIn();
        Enter(master, rooms => rooms.CreateRoom("den", RoomTestBed.ForTwo));
        Enter(guest, rooms => rooms.JoinRoom("den"));
        master.App.Scenes.Load(SceneNames.OnlinePvp);
        guest.LoadScene(SceneNames.OnlinePvp);
        guest.WaitUntil(() => !guest.Board.Manager.paused && guest.CanReach(guest.SummonButton));
    }

    public void Dispose()
    {
        guest.Dispose();
        master.Dispose();
    }

    [Fact]
    public void Both_clients_hold_the_same_boards_after_play_and_after_a_rejoin()
    {
        TestRoomNetwork.Of(guest.App).Delay = 0.1f;
        master.App.MakeCurrent();
        master.Board.Manager.SP = master.RivalBoard.Manager.SP = 4000;

        PlayBoth(seconds: 40);
        AssertAgreement();
        Assert.Contains(guest.Board.Dice, dice => dice.Pips > 1);
        Assert.Contains(guest.Board.Manager.diceDatas, slot => slot.battleLevel > 0);

        TestRoomNetwork.Of(master.App).Cut();
        RoomTestBed.WaitInRealTime(master, () => master.App.Singleton<RoomClient>() is { InRoom: true, IsMaster: false });
        PlayBoth(seconds: 10);
        AssertAgreement();
    }

    [Fact]
    public void A_power_up_that_the_master_refuses_is_applied_nowhere()
    {
        guest.App.MakeCurrent();
        GameManager.Instance?.RequestPowerUp(1);
        GameManager.Instance?.RequestPowerUp(1);
        GameManager.Instance?.RequestPowerUp(77);
        guest.RunFor(0.2f);

        Assert.Equal((1, 0), (guest.Board.Manager.diceDatas[1].battleLevel, guest.Board.Sp));
        AssertAgreement();
    }

    [Fact]
    public void The_guest_can_neither_set_figures_nor_spend_the_masters_sp()
    {
        var (mine, theirs) = (guest.Board.Manager, guest.RivalBoard.Manager);
        guest.App.MakeCurrent();

        (mine.SP, theirs.HP) = (9999, 0);
        theirs.networkView.Call("UpdateRemoteSP", RoomTarget.Others, mine.OwnerId, 9999);
        mine.networkView.Call("UpdateRemoteHP", RoomTarget.Others, 0, true);
        mine.networkView.Call("RemoteSpawnDice", RoomTarget.Master, theirs.OwnerId);
        guest.RunFor(0.2f);

        Assert.Equal((100, 100, 3), (master.Board.Sp, master.RivalBoard.Sp, master.Board.Manager.HP));
        AssertAgreement();
    }

    private static void Enter(Client client, Action<RoomClient> enter)
    {
        client.App.MakeCurrent();
        var rooms = RoomClient.Instance;
        rooms.Connect();
        client.WaitUntil(() => rooms.IsConnected);
        enter(rooms);
        client.WaitUntil(() => rooms.InRoom);
    }

    private void PlayBoth(float seconds)
    {
        AutoPlayer[] players = [new(master), new(guest)];
        for (var frames = seconds / VirtualWorld.FrameSeconds; frames > -60; frames--)
        {
            foreach (var player in players)
            {
                player.IsResting = frames < 0;
                player.Tick();
            }
            master.Step();
        }
    }

    private void AssertAgreement()
    {
        TestRoomNetwork.DeliverAll(master.World);
        Assert.Equal(master.Board.ToString(), guest.RivalBoard.ToString());
        Assert.Equal(master.RivalBoard.ToString(), guest.Board.ToString());
    }
}
