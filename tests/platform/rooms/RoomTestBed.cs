using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Tests.Platform.Rooms;

/// <summary>A real server, and signed-in headless clients that share its virtual clock.</summary>
internal sealed class RoomTestBed : IDisposable
{
    public static readonly RoomOptions ForTwo = new(2, TimeSpan.FromMinutes(2), [], []);

    /// <param name="database">A database that other servers may share, rather than a new file.</param>
    public RoomTestBed(RoomSettings? settings = null, string? database = null) =>
        Server = new TestServer(World.Time, options => options with { Rooms = settings ?? new(), Database = database });

    public VirtualWorld World { get; } = new();
    public TestServer Server { get; }

    public T SignIn<T>(T host)
        where T : HeadlessHost
    {
        var auth = Server.Connect(host.App).Auth;
        if (auth.UserId is null)
            host.Await(auth.SignInAnonymously());
        return host;
    }

    public Member Connect()
    {
        var member = SignIn(new Member(World));
        member.Rooms.Connect();
        member.WaitUntil(() => member.Rooms.IsConnected);
        return member;
    }

    /// <summary>The master and the other player of the room "den", each with a stage.</summary>
    public (Member Master, Member Guest) SeatTwo()
    {
        var (master, guest) = (Connect(), Connect());
        master.Rooms.CreateRoom("den", ForTwo);
        Deliver();
        guest.Rooms.JoinRoom("den");
        Deliver();
        master.BuildStage();
        guest.BuildStage();
        return (master, guest);
    }

    /// <summary>
    /// As two games of a quick match begin their battle: each marks its seat as loaded, and the master then writes the start,
    /// which the guest hears once the server has noted the battle.
    /// </summary>
    public static void BeginBattle(VirtualWorld world, Member master, Member guest)
    {
        foreach (var member in new[] { master, guest })
        {
            member.Rooms.SetPlayerProperties(
                new() { [NetworkData.PLAYER_DID_LOAD_GAME] = true, [NetworkData.PLAYER_DID_LOAD_TEAM] = true });
        }

        TestRoomNetwork.DeliverAll(world);
        master.Rooms.SetRoomProperty(NetworkData.ROOM_START_TIME, master.Rooms.ServerTime);
        TestRoomNetwork.DeliverAll(world);
        WaitInRealTime(guest, () => guest.Rooms.Room?.Properties.ContainsKey(NetworkData.ROOM_START_TIME) == true);
    }

    /// <summary>For what the server notices in real time, such as a dead socket, however fast the virtual clock runs.</summary>
    public static void WaitInRealTime(HeadlessHost host, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Step();
            return condition();
        },
        host.Patience));

    public void Deliver() => TestRoomNetwork.DeliverAll(World);

    public void Dispose()
    {
        foreach (var host in World.Hosts.ToList())
            host.Dispose();
        Server.Dispose();
        Assert.Empty(Server.Errors);
    }
}

/// <summary>A client that writes down everything that the room tells it.</summary>
internal sealed class Member : HeadlessHost
{
    public const string Pawn = nameof(Pawn);

    private RoomView? view;

    public Member(VirtualWorld world)
        : base(world: world)
    {
        var on = Rooms.Listen(App.Root);
        on.Joined = () => Heard.Add("joined");
        on.CaughtUp = () => Heard.Add("caught up");
        on.JoinFailed = on.CreateFailed = reason => Heard.Add($"{reason}");
        on.Left = () => Heard.Add("left");
        on.Disconnected = cause => Heard.Add($"{cause}");
        on.PlayerEntered = player => Heard.Add($"{player.Seat} entered");
        on.PlayerLeft = player => Heard.Add($"{player.Seat} left");
        on.MasterChanged = player => Heard.Add($"{player.Seat} is master");
        on.RoomChanged = changes => Heard.Add($"room {string.Concat(changes)}");
        on.PlayerChanged = (player, changes) => Heard.Add($"{player.Seat} {string.Concat(changes)}");
        on.SceneRequested = App.Scenes.Load;
    }

    public List<string> Heard { get; } = [];
    public TestRoomNetwork Network => TestRoomNetwork.Of(App);
    public RoomView View => view ?? throw new InvalidOperationException("There is no stage yet.");
    public List<PawnNode> Pawns => [.. App.Root.Descendants<PawnNode>().Where(pawn => pawn.IsLive)];

    public RoomClient Rooms
    {
        get
        {
            App.MakeCurrent();
            return RoomClient.Instance;
        }
    }

    public Scene BuildStage()
    {
        App.MakeCurrent();
        var stage = App.Root.Add(new Scene { new NetworkObjectPool(new PooledObjectSet(Pawn, () => new PawnNode(Note))) });
        view = new RoomView(stage, sceneId: 1).On<string>("say", Note).On<string>("decree", Note, masterOnly: true);
        Heard.Clear();
        return stage;
    }

    public PawnNode Create(string name) => Assert.IsType<PawnNode>(Rooms.Objects.Create<PawnNode>(Pawn, Vector2.Zero, name));

    /// <summary>What has been heard since the last time.</summary>
    public string[] News()
    {
        string[] news = [.. Heard];
        Heard.Clear();
        return news;
    }

    private void Note(string text) => Heard.Add(Rooms.IsReplaying ? $"({text})" : text);
}

internal sealed class PawnNode : Node, IRoomObject
{
    private readonly Action<string> note;

    public PawnNode(Action<string> note)
    {
        this.note = note;
        View = new RoomView(this).On<string>("say", text => note($"{Name}: {text}"));
    }

    public RoomView View { get; }

    public void OnNetworkInstantiate(RoomSender sender, RoomValues data)
    {
        Name = data.At<string>(0);
        if (!sender.IsLocal)
            note($"new {Name}");
    }
}
