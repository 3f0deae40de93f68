using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Net.WebSockets;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

/// <summary>What a modified game may store in a room, or do in it, and what the other players still get from the room.</summary>
public class HostileRoomMateTests
{
    private const int LongKey = 60_000;

    // Each is what a guest sends from its own connection in the master's room, frame by frame, within the send allowance.
    // The smaller buffer lets a joining player's backlog fill with less than a send allowance's worth of keys.
    private static readonly (string Name, RoomSettings Settings, Request[] Hoard)[] Hoards =
    [
        ("its own value nested as deeply as a change may carry it", new(), [Mine(new() { ["deep"] = Nested(10) })]),
        ("its own keys as long as a message holds", new() { BufferBytes = 64 * 1024 },
            [.. Enumerable.Range(0, 80).Select(key => Mine(new() { [$"{key}".PadRight(LongKey, 'k')] = 1 }))]),
        ("every key that a room may hold", new(),
            [new Request.SetProperties(OfRoom: true, Keys(Enumerable.Range(0, RoomLimits.MaxProperties), 1))]),
    ];

    // Each is what a guest stores, on its seat and on the room, and whether the room keeps it. Read back, a few KiB of empty
    // maps or of small numbers held a hundred times the memory that they took to send.
    private static readonly (string Name, RoomProperties Change, bool IsKept)[] Stored =
    [
        ("a battle's data as a text", new() { ["kept"] = new string('{', RoomLimits.MaxPropertyBytes - 8) }, true),
        ("a player's state of each wave up to the last", new() { ["kept"] = Many(1025, () => 3) }, true),
        ("thousands of empty maps", Keys(Enumerable.Range(0, 8), Many(1000, () => new RoomProperties())), false),
        ("thousands of numbers", Keys(Enumerable.Range(0, 8), Many(1000, () => 1)), false),
    ];

    [Fact]
    public void A_value_that_a_room_would_hold_as_far_more_than_it_took_to_send_is_refused_and_the_games_own_are_kept()
    {
        foreach (var (name, change, isKept) in Stored)
        {
            using var bed = new RoomTestBed();
            var master = bed.Connect();
            master.Rooms.CreateRoom("den", RoomTestBed.ForTwo);
            bed.Deliver();
            using var rogue = new Rogue(bed, SignIn(bed));
            rogue.Enter(new Request.Join("den"));
            rogue.Send(Mine(change), new Request.SetProperties(OfRoom: true, change));
            rogue.CatchUp();
            bool Holds(RoomProperties? properties) => properties?.Count > 0;
            var room = master.Rooms.Room;
            RoomTestBed.WaitInRealTime(master, () =>
            {
                bed.Deliver();
                return Holds(room?.Properties) || master.Heard.Contains("2 left");
            });

            Assert.Equal((name, isKept, isKept, !isKept),
                (name, Holds(room?.Players.Last().Properties), Holds(room?.Properties), rogue.HasClosed));
        }

        // Nor does a room keep such a value from its creation.
        using var hall = new RoomTestBed();
        using var creator = new Rogue(hall, SignIn(hall));
        creator.Send(new Request.Create("hall", RoomTestBed.ForTwo with { Properties = Stored[2].Change }));
        creator.CatchUp();
        Assert.True(creator.HasClosed);
    }

    [Fact]
    public void Nothing_that_a_room_mate_stores_keeps_the_master_from_playing_on_or_a_newcomer_from_joining()
    {
        foreach (var (name, settings, hoard) in Hoards)
        {
            using var bed = new RoomTestBed(settings);
            var master = bed.Connect();
            master.Rooms.CreateRoom("den", RoomTestBed.ForTwo with { MaxPlayers = 3 });
            bed.Deliver();
            using var rogue = new Rogue(bed, SignIn(bed));
            rogue.Enter(new Request.Join("den"));
            rogue.Send(hoard);
            rogue.CatchUp();
            bed.Deliver();

            master.Rooms.SetRoomProperty("wave", 4);
            bed.Deliver();
            var newcomer = bed.Connect();
            newcomer.Rooms.JoinRoom("den");
            RoomTestBed.WaitInRealTime(newcomer, () => newcomer.Heard.Contains("caught up") || !newcomer.Rooms.IsConnected);

            Assert.Equal((name, true, true), (name, master.Rooms.InRoom, newcomer.Rooms.InRoom));
            Assert.Equal((name, 4), (name, newcomer.Rooms.Room?.Properties.Get("wave", 0)));
        }
    }

