/*
 * Checks how the server relays properties, calls, objects and scene changes between two clients in
 * one room: in what order, to whom, and with which values. xUnit builds a new instance for each
 * test case, so each has its own server, clock and clients in the field bed. Most tests act on one
 * client, let the traffic arrive with Deliver, Step or RunFor, and compare what both sides heard.
 * Disposing the bed also asserts that the server logged no errors, so a case can still fail after
 * its own assertions have passed.
 */
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Platform.Rooms;

public sealed class RoomRelayTests : IDisposable
{
    private readonly RoomTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Properties_calls_and_objects_keep_one_order_and_a_writer_hears_its_own_writes_later()
    {
        var (master, guest) = bed.SeatTwo();
        (guest.Network.Delay, guest.Network.Jitter) = (0.1f, 0.2f);

        // Two properties in one write make one announcement, and the writer hears of it when it
        // comes back from the server, hence the empty list on the next line.
        master.Rooms.SetRoomProperties(new() { ["a"] = 1, ["b"] = 2 });
        Assert.Empty(master.Heard);
        master.Step();
        master.Create("ant").View.Call("say", RoomTarget.Others, "hi");
        master.Step();
        master.Rooms.SetPlayerProperty("c", true);
        // The value is the same as before, yet the write is still announced to both.
        master.Rooms.SetRoomProperty("a", 1);
        master.Step(2);
        Assert.Empty(guest.Heard);
        master.RunFor(0.5f);

        Assert.Equal(["room [a, 1][b, 2]", "new ant", "ant: hi", "1 [c, True]", "room [a, 1]"], guest.News());
        Assert.Equal(["room [a, 1][b, 2]", "1 [c, True]", "room [a, 1]"], master.News());
        Assert.True(guest.Rooms.Room?.OtherPlayer?.Properties.Get("c", false));
    }

    /// <summary>
    /// The numbers count what the sender hears before any traffic, what it has heard in the end,
    /// and what the other hears. All runs on the sender at once and is not echoed, so it stays at
    /// 1, while the AllViaServer targets go from 0 to 1. Master runs on the spot when the master
    /// itself calls.
    /// </summary>
    [Theory]
    [InlineData(RoomTarget.All, false, 1, 1, 1)]
    [InlineData(RoomTarget.AllViaServer, false, 0, 1, 1)]
    [InlineData(RoomTarget.AllViaServerBuffered, true, 0, 1, 1)]
    [InlineData(RoomTarget.Others, false, 0, 0, 1)]
    [InlineData(RoomTarget.OthersBuffered, true, 0, 0, 1)]
    [InlineData(RoomTarget.Master, false, 0, 0, 1)]
    [InlineData(RoomTarget.Master, true, 1, 1, 0)]
    public void A_call_reaches_its_target(RoomTarget target, bool fromMaster, int atOnce, int onSender, int onOther)
    {
        var (master, guest) = bed.SeatTwo();
        var (sender, other) = fromMaster ? (master, guest) : (guest, master);

        sender.View.Call("say", target, "hi");
        Assert.Equal(atOnce, sender.Heard.Count);
        bed.Deliver();

        Assert.Equal((onSender, onOther), (sender.Heard.Count, other.Heard.Count));
    }

    [Fact]
    public void Values_keep_their_types_and_calls_that_do_not_fit_are_dropped()
    {
        var (master, guest) = bed.SeatTwo();
        var calls = new List<string>();
        master.View.On<EnemyType, float, int[], Vector2, List<float>>("mix", (kind, hp, cells, at, parts) =>
            calls.Add($"{kind} {hp} {string.Join('|', cells)} {at} {parts[0]} from {master.View.Sender.UserId}"));
        void Send(object? kind, object hp, object cells) =>
            guest.View.Call("mix", RoomTarget.Master, kind, hp, cells, new Vector2(1.5f, -2), new[] { 0.25f });

        // This call and the five after it each break one rule: a number that is no known kind,
        // null for an enum, NaN, text for whole numbers, too few arguments, and a name without a
        // handler. The handler must not run for them, not even in part.
        Send(99, 1f, new[] { 1 });
        Send(null, 1f, new[] { 1 });
        Send(EnemyType.Boss, float.NaN, new[] { 1 });
        Send(EnemyType.Boss, 1f, new[] { "one" });
        guest.View.Call("mix", RoomTarget.Master, EnemyType.Boss);
        guest.View.Call("unknown", RoomTarget.Master);
        // Fits although the types differ: the int 7 becomes a float, the list becomes an array,
        // and the array of floats becomes a list.
        Send(EnemyType.Boss, 7, new List<int> { 3, -1 });
        bed.Deliver();
        master.Step();

        Assert.Equal([$"Boss 7 3|-1 <1.5, -2> 0.25 from {guest.Rooms.UserId}"], calls);
    }

