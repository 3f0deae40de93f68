/*
 * Plays searches for an opponent between simulated clients that share one room server and one
 * virtual world. Running any one client moves the others along, so a test often steps only the
 * first and then reads both. A search ends in an online scene, in a bot scene or back in the menu
 * with a recorded failure, and the tests compare scene names and failure texts. Later tests begin
 * in a running co-op battle and break it by a restart, a cut line or a stopped server.
 */
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform;
using Quillbrook.Rules;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Opponents.Rooms;

public sealed class MatchmakingTests : IDisposable
{
    private readonly RoomTestBed bed = new();
    /// <summary>
    /// The data folder of a player's device, owned by the test so that it outlives the client and a
    /// second one can start from the same files.
    /// </summary>
    private readonly TempFolder device = new();

    public void Dispose()
    {
        bed.Dispose();
        device.Dispose();
    }

    [Theory]
    [InlineData(GameMode.PVP, GameMode.PVP, 1, 0, "PvpMultiGameScene", "PvpMultiGameScene")]
    [InlineData(GameMode.PVE, GameMode.PVE, 1, 2, "PveMultiCoopScene", "PveMultiCoopScene")]
    [InlineData(GameMode.PVP, GameMode.PVE, 1, 2, "GameScene", "CoopScene")]
    [InlineData(GameMode.PVP, GameMode.PVP, 2, 2, "GameScene", "GameScene")]
    public void A_quick_match_pairs_equals_and_gives_the_rest_the_bot(
        GameMode firstMode, GameMode secondMode, int secondTier, float secondsApart, string firstScene, string secondScene)
    {
        var (first, second) = (Player(firstMode), Player(secondMode));

        first.QuickMatch();
        first.RunFor(secondsApart);
        second.QuickMatch(tier: secondTier);
        // Longer than the default ten seconds before the bot steps in, so even the player who
        // began last has met someone or got the bot.
        first.RunFor(11);

        Assert.Equal((firstScene, secondScene), (first.Scene, second.Scene));
        Assert.Equal(firstScene.Contains("Multi"), first.Rooms.InRoom);
        // Exactly one start event must be logged, whether the battle is online or against the bot.
        var start = firstMode == GameMode.PVP ? "pvp_game_start" : "coop_game_start";
        Assert.Single(File.ReadLines(Path.Combine(first.App.DataFolder, "analytics.jsonl")), line => line.Contains(start));
    }

    [Fact]
    public void The_bot_timer_stops_when_the_room_fills_although_the_scene_is_slow_to_come()
    {
        var (first, second) = (Player(), Player());
        first.QuickMatch(botAfter: 3);
        first.RunFor(1);
        // From here messages take a second, so the scene arrives well after the room is full. Both
        // bot timers, with two seconds and one second to go, would run out in the five seconds
        // below if they were not stopped.
        first.Network.Delay = 1;

        second.QuickMatch(botAfter: 1);
        first.RunFor(5);

        Assert.Equal(("PvpMultiGameScene", "PvpMultiGameScene"), (first.Scene, second.Scene));
    }

    [Fact]
    public void A_player_whose_opponent_backs_out_at_the_last_moment_still_gets_a_battle()
    {
        var (first, second) = (Player(), Player());
        first.QuickMatch();
        first.RunFor(1);
        first.Network.Delay = 0.5f;

        first.Lobby.LeaveRoom();
        second.QuickMatch(botAfter: 5);
        // The first player's leaving is still on its way, so the second enters a room that counts
        // two. When the other is gone, the bot must take over instead of an endless wait.
        second.WaitUntil(() => second.Rooms.Room?.ActivePlayerCount == 2);
        second.RunFor(11);

        Assert.Equal(("Menu", "GameScene"), (first.Scene, second.Scene));
    }

    [Fact]
    public void A_friend_room_is_entered_by_its_code_alone_and_plays_its_own_mode()
    {
        var (host, stranger, friend) = (Player(GameMode.PVE), Player(GameMode.PVE), Player(GameMode.PVP));
        var code = host.OpenFriendRoom();
        Assert.Matches(@"^\d{4}$", code);

        // The stranger searches in the host's own mode and still does not land in the friend room,
        // as the friend can enter it afterwards.
        stranger.Lobby.StartRandomMatch(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVE });
        friend.Lobby.JoinFriendMatchRoom("0000");
        host.RunFor(1);
        Assert.Equal(["join 404"], friend.Failures);
        friend.Lobby.JoinFriendMatchRoom(code);
        host.RunFor(1);
        stranger.Lobby.LeaveRoom();
        stranger.Lobby.JoinFriendMatchRoom(code);
        host.RunFor(1);