    [Fact]
    public void A_master_that_comes_back_again_and_again_costs_the_others_no_more_than_it_may_send()
    {
        using var bed = new RoomTestBed();
        using var rogue = new Rogue(bed, SignIn(bed));
        rogue.Enter(new Request.Create("den", RoomTestBed.ForTwo));
        using var guest = new Rogue(bed, SignIn(bed), reads: false);
        guest.Send(new Request.Join("den"));
        Until(() => rogue.Heard.Any(notice => notice is Notice.PlayerEntered));

        // Each return tells the guest all that the seat holds, some 1 MiB.
        var value = new string('v', 4000);
        var full = Enumerable.Range(0, RoomLimits.MaxProperties).Chunk(15).Select(keys => Mine(Keys(keys, value)));
        rogue.Send([.. full, .. Returns("den")]);
        rogue.CatchUp();

        Assert.True(guest.HearsBack());
    }

    [Fact]
    public void A_room_mate_that_comes_back_for_as_long_as_it_likes_leaves_the_master_a_way_back()
    {
        using var bed = new RoomTestBed();
        var token = SignIn(bed);
        using var master = new Rogue(bed, token);
        master.Enter(new Request.Create("den", RoomTestBed.ForTwo));
        using var rogue = new Rogue(bed, SignIn(bed));
        rogue.Enter(new Request.Join("den"));

        // Each return takes a block of ids, and there are some two thousand of them in an int.
        var returns = Returns("den");
        for (var burst = 0; burst < 120 && !rogue.HasClosed; burst++)
        {
            rogue.Send(returns);
            rogue.CatchUp();
            bed.World.Time.Advance(TimeSpan.FromSeconds(20));
        }

        // As a game does that has lost its connection before the server has noticed.
        using var back = new Rogue(bed, token);
        back.Send(new Request.Rejoin("den"));
        Assert.True(back.HearsBack());

        Assert.Contains(back.Heard, notice => notice is Notice.Joined);
    }

    [Fact]
    public void A_room_mate_that_fills_its_share_with_the_smallest_calls_leaves_the_master_a_quick_way_back()
    {
        using var bed = new RoomTestBed();
        var master = bed.Connect();
        master.Rooms.CreateRoom("den", RoomTestBed.ForTwo);
        bed.Deliver();
        master.BuildStage();
        using var rogue = new Rogue(bed, SignIn(bed));
        rogue.Enter(new Request.Join("den"));

        // The smallest buffered calls there are, until its share of what the room keeps is full, no faster than it may send.
        var calls = Enumerable.Repeat<Request>(new Request.Call(1, "s", Audience.Others, Buffered: true, []), 4000).ToArray();
        for (var frame = 0; frame < 140; frame++)
        {
            rogue.Send(calls);
            rogue.CatchUp();
            bed.Deliver();
            bed.World.Time.Advance(TimeSpan.FromSeconds(5));
        }

        master.Network.Cut();
        Until(() => rogue.Heard.Any(notice => notice is Notice.PlayerLeft));
        master.Step(1);
        var waited = Stopwatch.StartNew();
        Assert.True(master.Rooms.ReconnectAndRejoin());
        RoomTestBed.WaitInRealTime(master, () => master.Heard.Contains("caught up"));

        // Each replayed call is a notice that the game handles, and half a million of them kept it busy for seconds.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 2);
    }

