using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Server.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>Two players in one online battle.</summary>
public abstract class OnlineBoardTest : IDisposable
{
    private readonly Dictionary<Client, long> dropsBefore = [];

    private readonly TestServer? server;

    protected OnlineBoardTest()
    {
        Master = Client.SignedIn();
        Guest = Master.Neighbour().SignIn();
    }

    /// <summary>Two players on a server that hosts its rooms so.</summary>
    protected OnlineBoardTest(RoomSettings rooms)
    {
        var world = new VirtualWorld();
        server = new TestServer(world.Time, options => options with { Rooms = rooms });
        Master = Client.SignedIn(new ClientOptions { World = world, Server = server });
        Guest = Master.Neighbour().SignIn();
    }

    protected Client Master { get; }

    protected Client Guest { get; }

    public void Dispose()
    {
        Guest.Dispose();
        Master.Dispose();
        server?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the battle. The skills name the first dice of both decks.</summary>
    protected void Begin(params string[] skills) => BeginIn(SceneNames.OnlinePvp, skills);

    /// <summary>Starts a PvP or a co-op battle.</summary>
    protected void BeginIn(string scene, params string[] skills)
    {
        Master.Equip(skills);
        Guest.Equip(skills);
        Master.EnterRoom(rooms => rooms.CreateRoom("den", RoomTestBed.ForTwo));
        Guest.EnterRoom(rooms => rooms.JoinRoom("den"));
        Master.App.Scenes.Load(scene);
        Guest.LoadScene(scene);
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
        Assert.All([Master, Guest], client => Assert.Equal(0, DroppedCalls(client)));
    }

    /// <summary>The room messages that a client has dropped as not its peer's to send, or not fit for the board.</summary>
    protected long DroppedCalls(Client client) => Drops(client) - dropsBefore.GetValueOrDefault(client);

    /// <summary>Counts the drops of a client from here on.</summary>
    protected void ClearDrops(Client client) => dropsBefore[client] = Drops(client);

    private static long Drops(Client client) => client.App.Singleton<RoomClient>().DroppedMessages;

    /// <summary>Has the master put dice of two pips on a player's board, and waits until both boards show them.</summary>
    protected void PlaceDice(Client owner, params (int Cell, int Slot)[] dice)
    {
        Master.App.MakeCurrent();
        var (ownerId, count) = (owner.Board.Manager.OwnerId, owner.Board.Dice.Count + dice.Length);
        foreach (var (cell, slot) in dice)
            RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, ownerId, cell, slot, 2);
        Master.WaitUntil(() => Master.Board.IsSettled && Guest.Board.IsSettled && owner.Board.Dice.Count == count);
    }

    protected void AssertAgreement()
    {
        TestRoomNetwork.DeliverAll(Master.World);
        Assert.Equal(Master.Board.ToString(), Guest.RivalBoard.ToString());
        Assert.Equal(Master.RivalBoard.ToString(), Guest.Board.ToString());
    }
}
