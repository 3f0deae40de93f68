/*
 * Runs the whole client against a test server, from launch to the scene where start-up ends,
 * through first launches, stored sign-ins, failures, waiting turns and account codes. A test
 * prepares the server, the preferences or an earlier client, launches, and then clicks and waits
 * as a player would. Ending puts empty scenes in place of the lobby and the tutorial, while
 * Restart and Neighbour give a further client to go on with. Services such as AuthService and
 * Backend.Current are reached statically and act for the client in use, so the order in which
 * clients are made and run matters. The last test concerns the reward for an ad instead.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Launch;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Tutorial;
using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Application;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_launch_leads_to_a_guest_whom_the_second_launch_signs_in_by_itself()
    {
        using var first = Ending(new Client(new ClientOptions { Language = null }));
        first.Launch();
        first.WaitUntil(() => first.ShowsKey("TEXT_STATUS_DOWNLOADING"));
        first.WaitUntil(() => first.Shows("English"));
        // The choice of language must outlast a click elsewhere, since the next line still needs
        // to find English in it.
        first.Click(new Vector2(0, 900));
        first.Click("English");
        first.ClickThroughGuestLogin();
        first.WaitForScene(SceneNames.Tutorial);
        // The new guest has not played the tutorial. Without this stage the second launch would
        // lead there and not to the lobby.
        first.Give(new DocMap { ["tutorialStage"] = 4 });
        Assert.Equal((true, "EN", true), (first.Stored.GetBool("didAcceptTerms"), first.Stored.GetString("lang"), first.Player.gameEventProfile.didInit));

        using var second = Ending(first.Restart());
        second.Launch();
        // Nothing is clicked on the way, so the stored sign-in and language must be enough.
        second.WaitForScene(SceneNames.Home);
        Assert.Equal((first.Player.userId, Language.EN), (second.Player.userId, LocalizationManager.ChosenLanguage));
    }

    /// <summary>
    /// 99.0 reads as a newer version and asks for an update, while "soon" is no version and "[{" is
    /// broken JSON, which both count as a failed launch. The bundle list is well formed but names a
    /// folder that is missing, so it fails later, in the download.
    /// </summary>
    [Theory]
    [InlineData("app_status", "maintenance", "TEXT_MAINTENANCE_CONTENT", false)]
    [InlineData("latest_app_ver", "99.0", "TEXT_NEW_VERSION_CONTENT", false)]
    [InlineData("latest_app_ver", "soon", "TEXT_LAUNCH_FAILED", true)]
    [InlineData("dice_list", "[{", "TEXT_LAUNCH_FAILED", true)]
    [InlineData("asset_bundle_list", """{"path_url": "missing/", "path_list": ["ui"]}""", "TEXT_DOWNLOAD_FAILED", true)]
    public void Whatever_stops_the_start_says_so(string key, string value, string message, bool canRetry)
    {
        using var client = new Client();
        // The good value is kept before it is overwritten, so that a retry can succeed.
        var sound = client.Server.Services.Remote.Text(key);
        client.Server.SetRemote(key, value);
        client.Launch();
        client.WaitForKey(message);
        // The cause is gone from here on, yet the client must stay where it is for three seconds:
        // it goes on when the player confirms, not by itself.
        client.Server.SetRemote(key, sound);
        client.RunFor(3);
        Assert.Equal(SceneNames.Launch, client.SceneName);

        if (canRetry)
        {
            client.ClickKey("BTN_CONFIRM");
            client.WaitForScene(SceneNames.Login);
        }
    }

    [Fact]
    public void A_lost_back_end_gives_one_message_and_keeps_the_stored_player()
    {
        using var before = Client.SignedIn();
        using var client = Ending(before.Restart());
        client.Server.Stop();
        client.Launch();
        client.RunFor(3);
        // Single fails on a second message too, so the requests lost in these three seconds must
        // share one.
        Assert.Equal(Texts.Text("TEXT_LOST_CONNECTION"), Assert.Single(client.App.Root.Descendants<ErrorMessageUI>()).messageText.Text);

        client.Server.Start();
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Home);
        // The same id shows that the failed launch did not drop the stored sign-in and make a new
        // guest.
        Assert.Equal(before.Player.id, client.Player.id);
    }

    [Theory]
    [InlineData(null, TutorialStage.Complete, SceneNames.Home)]
    [InlineData(null, TutorialStage.Battle, SceneNames.Tutorial)]
    // A rejoin mark without a room is dropped.
    [InlineData("", TutorialStage.Complete, SceneNames.Home)]
    // The room of a battle that ended meanwhile is gone, which is nothing to tell the player.
    [InlineData("0042", TutorialStage.Complete, SceneNames.Home)]
    public void A_signed_in_launch_closes_its_scene_and_goes_on_without_a_word(string? room, int tutorialStage, string scene)
    {
        using var before = Client.SignedIn(fields: new DocMap { ["tutorialStage"] = tutorialStage });
        using var client = Ending(before.Restart());
        // Null stands for a client without a rejoin mark, which differs from a mark with an empty
        // room name.
        if (room is not null)
        {
            client.App.Preferences.Set(NetworkData.ROOM_REJOIN_NEXT_START, 1);
            client.App.Preferences.Set(NetworkData.ROOM_NAME, room);
            client.App.Preferences.Set(NetworkData.ROOM_USER_ID, before.Player.id);
        }
        client.Launch();
        // Taken before the wait, because the manager can no longer be found once its scene is
        // left, while its last clip is still to be checked.
        var launch = client.App.Find<LaunchManager>();
        // Waiting for an error as well lets an unwanted message fail the next assertion at once,
        // and not as a timeout.
        client.WaitUntil(() => client.SceneName != SceneNames.Launch || client.App.Find<ErrorMessageUI>() is not null);

        Assert.Null(client.App.Find<ErrorMessageUI>());
        client.WaitForScene(scene);
        // A mark left at 1 would send the following launch after the same room again.
        Assert.Equal(("close", 0), (launch?.Clips.Current, client.App.Preferences.GetInt(NetworkData.ROOM_REJOIN_NEXT_START)));
    }

    [Fact]
    public void A_blocked_account_is_told_so_and_sent_to_the_login()
    {
        using var before = Client.SignedIn();
        // Written straight to the database after the sign-in, so the client still holds a stored
        // sign-in that looks good until the server is asked.
        before.Server.Write(db => db.Update(Collections.Players, before.Player.id, new DocMap { ["active"] = false }));
        using var client = before.Restart();
        client.Launch();
        client.WaitForKey("TEXT_LOGIN_ACCOUNT_BLOCKED");
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Login);
    }

    [Fact]
    public void A_player_behind_a_busy_address_is_told_how_long_to_wait_and_signed_in_when_the_turn_comes()
    {
        const string school = "203.0.113.60";
        using var client = Ending(new Client(new ClientOptions { PublicAddress = school }));
        // As many as sign in at once, and one more who is given the first turn, six seconds on.
        var started = client.World.Time.GetUtcNow();
        var signedIn = Enumerable.Range(0, 61).Count(_ => SignInFrom(client.Server, school));

        client.Launch();
        client.WaitForScene(SceneNames.Login);
        client.Click(Texts.TextAt("LOGIN_SCENE_BTN_TITLE", 2));
        client.ClickKey("BTN_CONFIRM");
        client.WaitForKey("TEXT_LOGIN_TURN");
        // The 61st sign-in holds the turn at 6 s, so this client is second in line at 12 s. A
        // second may have gone by before the text is read, hence 11.
        Assert.True(client.Shows(Texts.Text("TEXT_LOGIN_TURN_COUNTDOWN", 12)) || client.Shows(Texts.Text("TEXT_LOGIN_TURN_COUNTDOWN", 11)));

        // No click comes before this: the client has to sign in by itself when the countdown ends.
        client.WaitUntil(() => client.Shows(Texts.TextAt("TNC_PANEL_TITLE", 1)), 30, "the terms");
        Assert.Equal(60, signedIn);
        // Counted from before the crowd signed in: not earlier than the turn at 12 s, and at most
        // two seconds after it.
        Assert.InRange((client.World.Time.GetUtcNow() - started).TotalSeconds, 12, 14);
        Assert.NotNull(Backend.Current.Auth.UserId);
    }

    [Fact]
    public void Somebody_elses_id_in_the_preferences_signs_nobody_in()
    {
        using var victim = Client.SignedIn();
        using var thief = victim.Neighbour();
        // A login type and an id make the launch try a stored sign-in, but this device has never
        // signed in as that player.
        thief.App.Preferences.Set(UserData.PLAYER_LOGIN_TYPE, (int)LoginType.Guest);
        thief.App.Preferences.Set(UserData.PLAYER_ID, victim.Player.id);
        thief.Launch();
        thief.WaitForKey("TEXT_LOGIN_ACCOUNT_FAILED");

        // The id must go as well, or each later launch would run into the same failure.
        Assert.False(thief.App.Preferences.Has(UserData.PLAYER_ID));
    }

    [Fact]
    public void An_account_linked_on_one_device_signs_in_from_another_and_cannot_be_linked_twice()
    {
        using var owner = Client.SignedIn();
        var code = LinkByNewCode(owner);

        // The seed makes this a different player, who already has an account of their own when
        // entering the owner's code.
        using var stranger = owner.Neighbour(seed: 3).SignIn();
        Assert.Equal(new EventResult(false, AuthErrors.AlreadyLinked), Link(stranger, () =>
        {
            stranger.ClickKey("BTN_CODE_HAVE");
            EnterCode(stranger, code);
        }));

        using var laptop = Ending(owner.Neighbour());
        SignInByCode(laptop, code);
        // The laptop had no sign-in of its own, so the equal user id can come from the code alone.
        Assert.Equal((owner.Player.userId, "facebook"), (laptop.Player.userId, laptop.Player.accType));

        AuthService.Logout();
        laptop.WaitForScene(SceneNames.Login);
        // Signing out clears the user but leaves the language, which belongs to the device.
        Assert.Equal((null, Language.EN), (Backend.Current.Auth.UserId, LocalizationManager.ChosenLanguage));
    }

    [Theory]
    [InlineData(false)]
    // A new guest plays on the same run meanwhile, and signs out too.
    [InlineData(true)]
    public void What_still_waits_for_the_server_outlives_a_sign_out_and_is_stored_when_the_player_is_back(bool guestBetween)
    {
        using var owner = Ending(Client.SignedIn(new ClientOptions { Faulty = true }));
        // The account is linked first because a guest who signs out would have no code to come
        // back with.
        var code = LinkByNewCode(owner);
        var coins = owner.Stored.GetInt("coin");
        // From here the server refuses document updates, so the coins added next exist on the
        // client alone.
        owner.Faults.Fail(Routes.UpdateDocument, Fault.Refused);
        LocalDataManager.Instance.AddCoin(50);
        // Gives the write time to be sent and refused before the player signs out.
        owner.RunFor(1);
        AuthService.Logout();
        owner.WaitForScene(SceneNames.Login);
        // Healed after the sign-out and not before, so that the write cannot slip through while
        // the player is still signed in.
        owner.Faults.Heal();
        if (guestBetween)
        {
            owner.ClickThroughGuestLogin();
            owner.WaitForScene(SceneNames.Tutorial);
            AuthService.Logout();
            owner.WaitForScene(SceneNames.Login);
        }

        // Without a guest the client is restarted, so the waiting write must have been stored on
        // the device. With one, the same run goes on and the write must survive another player's
        // stay.
        using var restarted = guestBetween ? null : Ending(owner.Restart());
        var back = restarted ?? owner;
        SignInByCode(back, code);
        PlayerFlows.SettleWrites(back);
        // Exactly 50 more: a lost write would give none, and one sent twice could give 100.
        Assert.Equal(coins + 50, back.Stored.GetInt("coin"));
    }

    [Fact]
    public void An_ad_pays_only_when_it_is_watched_to_its_end()
    {
        using var client = Client.SignedIn();
        var (ads, paid) = (AdsManager.Instance, 0);
        // The reward is the callback that counts up, so paid tells how often it ran over all three
        // attempts.
        Task<bool> Watch(string placement) => ads.WatchFor(placement, () => Task.FromResult(paid++));

        // A placement that does not exist gives false at once and must not leave the manager
        // believing that an ad is showing.
        Assert.False(client.Await(Watch("nowhere")) || ads.isShowingAd);

        var early = Watch(AdPlacements.Skin);
        client.Click(client.WaitFor<HouseAd>().CloseButton ?? client.App.Root);
        Assert.False(client.Await(early) || ads.isShowingAd);

        client.Step(2);
        var whole = Watch(AdPlacements.Skin);
        client.WatchAd();
        // The tuple is evaluated from left to right, so the ad is awaited before the count is
        // read. One means that neither earlier attempt paid.
        Assert.Equal((true, false, 1), (client.Await(whole), ads.isShowingAd, paid));
    }

    // Another player behind the same address, who starts the game at the same time.
    private static bool SignInFrom(TestServer server, string address) => Task.Run(async () =>
    {
        // Run on the thread pool, so that blocking on the result below cannot hold up a
        // continuation that needs the calling thread.
        using var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignIn)
        {
            Content = new ByteArrayContent(DocJson.ToTagged(new SignInRequest(null))),
        };
        // The server takes the sender's address from this header, which lets all these requests
        // count against the one address.
        request.Headers.Add("X-Forwarded-For", address);
        using var response = await server.Http.SendAsync(request);
        return response.IsSuccessStatusCode;
    }).GetAwaiter().GetResult();

    /// <summary>Lets start-up end at the door of the lobby or the tutorial, which have tests of their own.</summary>
    private static Client Ending(Client client)
    {
        // Has to happen before the launch reaches these scenes. Their names stay the same, so
        // WaitForScene works as with the real ones.
        client.App.Scenes.Register(SceneNames.Home, () => []);
        client.App.Scenes.Register(SceneNames.Tutorial, () => []);
        return client;
    }

    /// <summary>Launches a device with no stored sign-in, and signs in there with an account code.</summary>
    private static void SignInByCode(Client client, string code)
    {
        client.Launch();
        client.WaitForScene(SceneNames.Login);
        client.Click(Texts.TextAt("LOGIN_SCENE_BTN_TITLE", 1));
        EnterCode(client, code);
        // The lobby opens for a player whose tutorial is complete, so the code must belong to such
        // an account.
        client.WaitForScene(SceneNames.Home);
    }

    private static void EnterCode(Client client, string code)
    {
        // The click puts the focus in the field, without which the typed code would go nowhere.
        client.Click(client.WaitFor<TextInput>());
        client.Type(code);
        client.ClickKey("BTN_CODE_USE");
    }

    /// <summary>Links the player's account to a new code, and gives the code.</summary>
    private static string LinkByNewCode(Client client)
    {
        var code = "";
        Assert.True(Link(client, () =>
        {
            // The code is read from the clipboard between the two clicks: copying puts it there,
            // and confirming that it is saved closes the dialog.
            client.ClickKey("BTN_COPY");
            code = client.Clipboard;
            client.ClickKey("BTN_CODE_SAVED");
        }).isSuccess);
        return code;
    }

    private static EventResult Link(Client client, Action answerDialog)
    {
        EventResult? result = null;
        // The listener is in place before the linking starts, so an early outcome cannot be
        // missed. The dialog is then answered by the caller, and the wait lasts until the event
        // has come.
        EventManager.StartListening(EventData.LINK_ACC, outcome => result = outcome);
        AuthService.LinkWithFacebook();
        answerDialog();
        client.WaitUntil(() => result is not null);
        return Assert.IsType<EventResult>(result);
    }
}