    [Fact]
    public void A_master_that_fills_the_room_with_objects_and_steps_down_leaves_the_next_master_room_for_its_own()
    {
        using var bed = new RoomTestBed();
        using var rogue = new Rogue(bed, SignIn(bed));
        rogue.Enter(new Request.Create("den", RoomTestBed.ForTwo));
        using var heir = new Rogue(bed, SignIn(bed));
        heir.Enter(new Request.Join("den"));
        var firstId = heir.Heard.OfType<Notice.Joined>().Single().FirstViewId;

        // As many objects as the whole room would hold, as fast as the rogue may send them.
        var next = rogue.Heard.OfType<Notice.Joined>().Single().FirstViewId;
        for (var burst = 0; burst < 25 && !rogue.HasClosed; burst++)
        {
            rogue.Send([.. Enumerable.Range(next, 4_000).Select(Pawn)]);
            rogue.CatchUp();
            next += 4_000;
            bed.World.Time.Advance(TimeSpan.FromSeconds(5));
        }

        rogue.Send(new Request.HandOverMaster(2));
        rogue.CatchUp();
        Until(() => heir.Heard.Any(notice => notice is Notice.MasterChanged { Seat: 2 }));
        heir.Send([.. Enumerable.Range(firstId, 100).Select(Pawn)]);

        Assert.True(heir.HearsBack());
        Assert.Equal(100, rogue.Heard.Count(notice => notice is Notice.ObjectCreated created && created.Info.ViewId >= firstId));
    }

    [Fact]
    public void A_listing_nested_as_deeply_as_a_room_may_be_created_with_keeps_nobody_out_of_the_lobby()
    {
        using var bed = new RoomTestBed();
        var friend = bed.Connect();
        friend.Rooms.CreateRoom("0042", RoomTestBed.ForTwo);
        var deep = RoomTestBed.ForTwo with { Listed = ["deep"], Properties = new() { ["deep"] = Nested(10) } };
        using var rogue = new Rogue(bed, SignIn(bed));
        rogue.Send(new Request.Create("0666", deep));

        var player = bed.Connect();
        var listed = new List<string>();
        player.Rooms.Listen(player.App.Root).RoomsListed = rooms => listed.AddRange(rooms.Select(room => room.Name));
        player.Rooms.EnterLobby();
        RoomTestBed.WaitInRealTime(player, () => listed.Contains("0042") || !player.Rooms.IsConnected);

        Assert.True(player.Rooms.IsConnected);
        Assert.Contains("0042", listed);
    }

    [Fact]
    public void Room_mates_that_stop_reading_are_let_go_with_a_reason_while_the_others_play_on_and_come_back_whole()
    {
        // Less for all to share than the default, so that a few who stop reading are enough to use it up.
        using var bed = new RoomTestBed(new() { SharedBacklogBytes = 2 * 1024 * 1024 });
        var master = bed.Connect();
        master.Rooms.CreateRoom("den", RoomTestBed.ForTwo with { MaxPlayers = 8 });
        bed.Deliver();
        master.BuildStage();
        using var flooder = new Rogue(bed, SignIn(bed));
        flooder.Enter(new Request.Join("den"));
        using var mate = new Rogue(bed, SignIn(bed));
        mate.Enter(new Request.Join("den"));
        var laggards = Enumerable.Range(0, 5).Select(_ => new Rogue(bed, SignIn(bed), reads: false)).ToList();
        try
        {
            laggards.ForEach(laggard => laggard.Send(new Request.Join("den")));
            RoomTestBed.WaitInRealTime(master, () => master.Heard.Contains("8 entered"));

            // What two players keep for a returning one, more than a connection holds on its own, as fast as each may send
            // it to its seven mates.
            var kept = Enumerable.Repeat(Say("k", 2000, buffered: true), 4).ToArray();
            for (var second = 0; second < 100; second++)
            {
                flooder.Send(kept);
                mate.Send(kept);
                flooder.CatchUp();
                mate.CatchUp();
                bed.World.Time.Advance(TimeSpan.FromSeconds(1));
            }

            // More than those who do not read may hold together, as fast as the flooder may send it. Those let go read at once,
            // as a peer that takes nothing for a few seconds after that hears no reason.
            for (var burst = 0; burst < 200; burst++)
            {
                flooder.Send(Say("f", 30_000, buffered: false));
                flooder.CatchUp();
                // The honest mate reads all of it as it comes, however busy the machine is.
                Assert.True(burst % 20 != 0 || mate.HearsBack());
                bed.World.Time.Advance(TimeSpan.FromSeconds(4));
            }

            var heard = laggards.AsParallel().WithDegreeOfParallelism(laggards.Count).Select(laggard => laggard.HearsBack()).ToList();
            Assert.All(heard, Assert.False);
            Assert.All(laggards, laggard => Assert.Equal(RoomSocket.FellBehind, laggard.CloseReason));
            Assert.False(flooder.HasClosed);
            Assert.True(mate.HearsBack());
            RoomTestBed.WaitInRealTime(master, () => master.Heard.Contains("7 left"));
            Assert.True(master.Rooms.InRoom);

            master.Network.Cut();
            Until(() => mate.Heard.Any(notice => notice is Notice.PlayerLeft { Seat: 1 }));
            master.Step(1);
            master.Heard.Clear();
            Assert.True(master.Rooms.ReconnectAndRejoin());
            RoomTestBed.WaitInRealTime(master, () => master.Heard.Contains("caught up"));
            Assert.Equal(800, master.Heard.Count(heard => heard.StartsWith("(k", StringComparison.Ordinal)));
        }
        finally
        {
            laggards.ForEach(laggard => laggard.Dispose());
        }
    }

