/*
 * Checks what a player finds on returning to a room after losing the connection: the seat, the
 * master role, the properties and the replay of buffered calls and objects. The tests seat two
 * clients in the room "den", cut or stall one, let the other witness the departure, and then
 * rejoin. What a client was told is read from its Heard list, where text in parentheses was noted
 * during a replay. News empties that list, so each reading covers what came since the one before.
 */
using Quillbrook.Platform.Rooms;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Tests.Platform.Rooms;

public class RoomRejoinTests
{
    [Fact]
    public void A_cut_master_loses_the_role_and_returns_to_a_replay_of_what_still_matters()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        var (ant, bee) = (master.Create("ant"), master.Create("bee"));
        bee.View.Call("say", RoomTarget.OthersBuffered, "buzz");
        master.View.Call("say", RoomTarget.OthersBuffered, "mine");
        master.View.Call("say", RoomTarget.AllViaServer, "fleeting");
        ant.View.Call("say", RoomTarget.AllViaServerBuffered, "hi");
        // Destroying bee also takes its buffered "buzz" out of the replay, so the returning master
        // sees neither.
        master.Rooms.Objects.Destroy(bee.View);
        bed.Deliver();
        master.Heard.Clear();
        guest.Heard.Clear();

        Cut(master, guest);
        Assert.Equal(["left", "Lost"], master.News());
        Assert.Equal(["2 is master", "1 left"], guest.News());
        // A call made while cut off is lost without an error: it turns up neither in the guest's
        // news nor in the caller's own.
        master.View.Call("say", RoomTarget.All, "into the void");
        guest.Create("cat");
        guest.Rooms.SetRoomProperty("wave", 4);
        bed.Deliver();
        Rejoin(master);

