using Quillbrook.Game.Application;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>Two players in one online battle.</summary>
public abstract class OnlineBoardTest : IDisposable
{
    protected OnlineBoardTest() => Guest = Master.Neighbour().SignIn();

    protected Client Master { get; } = Client.SignedIn();

    protected Client Guest { get; }

    public void Dispose()
    {
        Guest.Dispose();
        Master.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the battle. The skills name the first dice of both decks.</summary>
    protected void Begin(params string[] skills)
    {
        Master.Equip(skills);
        Guest.Equip(skills);
        Enter(Master, rooms => rooms.CreateRoom("den", RoomTestBed.ForTwo));
        Enter(Guest, rooms => rooms.JoinRoom("den"));
        Master.App.Scenes.Load(SceneNames.OnlinePvp);
        Guest.LoadScene(SceneNames.OnlinePvp);
        Guest.WaitUntil(() => !Guest.Board.Manager.paused && Guest.CanReach(Guest.SummonButton));
    }

    protected void PlayBoth(float seconds)
    {
        AutoPlayer[] players = [new(Master), new(Guest)];
        for (var frames = seconds / VirtualWorld.FrameSeconds; frames > -60; frames--)
        {
            foreach (var player in players)
            {
                player.IsResting = frames < 0;
                player.Tick();
            }
            Master.Step();
        }
    }

    protected void AssertAgreement()
    {
        TestRoomNetwork.DeliverAll(Master.World);
        Assert.Equal(Master.Board.ToString(), Guest.RivalBoard.ToString());
        Assert.Equal(Master.RivalBoard.ToString(), Guest.Board.ToString());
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
}