    [Fact]
    public void Rooms_that_one_network_fills_keep_no_more_of_it_than_its_share_and_give_back_what_they_kept_as_they_close()
    {
        // A room keeps 64 KiB and a seat half of it; the seats of one network keep 128 KiB across the rooms, four seats' worth.
        using var bed = new RoomTestBed(new() { BufferBytes = 64 * 1024, NetworkReplayBytes = 128 * 1024 });
        const string Flooding = "203.0.113.9", Honest = "198.51.100.4";
        using var lobby = new Rogue(bed, SignIn(bed));
        lobby.Send(new Request.WatchLobby(true));
        List<Rogue> rogues = [];
        try
        {
            var rooms = Enumerable.Range(0, 5).Select(room => ($"hoard{room}", Flooding)).Append(("class", Honest)).ToList();
            var tokens = rooms.ConvertAll(room => Hoard(bed, room.Item1, room.Item2, rogues));

            // The fifth room of the network keeps none of what its master sends, which costs that room its way back and no more.
            var returns = rooms.Zip(tokens, (room, token) => MayReturn(bed, token, room.Item1, room.Item2, rogues));
            Assert.Equal([true, true, true, true, false, true], returns);

            // As the network's rooms close, it may keep as much again.
            rogues.ForEach(rogue => rogue.Dispose());
            Until(() => lobby.Heard.OfType<Notice.RoomList>().SelectMany(list => list.Rooms)
                .Count(listing => !listing.IsOpen && listing.Name.StartsWith("hoard", StringComparison.Ordinal)) == 5);
            var again = Hoard(bed, "again", Flooding, rogues);
            Assert.True(MayReturn(bed, again, "again", Flooding, rogues));
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void Objects_that_one_network_creates_across_its_rooms_past_its_share_are_dropped_and_given_back_as_its_rooms_close()
    {
        // A seat may create half of a room's objects; the seats of one network hold 300 across the rooms.
        using var bed = new RoomTestBed(new() { NetworkObjects = 300 });
        const string Flooding = "203.0.113.9", Honest = "198.51.100.4";
        using var lobby = new Rogue(bed, SignIn(bed));
        lobby.Send(new Request.WatchLobby(true));
        List<Rogue> rogues = [];
        try
        {
            // Each master creates 200 objects, and its mate from another network hears what its room kept.
            string[] networks = [Flooding, Flooding, Honest];
            var kept = networks.Select((network, room) => Create(bed, $"den{room}", network, 200, rogues)).ToList();
            Assert.Equal([200, 100, 200], kept);

            // What a master destroys it may create again.
            var (master, mate) = (rogues[2], rogues[3]);
            var first = master.Heard.OfType<Notice.Joined>().Single().FirstViewId;
            master.Send([.. Enumerable.Range(first, 50).Select(view => new Request.DestroyObject(view))]);
            master.Send([.. Enumerable.Range(first + 200, 100).Select(Pawn)]);
            master.CatchUp();
            Assert.True(mate.HearsBack());
            Assert.Equal(150, mate.Heard.Count(notice => notice is Notice.ObjectCreated));

            // The other network's room plays on, and as the flooding network's rooms close it may create as many again.
            Assert.True(rogues[5].HearsBack());
            rogues.Take(4).ToList().ForEach(rogue => rogue.Dispose());
            Until(() => lobby.Heard.OfType<Notice.RoomList>().SelectMany(list => list.Rooms)
                .Count(listing => !listing.IsOpen && listing.Name is "den0" or "den1") == 2);
            Assert.Equal(200, Create(bed, "again", Flooding, 200, rogues));
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void Values_that_one_network_stores_past_its_share_are_refused_and_given_back_as_they_are_written_over_or_their_rooms_close()
    {
        // Four keys of a thousand numbers weigh some 4,060; the seats of one network may store 10,000 across the rooms.
        using var bed = new RoomTestBed(new() { NetworkValues = 10_000 });
        const string Flooding = "203.0.113.9", Honest = "198.51.100.4";
        var hoard = Keys(Enumerable.Range(0, 4), Many(1000, () => 1));
        List<Rogue> rogues = [];
        try
        {
            // On the room and on a seat alike; the third room of the network stores none of it, and the other network's does.
            (string Network, bool OfRoom)[] rooms = [(Flooding, true), (Flooding, false), (Flooding, true), (Honest, false)];
            var kept = rooms.Select((room, at) => Store(bed, $"den{at}", room.Network, hoard, room.OfRoom, rogues)).ToList();
            Assert.Equal([true, true, false, true], kept);
            Assert.Equal(WireRequest.TooManyValues, rogues[4].CloseReason);
            using var creator = new Rogue(bed, SignIn(bed), from: Flooding);
            creator.Send(new Request.Create("hoard", RoomTestBed.ForTwo with { Properties = hoard }));
            creator.CatchUp();
            Assert.Equal(WireRequest.TooManyValues, creator.CloseReason);

            // What a mate of another network writes over is given back to the network that wrote it.
            var mate = rogues[1];
            mate.Send(new Request.SetProperties(OfRoom: true, Keys(Enumerable.Range(0, 4), 1)));
            Assert.True(mate.HearsBack());
            Assert.True(Store(bed, "again", Flooding, hoard, ofRoom: false, rogues));

            // As the network's rooms close, it may store its whole share again.
            rogues.Where((_, at) => at is < 4 or >= 8).ToList().ForEach(rogue => rogue.Dispose());
            Until(() => new[] { "den0", "den1", "again" }.All(room => IsGone(bed, room)));
            var last = new[] { "last0", "last1" }.Select(room => Store(bed, room, Flooding, hoard, ofRoom: true, rogues));
            Assert.Equal([true, true], last);
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void A_class_of_forty_behind_one_address_stores_the_games_largest_values_in_its_rooms()
    {
        using var bed = new RoomTestBed();
        const string School = "203.0.113.9";
        var waves = new RoomProperties { [NetworkData.PLAYER_GAME_WAVE] = Many(1025, () => 3), ["name"] = "a player" };
        List<Rogue> rogues = [];
        try
        {
            // Twenty rooms of two, each player storing its state of each wave at the last, over and over, and the room its own.
            var kept = Enumerable.Range(0, 20)
                .Select(room => Store(bed, $"class{room}", School, waves, ofRoom: false, rogues, School)).ToList();
            Assert.All(kept, Assert.True);
            foreach (var rogue in rogues)
            {
                rogue.Send([.. Enumerable.Repeat(Mine(waves), 5), new Request.SetProperties(OfRoom: true, waves)]);
                Assert.True(rogue.HearsBack());
            }
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void Room_connections_of_one_network_past_its_share_are_turned_away_with_the_reason_and_other_networks_still_come_in()
    {
        using var bed = new RoomTestBed(new() { NetworkSockets = 3 });
        const string Crowding = "203.0.113.9", Other = "198.51.100.4";
        List<Rogue> rogues = [];
        try
        {
            // Each of its own account, as a class behind one address is.
            var many = Enumerable.Range(0, 4).Select(_ => new Rogue(bed, SignIn(bed), from: Crowding)).ToList();
            rogues.AddRange(many);
            Assert.Equal([true, true, true, false], many.Select(rogue => rogue.HearsBack()));
            Until(() => many[3].HasClosed);
            Assert.Equal(RoomService.Crowded, many[3].CloseReason);

            var other = new Rogue(bed, SignIn(bed), from: Other);
            rogues.Add(other);
            other.Enter(new Request.Create("den", RoomTestBed.ForTwo));

            // A connection that ends gives its place back, once the server has noticed.
            many[0].Dispose();
            Until(() =>
            {
                rogues.Add(new Rogue(bed, SignIn(bed), from: Crowding));
                return rogues[^1].HearsBack();
            });
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    [Fact]
    public void A_class_of_forty_behind_one_address_plays_in_its_rooms_with_all_its_objects()
    {
        using var bed = new RoomTestBed();
        const string School = "203.0.113.9";
        List<Rogue> rogues = [];
        try
        {
            // Twenty rooms of two, each master with a long co-op battle's objects several times over.
            var kept = Enumerable.Range(0, 20).Select(room => Create(bed, $"class{room}", School, 300, rogues, mateFrom: School));
            Assert.All(kept, objects => Assert.Equal(300, objects));
        }
        finally
        {
            rogues.ForEach(rogue => rogue.Dispose());
        }
    }

    // Creates the room from the network, with a mate from another, and as many objects in it as asked; gives how many the mate
    // was told of.
    private static int Create(
        RoomTestBed bed, string room, string network, int objects, List<Rogue> rogues, string mateFrom = "192.0.2.7")
    {
        var master = new Rogue(bed, SignIn(bed), from: network);
        var mate = new Rogue(bed, SignIn(bed), from: mateFrom);
        rogues.AddRange([master, mate]);
        master.Enter(new Request.Create(room, RoomTestBed.ForTwo));
        mate.Enter(new Request.Join(room));
        var first = master.Heard.OfType<Notice.Joined>().Single().FirstViewId;
        master.Send([.. Enumerable.Range(first, objects).Select(Pawn)]);
        master.CatchUp();
        Assert.True(mate.HearsBack());
        return mate.Heard.Count(notice => notice is Notice.ObjectCreated);
    }

    // Creates the room from the network, with a mate from another, and stores the change from the master; gives whether the
    // mate was told of it.
    private static bool Store(
        RoomTestBed bed, string room, string network, RoomProperties change, bool ofRoom, List<Rogue> rogues,
        string mateFrom = "192.0.2.7")
    {
        var master = new Rogue(bed, SignIn(bed), from: network);
        var mate = new Rogue(bed, SignIn(bed), from: mateFrom);
        rogues.AddRange([master, mate]);
        master.Enter(new Request.Create(room, RoomTestBed.ForTwo));
        mate.Enter(new Request.Join(room));
        master.Send(new Request.SetProperties(ofRoom, change));
        master.CatchUp();
        Assert.True(mate.HearsBack());
        return mate.Heard.Any(notice => notice is Notice.PropertiesChanged { Changes.Count: > 1 });
    }

    private static bool IsGone(RoomTestBed bed, string room)
    {
        using var probe = new Rogue(bed, SignIn(bed));
        probe.Send(new Request.Join(room));
        probe.CatchUp();
        return probe.Heard.Contains(new Notice.Refused(Refusal.NoSuchRoom));
    }

    // Creates the room from the network and fills most of its master's share of what the room keeps; gives the master's token.
    private static string Hoard(RoomTestBed bed, string room, string network, List<Rogue> rogues)
    {
        var token = SignIn(bed);
        var master = new Rogue(bed, token, from: network);
        rogues.Add(master);
        master.Enter(new Request.Create(room, RoomTestBed.ForTwo));
        master.Send([.. Enumerable.Repeat(Say("h", 1000, buffered: true), 24)]);
        master.CatchUp();
        return token;
    }

    // As a game does that has lost its connection before the server has noticed.
    private static bool MayReturn(RoomTestBed bed, string token, string room, string network, List<Rogue> rogues)
    {
        var back = new Rogue(bed, token, from: network);
        rogues.Add(back);
        back.Send(new Request.Rejoin(room));
        back.CatchUp();
        return back.Heard.Any(notice => notice is Notice.Joined)
            && !back.Heard.Any(notice => notice is Notice.Refused);
    }

    // What each mate sends a second: as much as one could send before, or in a room for more, what one may send alone.
    public static TheoryData<int, int, int> Floods => new()
    {
        { 2, 1, 15 },
        { 4, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_player_on_a_megabit_link_stays_master_and_in_step_while_mates_flood_it_for_a_minute(
        int seats, int mates, int calls)
    {
        using var bed = new RoomTestBed();
        var master = bed.SignIn(new Member(bed.World));
        master.Network.ReadBytesPerSecond = 125_000;
        master.Rooms.Connect();
        master.WaitUntil(() => master.Rooms.IsConnected);
        master.Rooms.CreateRoom("den", RoomTestBed.ForTwo with { MaxPlayers = seats });
        bed.Deliver();
        master.BuildStage();
        var tokens = Enumerable.Range(0, mates).Select(_ => SignIn(bed)).ToList();
        var rogues = tokens.Select(token => new List<Rogue> { new(bed, token) }).ToList();
        try
        {
            rogues.ForEach(mate => mate[0].Enter(new Request.Join("den")));

            // A call at a time, and back on a new connection once cut off. A second of the server's clock takes a little less
            // in real time, as the link carries more than what a room mate may send in a second.
            var flood = Say("f", 60_000, buffered: false);
            for (var second = 0; second < 60; second++)
            {
                for (var mate = 0; mate < mates; mate++)
                {
                    if (rogues[mate][^1].HasClosed)
                    {
                        rogues[mate].Add(new Rogue(bed, tokens[mate]));
                        rogues[mate][^1].Send(new Request.Rejoin("den"));
                    }
                    for (var call = 0; call < calls && !rogues[mate][^1].HasClosed; call++)
                        rogues[mate][^1].Send(flood);
                }

                master.Rooms.SetRoomProperty("wave", second);
                master.Step();
                bed.World.Time.Advance(TimeSpan.FromSeconds(1));
                Thread.Sleep(600);
            }

            RoomTestBed.WaitInRealTime(master, () => master.Rooms.Room?.Properties.Get("wave", 0) == 59 || !master.Rooms.InRoom);
            Assert.Equal((true, true), (master.Rooms.InRoom, master.Rooms.IsMaster));
            Assert.DoesNotContain($"{DisconnectCause.FellBehind}", master.Heard);
            Assert.DoesNotContain("left", master.Heard);
            Assert.All(rogues, mate => Assert.InRange(mate.Count, 10, 61));
            Assert.All(rogues.SelectMany(mate => mate.SkipLast(1)), rogue => Assert.Equal(RoomService.Flood, rogue.CloseReason));
        }
        finally
        {
            rogues.SelectMany(mate => mate).ToList().ForEach(rogue => rogue.Dispose());
        }
    }

    // As many as an account may enter at once.
    private static Request[] Returns(string room) =>
        [.. Enumerable.Range(0, 19).SelectMany(_ => new Request[] { new Request.Leave(), new Request.Rejoin(room) })];

    private static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)));

    private static Request Say(string letter, int length, bool buffered) =>
        new Request.Call(1, "say", Audience.Others, buffered, [string.Concat(Enumerable.Repeat(letter, length))]);

    private static Request Pawn(int viewId) => new Request.CreateObject(new(viewId, "pawn", default, 0, []));

    private static Request Mine(RoomProperties changes) => new Request.SetProperties(OfRoom: false, changes);

    private static RoomProperties Keys(IEnumerable<int> keys, object? value)
    {
        var properties = new RoomProperties();
        foreach (var key in keys)
            properties[$"{key}"] = value;
        return properties;
    }

    private static object?[] Many(int count, Func<object?> value) => [.. Enumerable.Range(0, count).Select(_ => value())];

    private static object?[] Nested(int lists) =>
        (object?[])Enumerable.Range(1, lists - 1).Aggregate((object?)new object?[] { 1 }, (inner, _) => new object?[] { inner })!;

    private static string SignIn(RoomTestBed bed) => bed.Server.Write(db => AccountBook.SignIn(db, null)).Token;
}
