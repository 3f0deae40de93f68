/*
 * Drives the search panel as a player would, by choosing buttons by their text keys, and follows
 * each search to a battle, a refusal or a way back. The client starts at home, and a neighbour
 * joins it where a second player is needed. Changes to stored player data come before the panel is
 * used, and co-op plays are refreshed in the lobby after such a change. Some tests also read the
 * log, which must stay on short, single lines.
 */
using System.Text.RegularExpressions;
using Quillbrook.Game.Application;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Opponents.Search;
using Quillbrook.Kit.Hostile;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Opponents.Search;

public sealed class SelectPanelTests : IDisposable
{
    private readonly Client client = Client.AtHome();

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData(VsMode.Public, "SEARCH_QUICK")]
    [InlineData(VsMode.Exercise, "SEARCH_BOT", "BTN_CONFIRM")]
    public void Practice_and_a_search_that_finds_nobody_end_in_the_bot_battle(VsMode mode, params string[] choices)
    {
        client.Play(coop: false, choices).WaitForScene(SceneNames.BotPvp);

        client.WaitUntil(() => client.Battle.didStartGame);
        Assert.Equal(mode, client.Battle.vsMode);
    }

    [Theory]
    [InlineData("SEARCH_QUICK")]
    [InlineData("SEARCH_PRIVATE")]
    [InlineData("SEARCH_BOT", "BTN_CONFIRM")]
    public void A_deck_with_an_empty_slot_is_refused(params string[] choices)
    {
        DiceManager.Instance.ChangeDiceInTeam(2, DiceManager.EmptySlot);

        Assert.True(client.Play(coop: false, choices).ShowsKey("TEXT_TEAM_ERROR"));

        // Long enough for a search to reach the bot, so the panel still being there shows that
        // none was started.
        client.RunFor(10);
        Assert.True(client.ShowsKey("SEARCH_QUICK"));
    }

    [Fact]
    public void Backing_out_of_a_search_starts_no_battle()
    {
        // The ten seconds after backing out would reveal a bot timer that went on running.
        client.Play(coop: false, "SEARCH_QUICK", "BTN_BACK").RunFor(10);

        Assert.True(client.ShowsKey("SEARCH_QUICK"));
    }

    /// <summary>
    /// The filter is used as a pattern, so "[12]" accepts tier 1 or tier 2, whichever is drawn for
    /// the new player.
    /// </summary>
    [Theory]
    [InlineData(false, "only game mode for matchmaking")]
    [InlineData(true, "teamTier: [12] for matchmaking")]
    public void A_quick_match_logs_what_it_looks_for_and_how_it_ended(bool tiers, string filter)
    {
        if (tiers)
            client.SwitchOn("enable_match_team_tier");
        // The switch is set before this player signs in, so the whole session runs with it. In the
        // other case there is no newcomer, and the client itself searches.
        using var newcomer = tiers ? client.Neighbour().SignIn().GoHome() : null;
        var seeker = newcomer ?? client;

        // Drops the lines of signing in, so that what is found below comes from this search.
        seeker.LogLines.Clear();
        seeker.Play(coop: false, "SEARCH_QUICK", "BTN_BACK");

        var lines = seeker.LogLines.Select(line => line.Text).ToList();
        Assert.Contains(lines, line => Regex.IsMatch(line, $"^SelectPanel: {filter}$"));
        Assert.Contains(lines, line => Regex.IsMatch(
            line, "^NetworkLobbyManager: Connecting to the rooms of version 1 in region \"\\w+\" as \"Quillbrook\", with 1 serialization a second$"));
        Assert.Contains("NetworkLobbyManager: Connected to the rooms, going on with RandomJoin", lines);
        Assert.Contains("SelectPanel: close public match page", lines);
    }

    [Fact]
    public void A_friend_who_mistypes_the_code_can_try_again_and_join()
    {
        using var friend = client.Neighbour().SignIn().GoHome();
        var code = client.Play(coop: false, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;

        friend.Play(coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode("0000");
        friend.WaitForKey("JOIN_ROOM_CODE_INVALID");
        // The field keeps the keyboard after a refusal; the extra digit is past the code's length, and Enter joins.
        friend.Type(code + "9");
        friend.PressKey(Key.Enter);

        friend.WaitForScene(SceneNames.OnlinePvp);
        client.WaitForScene(SceneNames.OnlinePvp);
    }

    [Fact]
    public void A_room_that_a_stranger_lists_under_any_name_is_logged_on_one_line_as_it_would_be_shown()
    {
        using var stranger = client.Neighbour().SignIn();
        // The room client is fetched for whichever app is current, so this must come before it.
        stranger.App.MakeCurrent();
        var rooms = RoomClient.Instance;
        (rooms.Version, rooms.Region) = (NetworkLobbyManager.gameVersion, stranger.Player.serverRegion);
        // The stranger skips the lobby and uses the room client directly, which allows a room name
        // that is no four-digit code. It takes the game's version and its own region first, so
        // that the room turns up in the client's list.
        rooms.Connect();
        stranger.WaitUntil(() => rooms.IsConnected);
        Assert.True(rooms.CreateRoom("77\n[ERROR] forged\u202e" + new string('W', 100), new RoomOptions(2, TimeSpan.FromMinutes(2), [], [])));
        stranger.WaitUntil(() => rooms.InRoom);

        // No room has this code, but the attempt makes the client list the rooms and log them.
        client.Play(coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode("1234");
        client.WaitForKey("JOIN_ROOM_CODE_INVALID");

        // Exactly one line may mention the room, so the break inside its name must not have split
        // the entry. That line holds no control character and at most 160 characters.
        var listed = Assert.Single(client.LogLines, line => line.Text.Contains("forged", StringComparison.Ordinal)).Text;
        Assert.DoesNotContain(listed, char.IsControl);
        Assert.InRange(listed.Length, 1, 160);
    }

    [Fact]
    public void A_player_whose_stored_name_is_far_too_long_still_meets_a_friend_in_a_room()
    {
        using var friend = client.Neighbour().SignIn().GoHome();
        client.Give(new DocMap { ["userName"] = "A\nB" + HostileValues.HugeText });
        var code = client.GoHome().Play(coop: false, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;

        friend.Play(coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode(code);

        friend.WaitForScene(SceneNames.OnlinePvp);
        client.WaitForScene(SceneNames.OnlinePvp);
        friend.WaitUntil(() => friend.Battle.didStartGame && client.Battle.didStartGame);
        // Board 1 in the friend's battle is the opponent's. The line break between A and B is
        // gone, and the start of the huge text follows directly.
        Assert.StartsWith("ABWWW", friend.Battle.boardManager[1].uiPanel!.playerNamePanel!.nameText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(client.LogLines, line => line.Text.Length > 1000 || line.Text.Contains('\n', StringComparison.Ordinal));
    }

    [Fact]
    public void A_friend_without_co_op_plays_cannot_enter_a_co_op_room_from_the_pvp_panel()
    {
        using var friend = client.Neighbour().SignIn().GoHome();
        var code = client.Play(coop: true, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;
        // Taken away only in the friend's data, so the host could still open the room. The lobby
        // shows the new count after the refresh.
        friend.Give(new DocMap { ["pvePlay.count"] = 0 });
        friend.Lobby.RefreshPvePlay();

        friend.Play(coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode(code);
        friend.WaitForKey("TEXT_NOT_ENOUGHT_COOP_COUNT");
        client.RunFor(3);

        // The host still waits under the same code three seconds later, so the refused friend
        // neither filled nor closed the room.
        Assert.Equal((code, false), (client.WaitFor<CreateRoomPage>().Code, friend.App.Singleton<RoomClient>().InRoom));
        Assert.True(friend.ShowsKey("ROOM_ENTER"));
    }

    [Fact]
    public void Rooms_out_of_reach_are_reported_and_leave_a_way_back()
    {
        TestRoomNetwork.Of(client.App).IsDown = true;

        client.Play(coop: false, "SEARCH_PRIVATE", "ROOM_CREATE").WaitForKey("ROOM_CREATE_FAILED");
        // Going back from the failed creation must lead to a page that offers joining, or this
        // choice could not be made.
        client.Choose("BTN_BACK", "ROOM_JOIN").EnterRoomCode("1234");
        client.WaitForKey("ROOM_JOIN_FAILED");

        Assert.True(client.Choose("BTN_BACK").ShowsKey("ROOM_CREATE"));
    }

    [Fact]
    public void Without_a_co_op_play_the_search_is_refused_until_an_ad_gives_one()
    {
        client.Give(new DocMap { ["pvePlay.count"] = 0, ["pvePlay.haveFire"] = true });
        client.Lobby.RefreshPvePlay();

        Assert.True(client.Play(coop: true, "SEARCH_PRIVATE").ShowsKey("TEXT_NOT_ENOUGHT_COOP_COUNT"));
        // Closes the refusal first, then takes the ad. Afterwards the refill button must be gone
        // and the same search must open.
        client.Choose("BTN_CONFIRM", "BTN_COOP_AD_REFILL_TICKET").WatchAd();
        client.RunFor(1);

        Assert.False(client.ShowsKey("BTN_COOP_AD_REFILL_TICKET"));
        Assert.True(client.Choose("SEARCH_PRIVATE").ShowsKey("ROOM_CREATE"));
    }

    /// <summary>
    /// The row for the player's level adds its range to it, and the result stays within 1 to 20:
    /// level 1 gives -1 to 2, of which 1 and 2 remain, and level 20 gives 18 to 21, of which 18 to
    /// 20 remain. Level 3 has no row, so the key is missing and the default 0 is read.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(7, new[] { 5, 6, 7, 8 })]
    [InlineData(20, new[] { 18, 19, 20 })]
    [InlineData(3, new[] { 0 })]
    public void The_tier_is_drawn_around_the_level_and_left_out_without_a_row(int level, int[] tiers)
    {
        // The cast gives the collection expression a type, without which Select could not be
        // called on it.
        var rows = ((int[])[1, 7, 20]).Select(rank => new RemoteAiMatchData { rank = rank, range = [-2, 1] }).ToList();

        // A hundred draws make it very unlikely that one of at most four tiers never comes up.
        var drawn = Enumerable.Range(0, 100)
            .Select(_ => MatchFilter.For(GameMode.PVP, level, rows, client.App.Random).Get(NetworkData.TEAM_TIER_KEY, 0));

        Assert.Equal(tiers, drawn.Distinct().Order());
    }
}
