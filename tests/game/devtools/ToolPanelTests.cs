/*
 * Drives the developer tools of a running game through a test client: which runs have them, the
 * rows of the home panel, and the tools on the login scene. Each test starts a client, reaches the
 * tools by clicks, and then reads back the row's text, the stored preferences, the player's stored
 * document or the server's collections. The helpers at the bottom carry most of that path:
 * OpenHomeTools opens the panel, then Press or Enter works one row and returns what it shows, and
 * Dismiss reads and closes an alert. A row's effects last within a test, so the order of presses
 * matters wherever an expected value builds on the one before.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Login;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Data;
using Quillbrook.Game.DevTools.Cheats;
using Quillbrook.Game.DevTools.Fps;
using Quillbrook.Game.DevTools.Panels;
using Quillbrook.Game.Home;
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.DevTools;

public sealed class ToolPanelTests
{
    private static readonly ClientOptions Dev = new() { Game = new(Dev: true) };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developers_run_has_tools_and_obeys_its_stored_switches(bool dev)
    {
        // The same walk runs with the developer flag off and on, and each finding goes into one
        // list. Six findings must all equal the flag, so a single tool that leaks into a player's
        // run, or is missing from a developer's, fails the test.
        using var client = new Client(new ClientOptions { Game = new(Dev: dev) });
        var tools = new List<bool>();
        client.Launch();
        client.WaitForScene(SceneNames.Login);
        tools.Add(client.WaitFor<LoginSceneUIManager>().settingBtn.IsShown);
        tools.Add(client.App.Find<FPSCounter>() is not null);

        client.SignIn().GoHome();
        tools.Add(client.App.Find<HomeSceneDebugPanel>() is not null);
        // Both switches are stored before the battle is entered, and in either run. Without the
        // developer flag, enableInfinitySP must stay off although the preference is set.
        client.App.Preferences.Set(UserData.PLAYER_DICE_SP_INFINITE_TAG.Key, 1f);
        client.App.Preferences.Set(UserData.CRITICAL_RATE_TAG.Key, 0.5f);
        client.EnterBotBattle(rivalPlays: false);
        tools.Add(client.App.Find<DebugPanel>() is not null);
        tools.Add(client.App.Find<CampSkillBar>() is not null);
        tools.Add(client.Board.Manager.enableInfinitySP);

        Assert.Equal(Enumerable.Repeat(dev, tools.Count), tools);
    }

    [Fact]
    public void The_home_tools_button_stands_on_the_lobby_alone_clear_of_the_other_pages_tabs()
    {
        using var client = Client.SignedIn(Dev);
        var button = client.GoHome().Named("DebugButton");
        // The first entry is the lobby before any page has been opened; the last one shows that
        // the button comes back on returning to Home.
        var shown = new List<bool> { button.IsShown };
        foreach (var page in new[] { PageTag.Ball, PageTag.Shop, PageTag.Home })
        {
            client.OpenPage(page);
            client.Settle();
            shown.Add(button.IsShown);
        }

        Assert.Equal([true, false, false, true], shown);
    }

    [Fact]
    public void The_home_rows_step_wrap_and_keep_their_values()
    {
        using var client = Client.SignedIn(Dev);
        // Stored before the panel opens, so that the trophy row starts from 5 and one step down
        // has to show 0.
        client.App.Preferences.Set(UserData.TROPHY_NUM_TAG.Key, 5f);
        var menu = client.GoHome().Home.settingMenu;
        client.Click(menu.btn);
        client.WaitUntil(() => menu.IsOpen);
        // Opened from code while the settings menu is still open, because the next line checks
        // that opening the panel closes that menu.
        client.App.Find<HomeSceneDebugPanel>()!.OpenPanel();
        Assert.False(menu.IsOpen);
        var panel = client.WaitFor<HomeSceneDebugPanel>();

        (ToolRow Row, Button Button, string Shown)[] presses =
        [
            (panel.levelObject, panel.levelObject.SubButton!, "19"),
            (panel.levelObject, panel.levelObject.AddButton, "0"),
            (panel.trophyNumObject, panel.trophyNumObject.SubButton!, "0"),
            (panel.bossTagItem, panel.bossTagItem.SubButton!, "4"),
            (panel.bossTagItem, panel.bossTagItem.AddButton, "0"),
            (panel.tutorialAiWaitTime, panel.tutorialAiWaitTime.AddButton, "1.25"),
            (panel.tutorialAiWaitTime, panel.tutorialAiWaitTime.SubButton!, "0.25"),
            (panel.matchOrAdsMethodObject, panel.matchOrAdsMethodObject.SubButton!, "1"),
        ];
        // ToList makes the presses happen here and in the order listed, which the expected texts
        // rely on. The level row goes down from 0 to 19 and then up to 0 again, and the boss row
        // goes to 4 and back to 0. The waiting time gains 1 and loses it: 1.25, then 0.25.
        var shown = presses.Select(press => Press(client, press.Row, press.Button, () => press.Row.ValueText.Text)).ToList();
        // The same switch is pressed twice and its caption read after each press, so the two
        // elements differ only by the order in which they are evaluated.
        var switches = new[] { Press(client, panel.enableBossTestObject, panel.enableBossTestObject.AddButton, () => panel.enableBossTestObject.AddButton.Caption),
            Press(client, panel.enableBossTestObject, panel.enableBossTestObject.AddButton, () => panel.enableBossTestObject.AddButton.Caption) };

        Assert.Equal(presses.Select(press => press.Shown), shown);
        Assert.Equal(["Enable", "Disable"], switches);

        // The sound row starts from the first clip whatever is stored, and comes round to it again.
        var order = new List<int>();
        // Steps until the clip order is back at 0. With four clips the list would read 1, 2, 3, 0.
        // The limit of ten presses ends the loop if 0 never comes, and the comparison below then
        // fails instead of the test hanging.
        do
        {
            Press(client, panel.sfxObject, panel.sfxObject.AddButton, () => "");
            order.Add(panel.testClipsOrder);
        }
        while (panel.testClipsOrder != 0 && order.Count < 10);
        Assert.Equal(Enumerable.Range(1, order.Count - 1).Append(0), order);
        Assert.Equal(panel.sfxObject.ValueText.Text, UserData.RevealSound);
        // The trophy row was worked above, yet neither the player in memory nor the stored
        // document may have gained trophies from it.
        Assert.Equal((0, 0), (client.Player.trophyNum, client.Stored.GetInt("trophyNum")));
        Assert.Equal(0, SpellBookManager.Instance.level);

        // The level stood at 0 after the first presses, so three more make 3. Going home and
        // opening the tools again shows that the value outlives the panel's closing.
        for (var i = 0; i < 3; i++)
            Press(client, panel.levelObject, panel.levelObject.AddButton, () => "");
        Assert.Equal("3", OpenHomeTools(client.GoHome()).levelObject.ValueText.Text);
    }

    [Fact]
    public void The_home_text_rows_answer_in_their_field_and_the_log()
    {
        using var client = Client.SignedIn(Dev);
        var panel = OpenHomeTools(client.GoHome());

        // One field takes a number, a word and nothing, in that order. The empty entry must come
        // last: it removes the multiplier that 1.5 stored, which the check on the preference
        // confirms.
        string[] multipliers = [Enter(client, panel.kingThorSkillMultiplierObject, "1.5"), Enter(client, panel.kingThorSkillMultiplierObject, "much"),
            Enter(client, panel.kingThorSkillMultiplierObject, "")];
        Assert.Equal(["success: 1.5", "fail", "Reset multiplier"], multipliers);
        Assert.False(client.App.Preferences.Has(UserData.CUSTOM_SKILL_MULTIPLIER.Key));

        Assert.Equal("fail", Enter(client, panel.openSpellBookObject, "Encyclopedia"));
        // The book's name is accepted in lower case, while the tally's heading spells it with a
        // capital.
        Enter(client, panel.openSpellBookObject, "advanced");
        var tally = panel.LastMessage.Split('\n');
        Assert.Equal("Total SpellBook Reward: Advanced", tally[0]);
        // The first piece is the heading, checked above, and the last is left out. The pattern
        // wants a share that begins with 0, so no single reward may account for all the rolls.
        Assert.All(tally[1..^1], line => Assert.Matches(@"^SpellBook Reward: \d+\|RollCount \d+ \(0\.\d+\) \| copyCount\d+$", line));
        // Compared by its ending, since a log line may carry something before the message.
        Assert.Contains(client.LogLines, line => line.Text.EndsWith(panel.LastMessage, StringComparison.Ordinal));

        // The same request is sent twice. The developer flag alone does not suffice for it: the
        // first is refused, and only after the player becomes an administrator does the count come
        // back.
        Enter(client, panel.countMailObject, "1");
        Assert.Equal(Texts.Text("TOOL_ADMIN_REFUSED", "CountMails"), Dismiss(client));
        client.MakeAdministrator();
        Enter(client, panel.countMailObject, "1");
        Assert.Equal("CountMails(1): 0", Dismiss(client));

        Press(client, panel.enableDebugLogObject, panel.enableDebugLogObject.AddButton, () => "");
        Assert.True(DebugCommon.DEBUG);

        // Stepping down from the first profile wraps to this last one, and stepping up returns to
        // 0.
        var last = EnemyAIManagerLast();
        Press(client, panel.aiObject, panel.aiObject.SubButton!, () => "");
        Assert.Equal($"{last}", panel.aiObject.ValueText.Text);
        Press(client, panel.aiObject, panel.aiObject.AddButton, () => "");
        Assert.Equal("0", panel.aiObject.ValueText.Text);
    }

    [Fact]
    public void The_home_rows_that_act_change_the_signed_in_player_and_the_back_office()
    {
        using var client = Client.SignedIn(Dev);
        // A second player who already holds the name that is tried further down.
        using var rival = client.Neighbour().SignIn(new DocMap { ["userName"] = "Taken" });
        var panel = OpenHomeTools(client.GoHome());

        Enter(client, panel.userNameObject, "Marigold");
        client.Settle();
        Enter(client, OpenHomeTools(client).userNameObject, "Taken");
        client.Settle();
        // The free name went through; the taken one left both the stored and the loaded name
        // alone. The panel closes after an entry, which is why it is opened again before each one.
        Assert.Equal(("Marigold", "Marigold", false), (client.Stored.GetString("userName"), client.Player.userName, panel.Active));

        Enter(client, OpenHomeTools(client).serverRegionObject, "us");
        Assert.Equal(("us", "us"), (client.App.Preferences.GetString(UserData.GAME_SERVER_REGION), RoomClient.Instance.Region));

        client.MakeAdministrator();
        OpenHomeTools(client);
        // This row takes its text in RichInputField, so Enter, which writes to ValueInput, does
        // not serve here. The entry's gameId, country and rank arrive in the database as userId,
        // countryCode and level.
        panel.createPlayerObject.RichInputField!.Text = """[{"gameId":90000002,"name":"Tester","country":"jp","serverRegion":"eu","rank":3}]""";
        client.ScrollTo(panel.createPlayerObject);
        client.Click(panel.createPlayerObject.AddButton);
        client.WaitUntil(() => !panel.Active);
        var created = client.Server.Read(db => db.Find(Query.On(Collections.Players).Where("userId", 90_000_002))).Single();
        Assert.Equal(("jp", "eu", 3), (created.GetString("countryCode"), created.GetString("serverRegion"), created.GetInt("level")));

        // Arguments are evaluated from left to right, so the panel is open before its button is
        // used. The press leads back to the Launch scene, and the panel has to be fetched anew
        // afterwards.
        Press(client, OpenHomeTools(client).UnlockAllDiceObject, panel.UnlockAllDiceObject.AddButton, () => "");
        client.WaitForScene(SceneNames.Launch);
        client.Settle();
        Assert.Equal(RemoteDataManager.Instance.remoteDiceList.Count, client.Stored.GetList<DocMap>("diceList").Count);

        // Read before the reward is earned, as the final check only asks for more coins than this.
        var coins = client.Stored.GetInt("coin");
        var tools = OpenHomeTools(client.GoHome());
        Press(client, tools.getSupplementSpellbookObject, tools.getSupplementSpellbookObject.AddButton, () => "");
        client.WatchAd();
        client.WaitFor<SpellBookRewardPanel>();
        client.Settle();
        Assert.Equal((false, true), (tools.Active, client.Stored.GetInt("coin") > coins));
    }

    [Fact]
    public void The_login_tools_clear_the_device_and_let_a_newcomer_skip_the_tutorial()
    {
        using var client = new Client(Dev);
        client.Launch();
        client.WaitForScene(SceneNames.Login);
        client.Click(client.WaitFor<LoginSceneUIManager>().settingBtn);
        var panel = client.WaitFor<LoginSceneDebugPanel>();
        client.Click(panel.clearBtn);
        // After the device is cleared the switch reads Enable; one click turns it to Disable and
        // stores 0.
        Assert.Equal("Enable", panel.enableCloudGuest.AddButton.Caption);
        client.Click(panel.enableCloudGuest.AddButton);
        Assert.Equal(("Disable", 0f), (panel.enableCloudGuest.AddButton.Caption, UserData.ENABLE_CLOUD_GUEST.Value));

        client.Click(panel.enableSkipTutorial.AddButton);
        client.Click(client.Named("Close"));
        client.ClickThroughGuestLogin();

        // This wait is the check itself: it ends once the server holds a player at tutorial stage
        // 2, without the tutorial having been played.
        client.WaitUntil(() => client.Server.Read(db => db.Find(Query.On(Collections.Players))).Any(player => player.GetInt("tutorialStage") == 2));
    }

    /// <summary>
    /// Tutorial profiles are not counted, and 1 comes off because the row counts from 0.
    /// </summary>
    private static int EnemyAIManagerLast() =>
        EnemyAIManager.Instance.aiSets.Count(profile => !profile.IsForTutorial) - 1;

    /// <summary>
    /// Needs the home scene with its lobby showing, since the button is not shown on the other
    /// pages.
    /// </summary>
    private static HomeSceneDebugPanel OpenHomeTools(Client client)
    {
        client.Click(client.Named("DebugButton"));
        return client.WaitFor<HomeSceneDebugPanel>();
    }

    /// <summary>
    /// The text comes as a function so that it is read after the click; a plain string argument
    /// would hold the value from before it.
    /// </summary>
    private static string Press(Client client, ToolRow row, Button button, Func<string> shown)
    {
        client.ScrollTo(row);
        client.Click(button);
        return shown();
    }

    private static string Dismiss(Client client)
    {
        client.Settle();
        var alert = client.WaitFor<AlertPanel>();
        // Taken before the click on the button that closes the alert.
        var message = alert.messageText.Text;
        client.Click(alert.okBtn);
        return message;
    }

    /// <summary>
    /// The row writes its answer over the entry in the same field, so what is returned is the
    /// answer and not the text typed. Only for rows that have a ValueInput.
    /// </summary>
    private static string Enter(Client client, ToolRow row, string text)
    {
        client.ScrollTo(row);
        row.ValueInput!.Text = text;
        client.Click(row.AddButton);
        return row.ValueInput.Text;
    }
}