        // The friend came with PVP but gets the co-op scene of the room. The stranger knows the
        // right code too, but comes after the friend has joined and gets a 404.
        Assert.Equal(("PveMultiCoopScene", "PveMultiCoopScene", "Menu"), (host.Scene, friend.Scene, stranger.Scene));
        Assert.Equal(["join 404"], stranger.Failures);
    }

    [Fact]
    public void Every_search_ends_when_the_server_is_out_of_reach()
    {
        var player = Player();
        player.Network.IsDown = true;

        player.Lobby.CreateFriendMatchRoom();
        // Each attempt gets a second to fail before the next begins, so the results arrive in the
        // order they are checked in.
        player.RunFor(1);
        player.Lobby.JoinFriendMatchRoom("1234");
        player.RunFor(1);
        player.Lobby.RejoinMatchRoom("1234", UserIdOf(player));
        player.RunFor(1);
        player.QuickMatch(botAfter: 2);
        player.RunFor(3);

        // A failed creation is reported as an empty code, not as a failure. The quick match
        // reports neither, and falls back to the bot after two seconds.
        Assert.Equal([""], player.Codes);
        Assert.Equal(["join 0", "rejoin 404"], player.Failures);
        Assert.Equal("GameScene", player.Scene);
    }

    [Fact]
    public void A_master_cannot_send_the_other_player_to_any_scene_but_the_battle()
    {
        var (rogue, player) = (Player(), Player());
        var code = rogue.OpenFriendRoom();
        // Keeps the master's own lobby from starting the battle when the room fills, so that the
        // scene asked for below is the only one.
        rogue.Lobby.Active = false;
        player.Lobby.JoinFriendMatchRoom(code);
        player.RunFor(1);

        // This scene is registered on the player's client and could be loaded, so staying in the
        // menu shows that the request was turned down.
        rogue.Rooms.LoadScene("CoopScene");
        player.RunFor(1);

        Assert.Equal(("Menu", true), (player.Scene, player.Rooms.InRoom));
    }

    [Theory]
    [InlineData(false, "PveMultiCoopScene", "")]
    [InlineData(true, "Menu", "rejoin 404")]
    public void A_restarted_game_returns_to_the_scene_of_the_rooms_mode_if_it_can(bool isOver, string scene, string failure)
    {
        var (player, partner) = InBattle();
        // Read before the client is disposed, since a restarted game needs both to ask for its old
        // place.
        var (room, userId) = (player.Rooms.Room?.Name ?? "", player.Rooms.UserId);
        player.Dispose();
        // The server must have noticed the loss first. Then, if the partner leaves as well, nobody
        // active remains and the rejoin ends in a 404.
        RoomTestBed.WaitInRealTime(partner, () => partner.Rooms.Room?.ActivePlayerCount == 1);
        if (isOver)
            partner.Rooms.LeaveRoom();

        // Starts in PVP on the same folder, so the co-op scene can only come from the room's mode.
        var restarted = Player(GameMode.PVP, device.Path);
        restarted.Lobby.RejoinMatchRoom(room, userId);
        restarted.RunFor(3);

        Assert.Equal((scene, failure), (restarted.Scene, string.Concat(restarted.Failures)));
    }

    [Theory]
    [InlineData(0, true, true, "")]
    [InlineData(10, true, true, "")]
    [InlineData(40, true, false, "rejoin 404")]
    [InlineData(0, false, false, "")]
    public void A_cut_connection_is_mended_or_reported_during_battle(float outage, bool isRunning, bool isBack, string failure)
    {
        var (player, _) = InBattle();
        player.WaitFor<DisconnectsRecovery>().Active = isRunning;

        // The network goes down before the cut, so no attempt can succeed until the outage is
        // over. A place in the room survives 10 seconds but not 40; without the recovery running,
        // the player neither returns nor hears of a failure.
        player.Network.IsDown = true;
        player.Network.Cut();
        player.RunFor(outage);
        player.Network.IsDown = false;
        player.RunFor(2);

        Assert.Equal((isBack, failure), (player.Rooms.InRoom, string.Concat(player.Failures)));
    }

    [Fact]
    public void A_battle_whose_server_restarted_is_reported_lost_on_both_sides()
    {
        var (player, partner) = InBattle();

        bed.Server.Stop();
        bed.Server.Start();
        player.RunFor(2);

        Assert.Equal(["rejoin 404", "rejoin 404"], player.Failures.Concat(partner.Failures));
    }

    private static string UserIdOf(Seeker player) => player.App.Get<Backend>().Auth.UserId ?? "";

    private Seeker Player(GameMode mode = GameMode.PVP, string? folder = null) => bed.SignIn(new Seeker(bed.World, mode, folder));

    /// <summary>
    /// The master stores its data in the test's one device folder, so call this once per test. The
    /// second of running brings both into the battle scene.
    /// </summary>
    private (Seeker Master, Seeker Partner) InBattle()
    {
        var (master, partner) = (Player(GameMode.PVE, device.Path), Player(GameMode.PVE));
        partner.Lobby.JoinFriendMatchRoom(master.OpenFriendRoom());
        master.RunFor(1);
        return (master, partner);
    }
}