    [Fact]
    public void A_call_counts_as_the_masters_by_who_was_master_when_it_was_sent()
    {
        var (master, guest) = bed.SeatTwo();

        // "decree" is registered for the master alone, so the guest's call is dropped and
        // "usurped" appears nowhere.
        guest.View.Call("decree", RoomTarget.AllViaServer, "usurped");
        bed.Deliver();
        master.View.Call("decree", RoomTarget.AllViaServer, "before");
        Assert.True(master.Rooms.HandOverMaster(master.Rooms.Room!.OtherPlayer!));
        Assert.False(master.Rooms.IsMaster);
        // Handing over takes effect on the sender at once, so this call already comes from a
        // former master and is dropped, while "before" still counts.
        master.View.Call("decree", RoomTarget.AllViaServer, "after");
        bed.Deliver();

        Assert.Equal(["before", "2 is master"], guest.News());
        Assert.True(guest.Rooms.IsMaster);
        Assert.Null(master.Rooms.Objects.Create<PawnNode>(Member.Pawn, Vector2.Zero, "late"));
    }

    [Fact]
    public void A_pooled_object_comes_back_under_a_new_id_and_misses_the_calls_to_its_old_self()
    {
        var (master, guest) = bed.SeatTwo();
        var ant = master.Create("ant");
        bed.Deliver();
        var copy = Assert.Single(guest.Pawns);

        // Still under way when the master destroys the ant, so it is addressed to an id that has
        // been given up by the time it arrives.
        copy.View.Call("say", RoomTarget.AllViaServerBuffered, "too late");
        master.Rooms.Objects.Destroy(ant.View);
        // The pool hands the same node out again, now as "bee". Without a new id it would hear
        // "too late". "cat" needs a second node, because the first is in use.
        Assert.Same(ant, master.Create("bee"));
        Assert.NotSame(ant, master.Create("cat"));
        bed.Deliver();

        Assert.Empty(master.Heard);
        Assert.Equal(["new ant", "new bee", "new cat"], guest.News());
        Assert.Same(copy, guest.Pawns[0]);
    }

    [Fact]
    public void The_master_ticks_every_second_even_when_nothing_changed_until_synchronisation_is_switched_off()
    {
        var (master, guest) = bed.SeatTwo();
        var ticks = new List<int>();
        master.Create("ant").View.Serialize = stream => stream.Write(5);
        bed.Deliver();
        guest.Pawns[0].View.Serialize = stream => ticks.Add(stream.Read<int>());

        // Stopping at 2.9 seconds keeps clear of the next full second. Three unchanged values
        // arrive, and the two seconds after the switch add none.
        master.RunFor(2.9f);
        NetworkObjectPool.SyncOffAll();
        master.RunFor(2);

        Assert.Equal([5, 5, 5], ticks);
        Assert.Equal(bed.World.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0, guest.Rooms.ServerTime, 0.05);
    }

    [Fact]
    public void Messages_wait_for_a_loading_scene_and_for_its_set_up()
    {
        var (master, guest) = bed.SeatTwo();
        IDisposable? setUp = null;
        master.App.Scenes.Register("Arena", () => []);
        guest.App.Scenes.Register("Arena", () =>
        {
            var stage = guest.BuildStage();
            // The hold lasts until it is disposed, so "welcome" waits even though the scene is
            // already loaded after a second.
            setUp = guest.Rooms.HoldMessages(stage);
            return stage;
        });

        master.Rooms.LoadScene("Arena");
        master.View.Call("say", RoomTarget.Others, "welcome");
        guest.RunFor(1);
        Assert.Equal("Arena", guest.App.Scenes.CurrentName);
        Assert.Empty(guest.Heard);
        setUp?.Dispose();
        guest.Step();

        Assert.Equal(["welcome"], guest.News());
    }

    [Fact]
    public void Without_a_room_a_call_runs_here_at_once_and_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var total = 0f;
        var view = new RoomView(host.App.Root, sceneId: 1).On<float>("add", amount => total += amount, masterOnly: true);

        // Without a room the masterOnly handler runs here too, and the int is converted to its
        // float.
        view.Call("add", RoomTarget.AllViaServerBuffered, 1);
        view.Call("add", RoomTarget.OthersBuffered, 10f);
        view.Call("add", RoomTarget.Master, 100f);
        // The calls above come first so that one-time allocations fall outside the count. The
        // total is 1 + 100 + 1000 = 1101: the two calls of 10 to Others have nobody to reach.
        var before = GC.GetAllocatedBytesForCurrentThread();
        view.Call("add", RoomTarget.All, 1000f);
        view.Call("add", RoomTarget.Others, 10f);

        Assert.Equal((0, 1101), (GC.GetAllocatedBytesForCurrentThread() - before, total));
    }
}
