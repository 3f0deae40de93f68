/*
 * Connects to a running room server over real WebSockets, sends it broken, excessive or ill-timed
 * traffic, and checks that the offender is closed with a status while players on the same server
 * carry on. Well-behaved players are the test bed's clients, which move on when the test thread
 * runs them through Deliver, RunFor or a wait. Offenders are mostly bare sockets: SignIn gives a
 * token, Raw an unconnected socket, OpenRaw connects it, greets and sends one frame, and
 * ReadToClose reads on to the close. Wait runs their asynchronous work off the test thread and
 * hands back the result or the exception. Tests share nothing but the constant tables, as each
 * opens beds of its own.
 */
using System.Net.WebSockets;
using Quillbrook.Kit.Hostile;
using Quillbrook.Platform;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

public class RoomServiceTests
{
    /// <summary>
    /// OpenRaw sends this before a test's own frame, and the hostile greetings are copies with a
    /// field changed. Static fields are set in the order they are written, so it has to stay above
    /// Greetings.
    /// </summary>
    private static readonly Request.Hello Hello = new("", "", "raw");

    /// <summary>
    /// Each is sent after a valid greeting, so a refusal is about the frame itself. Those made by
    /// RoomWire.Encode come from the protocol's own encoder and are refused for what they hold: a 1
    /// wrapped in twenty arrays, a text of 70,000 characters, a room for 5000. The huge frame is a
    /// single byte over the limit.
    /// </summary>
    private static readonly Dictionary<string, byte[]> BadFrames = new()
    {
        ["not MessagePack"] = [0xc1],
        ["cut short"] = [0x93, 0x01],
        ["a list that claims two billion items"] = [0xdd, 0x7f, 0xff, 0xff, 0xff],
        ["a text that claims four gigabytes"] = [0x91, 0xdb, 0xff, 0xff, 0xff, 0xff],
        ["bottomless"] = [.. Enumerable.Repeat<byte>(0x91, 100_000)],
        ["unknown request"] = [0x91, 0x63],
        ["a key that is no text"] = [0x93, 0x08, 0xc3, 0x81, 0x01, 0x01],
        ["arguments nested too deeply"] = RoomWire.Encode(new Request.Call(1, "say", Audience.Others, Buffered: false, [
            Enumerable.Range(0, 20).Aggregate((object?)1, (inner, _) => new object?[] { inner }),
        ])),
        ["a call that carries bytes"] = [0x96, 0x09, 0x01, 0xa1, 0x73, 0x01, 0xc2, 0x91, 0xc4, 0x01, 0x00],
        ["huge message"] = RoomWire.Encode(new Request.SetProperties(true, new() { ["a"] = new string('a', 70_000) })),
        ["huge frame"] = new byte[RoomLimits.MaxFrameBytes + 1],
        ["absurd room"] = RoomWire.Encode(new Request.Create("hall", RoomTestBed.ForTwo with { MaxPlayers = 5000 })),
    };

    // Whether each is welcomed. A made-up version only ever meets those who give the same one.
    private static readonly (string Name, byte[] Hello, bool IsWelcome)[] Greetings =
    [
        ("a huge version", RoomWire.Encode(Hello with { Version = HostileValues.HugeText }), false),
        ("a huge region", RoomWire.Encode(Hello with { Region = HostileValues.HugeText }), false),
        ("a huge nickname", RoomWire.Encode(Hello with { Nickname = HostileValues.HugeText }), false),
        ("a version that is a number", [0x94, 0x00, 0x0c, 0xa0, 0xa3, .. "raw"u8], false),
        ("a region that is a list", [0x94, 0x00, 0xa0, 0x91, 0xa0, 0xa3, .. "raw"u8], false),
        ("two greetings", [.. RoomWire.Encode(Hello), .. RoomWire.Encode(Hello)], false),
        ("markup and an unknown region", RoomWire.Encode(new Request.Hello("<size=400>W", "zz", "<color=#f00>W")), true),
        ("control characters", RoomWire.Encode(Hello with { Version = "a\u0000b\u202e", Nickname = "a\u0000b\n\r\tc\u202e" }), true),
    ];