        // The replay keeps the order of sending and includes the returning player's own buffered
        // call, "mine". "fleeting" was not buffered and is absent, while "cat", made during the
        // absence, is there.
        Assert.Equal(["joined", "(new ant)", "(mine)", "(ant: hi)", "(new cat)", "caught up"], master.News());
        Assert.Equal(guest.Pawns.Select(pawn => pawn.View.Id), master.Pawns.Select(pawn => pawn.View.Id));
        // The property written during the absence is already in the room's state, without a change
        // being announced, and the role stays with the guest.
        Assert.Equal((4, false), (master.Rooms.Room?.Properties.Get("wave", 0), master.Rooms.IsMaster));
        Assert.Equal(["room [wave, 4]", "1 entered"], guest.News());
    }

    [Fact]
    public void Nothing_is_sent_while_a_replayed_call_is_handled()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        guest.View.On("poke", () =>
        {
            guest.View.Call("say", RoomTarget.Others, "ouch");
            guest.Rooms.SetRoomProperty("poked", true);
        });
        // Buffered, so the guest handles it twice: live, when its answers go out, and again in the
        // replay. A second "ouch" after "2 entered" would mean that the replay had sent something.
        master.View.Call("poke", RoomTarget.OthersBuffered);
        bed.Deliver();

        Cut(guest, master);
        Rejoin(guest);

        Assert.Equal(["ouch", "room [poked, True]", "2 left", "2 entered"], master.News());
    }

    /// <summary>
    /// The room is made with a limit of 120 seconds: 110 falls inside it, with slack for the steps
    /// that the helpers run, and 121 falls outside.
    /// </summary>
    [Theory]
    [InlineData(110, "caught up")]
    [InlineData(121, "NoSeat")]
    public void A_seat_is_kept_for_two_minutes(int secondsAway, string answer)
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();

        Cut(guest, master);
        bed.World.Time.Advance(TimeSpan.FromSeconds(secondsAway));
        Rejoin(guest);

        Assert.Equal(answer, guest.Heard[^1]);
    }

    [Fact]
    public void A_player_who_asks_the_room_to_keep_more_than_its_share_crowds_nobody_out()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        // Eighty such calls carry 4,800,000 characters, more than the 4,194,304 bytes of 4 MiB.
        // The master's single small call must survive that, and the guest must stay in the room.
        var large = new string('x', 60_000);
        master.View.Call("say", RoomTarget.OthersBuffered, "mine");
        bed.Deliver();

        // As fast as the server lets a player send: in eighty seconds, more than its share of what a room keeps.
        for (var second = 0; second < 80; second++)
        {
            guest.View.Call("say", RoomTarget.OthersBuffered, large);
            guest.RunFor(1);
        }
        Cut(master, guest);
        Rejoin(master);

        Assert.Equal("caught up", master.Heard[^1]);
        Assert.Contains("(mine)", master.News());
        Assert.True(guest.Rooms.InRoom);
    }

    // A share of 8 KiB, which a player's calls fill as an hour of co-op battle fills the master's share of 4 MiB.
    [Theory]
    [InlineData(true, true, "TooMuchToReplay")]
    [InlineData(true, false, "TooMuchToReplay")]
    [InlineData(false, true, "caught up")]
    [InlineData(false, false, "TooMuchToReplay")]
    public void A_full_share_passes_every_call_on_and_costs_only_the_returns_that_it_cannot_replay(
        bool masterFills, bool masterReturns, string answer)
    {
        using var bed = new RoomTestBed(new RoomSettings { BufferBytes = 16 * 1024 });
        var (master, guest) = bed.SeatTwo();
        var (sender, hearer) = masterFills ? (master, guest) : (guest, master);
        for (var call = 0; call < 200; call++)
        {
            sender.View.Call("say", RoomTarget.OthersBuffered, $"{call}");
            sender.Step();
        }
        bed.Deliver();
        // Overflowing the share affects the replay alone: all 200 calls arrive live and in order.
        Assert.Equal([.. Enumerable.Range(0, 200).Select(call => $"{call}")], hearer.News());

        // A master that overfills its share spoils the return of either player, whereas a guest
        // that does so spoils its own and leaves the master's intact.
        var (returning, staying) = masterReturns ? (master, guest) : (guest, master);
        Cut(returning, staying);
        Rejoin(returning);
        Assert.Equal(answer, returning.Heard[^1]);
    }

    [Fact]
    public void A_stranger_gets_no_seat_in_a_battle_and_the_room_closes_with_its_last_player()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        var stranger = bed.Connect();
        Cut(guest, master);

        Ask(() => stranger.Rooms.RejoinRoom("den"));
        Ask(() => stranger.Rooms.JoinRoom("den"));
        Ask(() => stranger.Rooms.JoinRandomRoom([], 2));
        Ask(() => stranger.Rooms.CreateRoom("den", RoomTestBed.ForTwo));
        // The guest is cut off, so this takes the last active player out and the room closes,
        // although the guest's two minutes have not run out.
        Ask(master.Rooms.LeaveRoom);
        Rejoin(guest);

        Assert.Equal(["NoSeat", "RoomClosed", "NoMatch", "NameTaken"], stranger.News());
        Assert.Equal("NoSuchRoom", guest.Heard[^1]);

        // True means that the request was accepted for sending. The server's answer comes with
        // Deliver, which keeps the stranger's four refusals in the order of asking.
        void Ask(Func<bool> request)
        {
            Assert.True(request());
            bed.Deliver();
        }
    }

    [Fact]
    public void A_client_that_stood_still_for_too_long_is_cut_off_and_can_rejoin()
    {
        using var bed = new RoomTestBed();
        var (master, guest) = bed.SeatTwo();
        guest.App.SetAway(true);

        // As fast as the server lets a player send, which is still far more than a battle sends.
        for (var second = 0; second < 21; second++)
        {
            for (var i = 0; i < 1_000; i++)
                master.View.Call("say", RoomTarget.Others, "noise");
            master.RunFor(1);
        }

        WaitForDeparture(master);

        guest.App.SetAway(false);
        // Back from standing still, the guest must first find out that it was cut off; rejoining
        // has to wait for that.
        guest.WaitUntil(() => !guest.Rooms.IsConnected);
        Rejoin(guest);

        Assert.Equal(["left", "FellBehind", "joined", "caught up"], guest.Heard[^4..]);
    }

    /// <summary>
    /// Returns once the witness sees the departure, so that whatever follows happens after the
    /// server has noticed the loss.
    /// </summary>
    private static void Cut(Member member, Member witness)
    {
        member.Network.Cut();
        WaitForDeparture(witness);
    }

    /// <summary>
    /// A witness without a room gives null, which does not equal 1, so the wait then runs out and
    /// fails.
    /// </summary>
    private static void WaitForDeparture(Member witness) =>
        RoomTestBed.WaitInRealTime(witness, () => witness.Rooms.Room?.ActivePlayerCount == 1);

    /// <summary>
    /// The assertion covers the start of the attempt alone; the six steps let the answer and the
    /// replay come in before the caller reads Heard.
    /// </summary>
    private static void Rejoin(Member member)
    {
        Assert.True(member.Rooms.ReconnectAndRejoin());
        member.Step(6);
    }
}
