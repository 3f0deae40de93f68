/*
 * Drives the profile's name and country panels through a test client and compares what the player
 * sees with what the server has stored. A test sets the gem balance, opens a panel from the home
 * screen's profile button, acts, and waits for the panel to close or show an error. Checking a
 * name and paying for it are separate steps, so the moment at which a test changes the server
 * decides which of the two it exercises. Three tests work below the panels: two players racing for
 * one name, the battle record's rows and the trophy bar's arithmetic.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Social.Profile;

/// <summary>
/// A name costs 100 gems and a country 200, as the balances before and after show.
/// CHANGE_NAME_ERROR is a list of messages picked by index: 0 for a special character, 1 for a name
/// already held, 2 for a check or rename that failed.
/// </summary>
public sealed class ProfileTests
{
    // A name typed with a separate mark, or a syllable as its jamo, is taken in its composed form. Hangul: 한국.
    [Theory]
    [InlineData("Quill2026", "Quill2026")]
    [InlineData("ゆきだるまー", "ゆきだるまー")]
    [InlineData("Rene\u0301", "Ren\u00e9")]
    [InlineData("\u1112\u1161\u11ab\u1100\u116e\u11a8", "\ud55c\uad6d")]
    public void A_name_typed_and_confirmed_is_taken_for_its_price_in_its_composed_form(string typed, string name)
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var panel = OpenNamePanel(client);
        Assert.True(panel.nameInputField.IsEditing);

        Rename(client, panel, typed);

        // The panel goes away only after the rename has gone through, so the stored record is read
        // after this wait and not right after the click.
        client.WaitUntil(() => panel.IsDestroyed);
        Assert.Equal(name, client.Stored.GetString("userName"));
        Assert.Equal(50, client.Stored.GetInt("gem"));
        Assert.Equal(name, client.Home.topBar.userName);
        Assert.Equal(name, client.WaitFor<UserProfilePanel>().nameText.Text);
        // The report carries the balance left after paying, 150 - 100 = 50, while a refused rename
        // reports the full 150. ReportedPress uses Single, so a press logged twice fails here as
        // well.
        Assert.Equal("50", ReportedPress(client).GetString("parameters.gem"));
    }

    [Fact]
    public void A_name_taken_by_someone_else_before_paying_costs_nothing_and_changes_nothing()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var oldName = client.Player.userName;
        var panel = OpenNamePanel(client);
        Type(client, panel, "Inkwell");
        // An enabled button means that the first check has found the name free. The other player
        // must take it only after this point, or the test would stop at the check and never reach
        // the payment.
        client.WaitUntil(() => panel.payBtn.Interactable);

        client.Server.NewPlayer(new DocMap { ["userName"] = "Inkwell" });
        client.Click(panel.payBtn);

        client.WaitUntil(() => panel.errorMessage.Text == Texts.TextAt("CHANGE_NAME_ERROR", 1));
        Assert.False(panel.IsClosing);
        Assert.Equal(150, client.Stored.GetInt("gem"));
        Assert.Equal(oldName, client.Stored.GetString("userName"));
        Assert.Equal(oldName, client.Home.topBar.userName);
        Assert.Equal("150", ReportedPress(client).GetString("parameters.gem"));
    }

    // The name held composed and typed as its jamo, or held as its jamo from before names were composed and typed composed.
    [Theory]
    [InlineData("\ud55c\uad6d", "\u1112\u1161\u11ab\u1100\u116e\u11a8")]
    [InlineData("\u1112\u1161\u11ab\u1100\u116e\u11a8", "\ud55c\uad6d")]
    [InlineData("Ren\u00e9", "Rene\u0301")]
    public void A_name_that_another_player_holds_in_another_spelling_is_taken_and_costs_nothing(string held, string typed)
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var oldName = client.Player.userName;
        // The other player is put straight into the server with the spelling exactly as given,
        // which is how a name that was never composed gets into the records.
        client.Server.NewPlayer(new DocMap { ["userName"] = held });
        var panel = OpenNamePanel(client);

        Type(client, panel, typed);

        client.WaitUntil(() => panel.errorMessage.Text == Texts.TextAt("CHANGE_NAME_ERROR", 1));
        Assert.False(panel.payBtn.Interactable);
        Assert.Equal((150, oldName), (client.Stored.GetInt("gem"), client.Stored.GetString("userName")));
    }

    [Fact]
    public void Of_two_players_taking_one_name_at_once_only_one_has_it_and_the_other_cannot_write_it_in()
    {
        // Both clients share one server, which is what lets them compete for the name and lets the
        // last query see both records.
        using var first = Client.AtHome();
        using var second = first.Neighbour().SignIn();

        // Both ask whether the name is free before either has stored it.
        first.App.MakeCurrent();
        // PlayerService is static and acts for the current app, so each call needs its own client
        // made current first. Neither task is awaited until both have been started, which keeps
        // the two requests overlapping.
        var firstTakes = PlayerService.TryUpdateUserName("José");
        second.App.MakeCurrent();
        var secondTakes = PlayerService.TryUpdateUserName("José");
        (Client Player, UserNameStatus Status)[] taken = [(first, first.Await(firstTakes)), (second, second.Await(secondTakes))];

        // Either player may win, so the statuses are sorted before comparing, and winner and loser
        // are then picked by status and not by who asked first.
        Assert.Equal([UserNameStatus.Free, UserNameStatus.Taken], taken.Select(entry => entry.Status).Order());
        var winner = taken.Single(entry => entry.Status == UserNameStatus.Free).Player;
        var loser = taken.Single(entry => entry.Status == UserNameStatus.Taken).Player;
        // The loser's name and coins are noted before the direct write below, to be compared with
        // the record after it.
        var (loserName, loserCoin) = (loser.Stored.GetString("userName"), loser.Stored.GetInt("coin"));
        Assert.NotEqual("José", loserName);
        // The write goes past the rename call and straight at the player's own record. It carries
        // five extra coins along with the name, so the unchanged coins afterwards show that a
        // conflict (409) refuses the whole write and not just the name.
        Assert.Equal(409, loser.WriteOwnRecord(new DocMap { ["userName"] = "José", ["coin"] = loserCoin + 5 }));
        Assert.Equal(loserName, loser.Player.userName);
        Assert.Equal((loserName, loserCoin), (loser.Stored.GetString("userName"), loser.Stored.GetInt("coin")));
        var holders = first.Server.Read(db => db.Find(Query.On(Collections.Players).Where("userName", "José")));
        Assert.Equal(winner.Player.id, Assert.Single(holders).Id);
    }

    [Fact]
    public void A_rename_that_cannot_be_stored_costs_nothing_and_can_be_paid_for_again()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var oldName = client.Player.userName;
        var panel = OpenNamePanel(client);
        Type(client, panel, "Lantern");
        client.WaitUntil(() => panel.payBtn.Interactable);
        // Blocking has to wait until the button is enabled, because the name check is a server
        // call too and would fail first.
        Block(client, true);

        client.Click(panel.payBtn);

        client.WaitUntil(() => panel.errorMessage.Text == Texts.TextAt("CHANGE_NAME_ERROR", 2));
        Assert.True(panel.payBtn.Interactable);
        // These are the client's own copies, which must not run ahead of the server: neither the
        // price nor the new name may show before the write has succeeded.
        Assert.Equal((150, oldName), (client.Player.gem, client.Player.userName));
        Assert.Equal(oldName, client.Home.topBar.userName);
        // The pattern is false both for a spinner that was never created and for one that is
        // hidden, so either state passes.
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });

        // The same panel is used again without retyping the name. The final balance of 50 shows
        // that two presses, one failed and one stored, cost 100 gems once.
        Block(client, false);
        client.Click(panel.payBtn);
        client.WaitUntil(() => panel.IsDestroyed);
        Assert.Equal(("Lantern", 50), (client.Stored.GetString("userName"), client.Stored.GetInt("gem")));
    }

    [Fact]
    public void An_unanswered_name_check_offers_no_payment()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var oldName = client.Player.userName;
        var panel = OpenNamePanel(client);
        // Here the block comes before the typing, so that the check itself fails and the button is
        // never enabled.
        Block(client, true);
        Type(client, panel, "Candle");
        client.WaitUntil(() => panel.errorMessage.Text == Texts.TextAt("CHANGE_NAME_ERROR", 2));
        Assert.False(panel.payBtn.Interactable);

        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
        Assert.Equal((150, oldName), (client.Player.gem, client.Player.userName));
    }

    [Theory]
    [InlineData(100, "Ink", false)]
    [InlineData(101, "Ink", true)]
    [InlineData(500, "Ink_2", false)]
    [InlineData(500, "Ink well", false)]
    public void The_pay_button_waits_for_a_well_formed_free_name_and_more_gems_than_its_price(int gems, string name, bool payable)
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = gems });
        var panel = OpenNamePanel(client);

        Type(client, panel, name);
        // A button that stays disabled gives nothing to wait for, so the check gets a fixed second
        // to finish in every case.
        client.RunFor(1);

        // The balance must exceed the price: 100 gems leave the button disabled and 101 enable it.
        // With 100 gems the message stays empty, so a short balance is not reported as a fault of
        // the name.
        Assert.Equal(payable, panel.payBtn.Interactable);
        Assert.Equal(NameRules.HasSpecialChar(name) ? Texts.TextAt("CHANGE_NAME_ERROR", 0) : "", panel.errorMessage.Text);
    }

    [Fact]
    public void The_input_stops_at_ten_characters()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 150 });
        var panel = OpenNamePanel(client);
        Type(client, panel, "Abcdefghijk");
        // Eleven characters are typed, and the eleventh is dropped while the first ten stay.
        Assert.Equal("Abcdefghij", panel.nameInputField.Text);
    }

    [Theory]
    [InlineData(150, false)]
    [InlineData(200, true)]
    public void A_country_change_is_paid_only_once_stored(int gems, bool payable)
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = gems, ["countryCode"] = "us" });
        client.Click(client.Home.topBar.profileButton);
        client.Click(client.WaitFor<UserProfilePanel>().countryBtn);
        var panel = client.WaitFor<ChangeCountryPanel>();
        client.Click(panel.dropdown.button);
        // The country after the current one is taken, so the choice always differs from the stored
        // "us". This needs at least one more entry behind it in the list.
        var target = panel.countryDatas[panel.currCountryIndex + 1];
        client.Click(target.name);
        // Unlike the name, a country can be bought with exactly its price: 200 gems enable the
        // button and leave 0, while 150 do not.
        Assert.Equal(payable, panel.payBtn.Interactable);
        if (!payable)
            return;

        client.Click(panel.payBtn);

        client.WaitUntil(() => panel.IsDestroyed);
        Assert.Equal(target.code, client.Stored.GetString("countryCode"));
        Assert.Equal(0, client.Stored.GetInt("gem"));
        Assert.Equal(target.code, client.Home.topBar.countryCode);
    }

    [Fact]
    public void A_country_that_cannot_be_stored_costs_nothing_and_can_be_paid_for_again()
    {
        using var client = Client.AtHome(fields: new DocMap { ["gem"] = 300, ["countryCode"] = "us" });
        client.Click(client.Home.topBar.profileButton);
        client.Click(client.WaitFor<UserProfilePanel>().countryBtn);
        var panel = client.WaitFor<ChangeCountryPanel>();
        // The choice is set directly, without the dropdown, since only the failing payment matters
        // here.
        panel.SetCountryCode(panel.currCountryIndex + 1);
        Block(client, true);

        client.Click(panel.payBtn);

        client.WaitForKey("TEXT_SAVE_FAILED");
        Assert.True(panel.payBtn.Interactable);
        // The client still holds 300 gems and "us" after the failure, and with the button enabled
        // the player can try again.
        Assert.Equal((300, "us"), (client.Player.gem, client.Player.countryCode));
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
    }

    [Theory]
    [InlineData(3, 1, "4", "3", "75%")]
    [InlineData(0, 0, "0", "0", "0%")]
    public void The_record_counts_battles_wins_and_the_win_rate(int wins, int losses, string battles, string won, string rate)
    {
        using var client = Client.AtHome(fields: new DocMap { ["pvpWin"] = wins, ["pvpLose"] = losses });
        client.Click(client.Home.topBar.profileButton);
        var rows = client.WaitFor<UserProfilePanel>().statusList;
        // Battles are wins plus losses, so 3 and 1 give 4 battles and 3 / 4 = 75%. With no battles
        // the rate must read 0% and not come from a division by zero.
        Assert.Equal([battles, won, rate], rows.Take(3).Select(row => row.content.Text));
    }

    [Fact]
    public void The_trophy_bar_shows_the_way_to_the_next_level_and_is_full_at_the_top()
    {
        using var client = Client.AtHome();
        var trophies = TrophyManager.Instance;
        var second = trophies.getTrophyByLevel(2);
        // A quarter of the trophies for level 2 fills a quarter of the bar, with that level's
        // threshold as the goal. At the top there is no next level, so 500 trophies beyond it
        // still give a full bar with the top threshold as the goal.
        Assert.Equal((0.25f, second), UserProfilePanel.TrophyProgress(trophies, second / 4));
        var top = trophies.getTrophyByLevel(trophies.maxTrophyLevel);
        Assert.Equal((1f, top), UserProfilePanel.TrophyProgress(trophies, top + 500));
    }

    // A blocked account may read its own record and nothing else, so every call of the panels fails.
    private static void Block(Client client, bool blocked) =>
        client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = !blocked }));

    // The one report of the pay button, which carries the balances.
    private static DocMap ReportedPress(Client client) =>
        File.ReadLines(Path.Combine(client.App.DataFolder, "analytics.jsonl")).Select(DocJson.ParseMap)
            .Single(line => line.GetString("parameters.button") == "edit_name_profile");

    /// <summary>
    /// Must be called with the client on the home screen, as the way in is the top bar's profile
    /// button and then the name button of the profile panel.
    /// </summary>
    private static ChangeNamePanel OpenNamePanel(Client client)
    {
        client.Click(client.Home.topBar.profileButton);
        client.Click(client.WaitFor<UserProfilePanel>().nameBtn);
        return client.WaitFor<ChangeNamePanel>();
    }

    /// <summary>
    /// Enter ends the edit. The name check may still be running when this returns, so callers wait
    /// for the button or a message before they judge the result.
    /// </summary>
    private static void Type(Client client, ChangeNamePanel panel, string name)
    {
        client.Click(panel.nameInputField);
        client.Type(name);
        client.PressKey(Key.Enter);
    }

    /// <summary>
    /// Only for names that can be paid for, because the wait for the pay button would otherwise
    /// never be met.
    /// </summary>
    private static void Rename(Client client, ChangeNamePanel panel, string name)
    {
        Type(client, panel, name);
        client.WaitUntil(() => panel.payBtn.Interactable);
        client.Click(panel.payBtn);
    }
}