    // Each is more than a client takes before it gives up on catching up, or many times what a battle sends in a second.
    private static readonly Dictionary<string, Action<Member>> Floods = new()
    {
        ["calls"] = member => Repeat(60_000, () => member.View.Call("say", RoomTarget.Others, "noise")),
        ["buffered calls"] = member => Repeat(60_000, () => member.View.Call("say", RoomTarget.OthersBuffered, "noise")),
        ["property changes"] = member => Repeat(60_000, () => member.Rooms.SetPlayerProperty("noise", 1)),
        ["large calls"] = member => Repeat(300, () => member.View.Call("say", RoomTarget.Others, new string('n', 60_000))),
    };

    /// <summary>
    /// One bed serves all the frames, so harm that any of them does to the server can still show in
    /// the call between the two seated players at the end.
    /// </summary>
    [Fact]
    public void A_bad_frame_is_refused_with_a_reason_and_harms_no_other_connection()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();

        foreach (var (name, frame) in BadFrames)
        {
            // A new account for each frame keeps a case from depending on the connections or
            // refusals of the one before.
            using var socket = OpenRaw(bed, SignIn(bed), frame);
            // The name stands on both sides so that a failure tells which frame it was.
            Assert.Equal((name, WebSocketCloseStatus.InvalidPayloadData), (name, ReadToClose(socket)));
            Assert.NotEmpty(socket.CloseStatusDescription ?? "");
        }

        master.View.Call("say", RoomTarget.Others, "still here");
        bed.Deliver();
        // The whole list is compared, so any other entry in the guest's news fails the test as
        // well.
        Assert.Equal(["still here"], guest.News());
    }

    [Fact]
    public void A_player_who_floods_a_shared_room_is_turned_away_and_the_other_plays_on()
    {
        foreach (var (name, flood) in Floods)
        {
            // A new bed for each flood, since the last one cost the guest its connection.
            using var bed = new RoomTestBed();
            var (master, guest) = bed.SeatTwo();

            flood(guest);
            guest.Rooms.Flush();
            // Losing the master's connection ends the wait too, so that this outcome fails in the
            // assertion below, with the flood's name, and not as a wait that runs out.
            RoomTestBed.WaitInRealTime(master, () => master.Heard.Contains("2 left") || !master.Rooms.IsConnected);
            // To all, not to the others: the guest should be gone by now, so the master must hear
            // its own call come back from the server.
            master.View.Call("say", RoomTarget.All, "still here");
            bed.Deliver();

            // Only the last entries count, as the master may have heard any amount of the guest's
            // noise before the server stepped in.
            Assert.Equal((name, "Rejected", "still here"), (name, guest.Heard[^1], master.Heard[^1]));
        }
    }

    [Fact]
    public void A_player_who_stores_large_properties_is_turned_away_and_a_newcomer_still_joins()
    {
        using var bed = new RoomTestBed();
        var (master, guest, newcomer) = (bed.Connect(), bed.Connect(), bed.Connect());
        // Three seats, so that the newcomer's join cannot fail for want of a place while the guest
        // still holds one.
        master.Rooms.CreateRoom("den", RoomTestBed.ForTwo with { MaxPlayers = 3 });
        bed.Deliver();
        guest.Rooms.JoinRoom("den");
        bed.Deliver();

        // Together more than a joining connection may have waiting, sent no faster than the server lets a player send.
        for (var key = 0; key < 200 && guest.Rooms.InRoom; key++)
        {
            // A new key each time makes the values add up instead of replacing one another: at
            // most 200 x 63,000 = 12,600,000 characters. Each stays below the 70,000 that
            // BadFrames has refused as a single message, so it is the sum that is tested.
            guest.Rooms.SetRoomProperty($"{key}", new string('n', 63_000));
            guest.RunFor(0.1f);
        }

        newcomer.Rooms.JoinRoom("den");
        newcomer.WaitUntil(() => newcomer.Rooms.InRoom || !newcomer.Rooms.IsConnected);

        // Key "0" is the first that the guest set. Without a room the second value is null, which
        // does not equal false, so a failed join cannot pass as a room without the key.
        Assert.Equal((true, false), (newcomer.Rooms.InRoom, newcomer.Rooms.Room?.Properties.ContainsKey("0")));
        Assert.Equal("Rejected", guest.Heard[^1]);
    }

    [Fact]
    public void Rooms_that_list_too_much_are_refused_and_the_lobby_still_reaches_a_player()
    {
        using var bed = new RoomTestBed();
        var friend = bed.Connect();
        friend.Rooms.CreateRoom("0042", RoomTestBed.ForTwo with { Listed = ["mode"], Properties = new() { ["mode"] = 1 } });
        var noisy = RoomTestBed.ForTwo with { Listed = ["note"], Properties = new() { ["note"] = new string('n', 60_000) } };

        // Together more than a connection may have waiting, each from an account of its own, as anybody may sign up.
        var squatters = Enumerable.Range(0, 210).Select(i => OpenRaw(bed, SignIn(bed), Frame(new Request.Create($"{i}", noisy))));
        // ToList opens all 210 sockets here, but the reading is deferred: ReadToClose runs only
        // when the assertion below walks through refusals. Until then the sockets stay open and
        // unread while the player enters the lobby.
        var refusals = squatters.ToList().Select(socket => ReadToClose(socket)).Distinct();
        var player = bed.Connect();
        var listed = new List<string>();
        // Set before EnterLobby, so that the first list cannot arrive unheard. Names pile up over
        // all lists, so a room that is listed twice shows twice.
        player.Rooms.Listen(player.App.Root).RoomsListed = rooms => listed.AddRange(rooms.Select(room => room.Name));
        player.Rooms.EnterLobby();
        player.WaitUntil(() => listed.Count > 0 || !player.Rooms.IsConnected);

        // Distinct leaves one status only if all the sockets were closed with the same one.
        Assert.Equal([WebSocketCloseStatus.InvalidPayloadData], refusals);
        Assert.Equal(["0042"], listed);
    }

    [Fact]
    public void A_network_lists_no_more_rooms_than_a_whole_class_waits_in_and_leaves_the_codes_to_every_other()
    {
        using var bed = new RoomTestBed();
        const string Squatting = "203.0.113.9", Other = "198.51.100.4";
        List<Rogue> rogues = [];
        Refusal? Create(string network, string code)
        {
            // The address stands in for the network, while the account is new each time, so a
            // refusal can only come from what the network has listed.
            var creator = new Rogue(bed, SignIn(bed), from: network);
            // Noted before anything is sent, so that the finally block closes it even if a later
            // step throws. Until then it stays connected, and its room stays waiting.
            rogues.Add(creator);
            creator.Send(new Request.Create(code, RoomTestBed.ForTwo));
            // The ping that Send adds is answered after the request, so once caught up a refusal
            // is already in Heard, and null means that there was none.
            creator.CatchUp();
            return creator.Heard.OfType<Notice.Refused>().FirstOrDefault()?.Reason;
        }

        try
        {
            // As many friends' rooms as a network may have waiting in the lobby, each from an account of its own, and one more.
            var codes = Enumerable.Range(0, RoomDirectory.ListedPerNetwork + 1);
            // Deferred until the assertion walks through it, which creates the rooms one by one in
            // the order of their codes. With a limit of 3, 0000 to 0002 would give null and 0003
            // TooManyListed.
            var refusals = codes.Select(code => Create(Squatting, $"{code:0000}"));
            Assert.Equal([.. Enumerable.Repeat<Refusal?>(null, RoomDirectory.ListedPerNetwork), Refusal.TooManyListed], refusals);
            Assert.Null(Create(Other, "9999"));

            // A friend who comes takes the room out of the lobby, which lets the network list another.
            using var friend = new Rogue(bed, SignIn(bed), from: Other);
            friend.Enter(new Request.Join("0000"));
            // The same code that was refused above, so the refusal must not have left it taken.
            Assert.Null(Create(Squatting, $"{RoomDirectory.ListedPerNetwork:0000}"));
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void An_account_that_opens_and_leaves_rooms_without_end_is_turned_away_and_the_lobby_hears_little_of_it()
    {
        using var bed = new RoomTestBed();
        var friend = bed.Connect();
        friend.Rooms.CreateRoom("0042", RoomTestBed.ForTwo);
        var player = bed.Connect();
        var listed = new List<string>();
        player.Rooms.Listen(player.App.Root).RoomsListed = rooms => listed.AddRange(rooms.Select(room => room.Name));
        player.Rooms.EnterLobby();
        // The first mention of 0042 has to be in before the churn begins, as the count below
        // relies on exactly one more.
        player.WaitUntil(() => listed.Contains("0042") || !player.Rooms.IsConnected);

        var listing = RoomTestBed.ForTwo with { Listed = ["note"], Properties = new() { ["note"] = new string('n', 400) } };
        // 200 pairs of opening and leaving, 400 requests, all in a single frame.
        var churn = Enumerable.Range(0, 200).SelectMany(i => new Request[] { new Request.Create($"churn{i}", listing), new Request.Leave() });
        using var churner = OpenRaw(bed, SignIn(bed), Frame([.. churn]));
        // PolicyViolation, where a malformed frame gets InvalidPayloadData: the requests are well
        // formed, and it is their number that is refused.
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, ReadToClose(churner));
        Assert.NotEmpty(churner.CloseStatusDescription ?? "");

        // Leaving makes the lobby name 0042 a second time. That serves as a marker: what the lobby
        // sent the player about the churn before it has been counted by then.
        friend.Rooms.LeaveRoom();
        player.WaitUntil(() => listed.Count(name => name == "0042") == 2 || !player.Rooms.IsConnected);
        Assert.Equal(2, listed.Count(name => name == "0042"));
        // At least one mention shows that the churn did reach the lobby, and at most 40 that the
        // 200 rooms were not all passed on.
        Assert.InRange(listed.Count(name => name.StartsWith("churn", StringComparison.Ordinal)), 1, 40);
    }

    [Fact]
    public void Frames_that_many_connections_begin_and_never_end_are_refused_and_the_battle_goes_on()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();

        // Each holds all but the last byte of the largest frame, and answers every keep-alive.
        var halves = Enumerable.Range(0, 40).Select(_ => OpenRaw(bed, SignIn(bed), [])).ToList();
        // ToList starts all 40 at once, so that the unfinished frames are held side by side and
        // not one after another.
        var refused = halves.Select(half => Task.Run(() =>
        {
            Wait(async stop =>
            {
                // The false says that more of the message is to come, so the server can neither
                // read the frame nor let go of it.
                await half.SendAsync(new byte[RoomLimits.MaxFrameBytes - 1], WebSocketMessageType.Binary, false, stop);
                return true;
            });
            return ReadToClose(half);
        })).ToList();

        // Half of the 40 is enough, as those that fit within what the server will hold may stay
        // open. Success is checked before Result, which would block on a task still running and
        // throw on a failed one.
        Assert.True(SpinWait.SpinUntil(
            () => refused.Count(close => close.IsCompletedSuccessfully && close.Result == WebSocketCloseStatus.InvalidPayloadData) >= 20,
            TimeSpan.FromSeconds(60)));
        master.View.Call("say", RoomTarget.Others, "still here");
        bed.Deliver();
        Assert.Equal(["still here"], guest.News());
        // This also ends the reads still pending on sockets that were not refused. Their tasks
        // fail then, but nothing awaits them.
        halves.ForEach(half => half.Dispose());
    }

    [Fact]
    public void A_hostile_greeting_is_refused_with_a_reason_or_welcomed_and_the_battle_goes_on()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();

        foreach (var (name, hello, isWelcome) in Greetings)
        {
            // Not OpenRaw, which would send a valid greeting first: the hostile one has to be the
            // first message on the connection.
            using var socket = Wait(async stop =>
            {
                var raw = Raw(SignIn(bed));
                await raw.ConnectAsync(SocketNetwork.AddressOf(bed.Server.Address), stop);
                await raw.SendAsync(hello, WebSocketMessageType.Binary, true, stop);
                return raw;
            });
            var answer = new byte[4096];
            var first = Wait(stop => socket.ReceiveAsync(answer, stop));
            // A close makes the first half false, so its empty payload is never read as notices.
            var welcomed = first.MessageType == WebSocketMessageType.Binary
                && RoomWire.ReadNotices(answer.AsMemory(0, first.Count))[0] is Notice.Welcome;

            Assert.Equal((name, isWelcome), (name, welcomed));
            // The close status is null until a close has been received, so an answer that is
            // neither a welcome nor a close fails here.
            if (!isWelcome)
                Assert.Equal((name, WebSocketCloseStatus.InvalidPayloadData), (name, socket.CloseStatus));
        }

        master.View.Call("say", RoomTarget.Others, "still here");
        bed.Deliver();
        Assert.Equal(["still here"], guest.News());
    }

    [Fact]
    public void A_made_up_token_is_turned_away()
    {
        using var bed = new RoomTestBed();

        var error = Assert.Throws<RoomConnectException>(() => Wait(_ => SocketNetwork.Open(bed.Server.Address, "guess", Hello)));

        Assert.Equal(DisconnectCause.NotSignedIn, error.Cause);
    }

    [Fact]
    public void A_modified_guest_can_do_nothing_that_is_the_masters_and_is_dropped_once_it_falls_silent()
    {
        using var bed = new RoomTestBed();
        var master = HostRoom(bed);
        var ant = master.Create("ant");
        bed.Deliver();

        // This socket never reads, so it never answers a keep-alive either.
        using var rogue = OpenRaw(bed, SignIn(bed), Frame(
            new Request.Join("den"),
            new Request.HandOverMaster(2),
            new Request.DestroyObject(ant.View.Id),
            new Request.CreateObject(new(2 * RoomLimits.ViewBlock, Member.Pawn, default, 0, ["forged"])),
            new Request.LoadScene("Elsewhere")));
        WaitToHear(master, "2 left");

        // Only its coming and going may be heard, so none of its other requests made news for the
        // master.
        Assert.Equal(["2 entered", "2 left"], master.News());
        Assert.Equal([ant], master.Pawns);
    }

    [Fact]
    public void A_rejoin_takes_the_seat_from_a_connection_that_still_seems_alive()
    {
        using var bed = new RoomTestBed();
        var (master, token) = (HostRoom(bed), SignIn(bed));
        using var stale = OpenRaw(bed, token, Frame(new Request.Join("den")));
        // Without this wait the rejoin could overtake the join, and there would be no seat to take
        // over.
        WaitToHear(master, "2 entered");

        var greeting = new Request.Call(1, "say", Audience.Others, Buffered: false, ["back"]);
        using var fresh = OpenRaw(bed, token, Frame(new Request.Rejoin("den"), greeting));
        WaitToHear(master, "back");

        // The order matters: the old connection leaves the seat before the new one enters it,
        // under the same number 2.
        Assert.Equal(["2 entered", "2 left", "2 entered", "back"], master.News());
    }

    [Fact]
    public void A_connection_that_does_not_greet_is_turned_away_with_a_reason()
    {
        using var bed = new RoomTestBed(new RoomSettings { GreetingTime = TimeSpan.FromMilliseconds(50) });

        // It reads, and so answers every keep-alive, but says nothing.
        using var mute = Wait(async stop =>
        {
            // Raw and not OpenRaw, which would greet.
            var socket = Raw(SignIn(bed));
            await socket.ConnectAsync(SocketNetwork.AddressOf(bed.Server.Address), stop);
            return socket;
        });

        Assert.Equal(WebSocketCloseStatus.PolicyViolation, ReadToClose(mute));
        Assert.NotEmpty(mute.CloseStatusDescription ?? "");
    }

    [Fact]
    public void An_account_holds_a_few_connections_and_the_oldest_gives_way_to_a_new_one()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        var token = guest.App.Get<Backend>().Auth.Token!;

        // Connections that went quiet, as those of a lost network do before the server notices.
        var stale = Enumerable.Range(0, RoomService.MaxConnectionsPerAccount).Select(_ => OpenRaw(bed, token, [])).ToList();
        WaitToHear(guest, "Rejected");
        WaitToHear(master, "2 left");
        Assert.True(guest.Rooms.ReconnectAndRejoin());
        WaitToHear(master, "2 entered");

        Assert.Equal(["left", "Rejected", "joined", "caught up"], guest.News());
        // The guest's return was again one too many, and by then the first of the stale
        // connections was the oldest.
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, ReadToClose(stale[0]));
        Assert.NotEmpty(stale[0].CloseStatusDescription ?? "");
        stale.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void A_region_that_is_held_elsewhere_is_redirected_but_never_to_plain_http_abroad()
    {
        using var far = new RoomTestBed();
        var regions = new Dictionary<string, Uri> { ["us"] = far.Server.Address, ["eu"] = new("http://rooms.invalid/") };
        using var near = new RoomTestBed(new RoomSettings { Regions = regions });
        // The token is one that the near server knows, so NotSignedIn cannot be its own answer.
        DisconnectCause Ask(string region) => Assert.Throws<RoomConnectException>(
            () => Wait(_ => SocketNetwork.Open(near.Server.Address, SignIn(near), Hello with { Region = region }))).Cause;

        // The far server has a database of its own, so being turned away shows that it was the one asked.
        Assert.Equal(DisconnectCause.NotSignedIn, Ask("us"));
        Assert.Equal(DisconnectCause.Rejected, Ask("eu"));
    }

    /// <summary>
    /// The room is delivered before the stage is built, so the master is in it by then. Guests find
    /// it by the name "den".
    /// </summary>
    private static Member HostRoom(RoomTestBed bed)
    {
        var master = bed.Connect();
        master.Rooms.CreateRoom("den", RoomTestBed.ForTwo);
        bed.Deliver();
        master.BuildStage();
        return master;
    }

    /// <summary>
    /// Returns at once if Heard already holds the text, so it has to be news that has not come yet.
    /// </summary>
    private static void WaitToHear(Member member, string news) =>
        RoomTestBed.WaitInRealTime(member, () => member.Heard.Contains(news));

    /// <summary>
    /// Writes to the server's database directly, without a request. A test that needs two
    /// connections on one account calls this once and uses the token twice.
    /// </summary>
    private static string SignIn(RoomTestBed bed) => bed.Server.Write(db => AccountBook.SignIn(db, null)).Token;

    /// <summary>
    /// The requests follow one another with nothing in between, and the server takes them in this
    /// order from one message.
    /// </summary>
    private static byte[] Frame(params Request[] requests) => [.. requests.SelectMany(RoomWire.Encode)];

    /// <summary>
    /// Greeting and frame go as two messages, and an empty frame is still sent, as a message
    /// without content. Nothing is read here, so a refusal shows only once the caller reads. The
    /// caller disposes of the socket.
    /// </summary>
    private static ClientWebSocket OpenRaw(RoomTestBed bed, string token, byte[] frame) => Wait(async stop =>
    {
        var socket = Raw(token);
        await socket.ConnectAsync(SocketNetwork.AddressOf(bed.Server.Address), stop);
        await socket.SendAsync(Frame(Hello), WebSocketMessageType.Binary, true, stop);
        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, stop);
        return socket;
    });

    private static void Repeat(int times, Action act)
    {
        for (var i = 0; i < times; i++)
            act();
    }

    /// <summary>
    /// The zero interval stops the client's own keep-alives, so the socket sends nothing unasked.
    /// It answers the server's pings only while a receive is running, which is how a test chooses
    /// between a live connection and a silent one. Headers must be set before connecting.
    /// </summary>
    private static ClientWebSocket Raw(string token)
    {
        var socket = new ClientWebSocket { Options = { KeepAliveInterval = TimeSpan.Zero } };
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        return socket;
    }

    /// <summary>
    /// Skips whatever comes before the close, such as the welcome. Each receive has a minute of its
    /// own, and a connection that drops without a close throws instead of returning.
    /// </summary>
    private static WebSocketCloseStatus? ReadToClose(ClientWebSocket socket)
    {
        while (Wait(stop => socket.ReceiveAsync(new byte[4096], stop)).MessageType != WebSocketMessageType.Close)
            continue;
        return socket.CloseStatus;
    }

    // Off the test's thread, whose continuations only run in a client's frames.
    private static T Wait<T>(Func<CancellationToken, Task<T>> work)
    {
        // The limit works only through the token: work that ignores it, as the calls to
        // SocketNetwork.Open do, is not cut short.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // GetResult throws the work's own exception, where Result would wrap it in an
        // AggregateException and the tests that expect a RoomConnectException would fail.
        return Task.Run(() => work(patience.Token)).GetAwaiter().GetResult();
    }
}
