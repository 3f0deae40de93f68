/*
 * Checks the event pages from the player's side: entering, the dot on the tab, refreshing the
 * list, opening and closing times, ranking and the book draw. Each test signs in a new client with
 * 50 gems, changes the server's data or clock where needed, and then goes through the home screen
 * with real clicks. Results are read both from the client and from what the server has stored.
 * Remote settings have to be changed before the visit or wait that is meant to pick them up.
 */
using System.Text.Json.Nodes;
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Utils;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Decks;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Shop.Offers;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Kit;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Events;

public sealed class EventPageTests : IDisposable
{
    private readonly Client client = Client.SignedIn(fields: new() { ["gem"] = 50 });

    private static GameEventManager Events => GameEventManager.Instance;

    /// <summary>
    /// Reads the server's record instead of the client's memory, so it shows whether a payment was
    /// really stored.
    /// </summary>
    private int StoredPoints => client.Stored.GetInt("gameEventProfile.point");

    public EventPageTests()
    {
        // The battles have tests of their own; here it only matters which one is loaded.
        foreach (var local in Events.localConfigs)
            client.App.Scenes.Register(local.sceneName, () => new Scene());
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// A null choice leaves the level that the page has preselected, which is normal where the
    /// event has levels and n/a where it has none. The player starts with 40 points, so a cost of
    /// 25 leaves 15.
    /// </summary>
    [Theory]
    [InlineData("Coin_War", "Casual", "casual", 10)]
    [InlineData("Coin_War", "Hardcore", "hardcore", 25)]
    [InlineData("Coin_War", null, "normal", 15)]
    [InlineData("Orbital_Challenge", null, "n/a", 10)]
    [InlineData("RagnarokEvent", null, "normal", 20)]
    public void An_entry_takes_the_chosen_levels_points_and_loads_its_scene(string name, string? choice, string level, int cost)
    {
        var page = client.GoHome().OpenEvent(name);
        if (choice is not null)
            client.Click(choice);
        client.Click(page.btn_enter);
        client.WaitForScene(page.config.sceneName);

        Assert.Equal((name, level), (Events.selectedEvent!.eventName, Events.selectedEvent.difficulty));
        Assert.Equal((40 - cost, 1), (StoredPoints, Events.PlayOf(Events.selectedEvent.id).count));
        // -1 is only the fallback passed here; any other value means that the entry has written
        // the key.
        Assert.NotEqual(-1, client.App.Preferences.GetInt(UserData.GameEventPushKey(name), -1));
    }

    [Fact]
    public void An_entry_that_cannot_be_stored_costs_nothing_and_says_so()
    {
        var page = client.GoHome().OpenEvent("Time_Survival");
        // The server stops after the page has opened, so that only the entry itself can fail.
        client.Server.Stop();
        client.Click(page.btn_enter);
        client.WaitForKey("TEXT_LOST_CONNECTION");

        // The server is down, so the points are read from the client, which must not have deducted
        // them in advance.
        Assert.Equal((SceneNames.Home, 40), (client.SceneName, client.Player.gameEventProfile.point));
    }

    /// <summary>
    /// The id goes into one slot of the current team. The empty slot, 0 and 49 are refused, while
    /// 48 passes.
    /// </summary>
    [Theory]
    [InlineData(DiceManager.EmptySlot, true)]
    [InlineData(0, true)]
    [InlineData(49, true)]
    [InlineData(48, false)]
    public void Only_an_event_with_its_own_deck_can_be_entered_with_a_gap_or_an_unknown_dice_in_the_players(int id, bool isRefused)
    {
        var dice = DiceManager.Instance;
        dice.ChangeDiceInTeam(dice.teamTag, 2, id);
        var page = client.GoHome().OpenEvent("Time_Survival");
        client.Click(page.btn_enter);
        if (isRefused)
        {
            client.WaitForKey("TEXT_TEAM_ERROR");
            client.Choose("BTN_CONFIRM");
            Assert.Equal(40, StoredPoints);

            // The same broken team must not keep the player out of an event that brings its own
            // deck. The page variable is replaced, so the wait at the end covers both outcomes.
            Leave(page);
            page = client.OpenEvent("Orbital_Challenge");
            client.Click(page.btn_enter);
        }

        client.WaitForScene(page.config.sceneName);
    }

    [Fact]
    public void The_tabs_dot_goes_once_every_event_has_been_opened_with_all_its_levels()
    {
        var dot = client.GoHome().Home.menuBar.DotOf(PageTag.Event);
        foreach (var row in client.Home.eventPage.eventContainers)
        {
            // Checked before each visit: the dot has to last until the final event has been
            // opened.
            Assert.True(dot.Active);
            Leave(client.OpenEvent(row.gameEventConfig.eventName));
        }

        Assert.False(dot.Active);
        // A newly built home screen has to agree, which shows that the visits were remembered
        // outside the old menu.
        Assert.False(client.GoHome().Home.menuBar.DotOf(PageTag.Event).Active);
    }

    [Fact]
    public void The_tabs_dot_counts_each_event_not_yet_seen_and_each_book_ticket()
    {
        client.GoHome();
        client.Server.Write(db =>
        {
            var plays = db.Find(Query.On(Collections.PlayerGameEventPlays).Where("playerId", client.Player.id));
            foreach (var (index, play) in plays.Index())
            {
                // The first three plays are unread and count one each; the fourth is read but
                // holds two tickets, which makes 3 + 2 = 5.
                var change = new DocMap { ["didRead"] = index >= 3, ["spellbookTicket"] = index == 3 ? 2 : 0 };
                db.Update(Collections.PlayerGameEventPlays, play.Id, change);
            }
        });
        // Cleared so that a count logged by the first visit cannot satisfy the check below.
        client.LogLines.Clear();
        client.GoHome();

        Assert.Contains(client.LogLines, line => line.Text == "MenuBar: notifCount: 5");
        Assert.True(client.Home.menuBar.DotOf(PageTag.Event).Active);
    }

    [Fact]
    public void The_lobbys_shortcut_opens_the_featured_event_and_editing_the_deck_leaves_it()
    {
        client.Click(client.GoHome().Lobby.btnEventShortcut);
        var page = client.WaitFor<DifficultyEventContent>();
        client.RunFor(0.5f);
        client.Click(page.Descendants<HomeTeamPanel>().Single().btn_edit);

        // Editing the deck has to close the event page as well as switch the tab, or the page
        // would stay over the deck.
        client.WaitUntil(() => page.IsDestroyed);
        Assert.Equal(PageTag.Ball, client.Home.pageTag);
    }

    [Fact]
    public void Escape_leaves_an_event_for_the_list_and_the_list_stays()
    {
        var page = client.GoHome().OpenEvent(client.Home.eventPage.eventContainers[0].gameEventConfig.eventName);

        client.PressKey(Key.Escape);
        client.WaitUntil(() => page.IsDestroyed);
        // The second press finds no event page to close and must not leave the tab either.
        client.PressKey(Key.Escape);
        client.RunFor(1);
        Assert.Equal(PageTag.Event, client.Home.pageTag);
    }

    [Fact]
    public void A_failed_refresh_leaves_the_list_empty_until_a_later_one_succeeds()
    {
        var table = client.Server.Services.Remote.Text(RemoteConfigs.game_event_list);
        // The end date cannot be read as a date, which makes the whole refresh fail and not just
        // this entry.
        client.Server.SetRemote(RemoteConfigs.game_event_list, """[{ "eventId": 1, "endDate": "never" }]""");
        var page = client.GoHome().Home.eventPage;
        Assert.Equal((0, false), (page.eventContainers.Count, client.Lobby.btnEventShortcut.Active));

        client.Server.SetRemote(RemoteConfigs.game_event_list, table);
        // Nobody goes home again here: the game has to retry by itself, and 35 seconds leave room
        // for that.
        client.WaitUntil(() => client.Lobby.btnEventShortcut.Active, seconds: 35);
        Assert.Equal(4, page.eventContainers.Count);
    }

    [Fact]
    public void A_refresh_that_names_a_mode_unknown_to_the_game_fails_and_the_events_stay()
    {
        var listed = client.GoHome().Home.eventPage;
        var (shown, opened) = (listed.eventContainers.Count, Events.eventDatas);
        var table = client.Server.Services.Remote.Text(RemoteConfigs.game_event_list);
        var strange = JsonNode.Parse(table)!.AsArray();
        // Only the first entry is changed, yet the whole table has to be turned down.
        strange[0]!["eventMode"] = "Relay";
        client.Server.SetRemote(RemoteConfigs.game_event_list, strange.ToJsonString());

        var page = client.GoHome().Home.eventPage;
        Assert.Equal((0, true), (page.eventContainers.Count, client.Lobby.btnEventShortcut.Active));
        // The very same object must still be in place. The new page lists nothing, but the events
        // loaded earlier live on and keep the shortcut working.
        Assert.Same(opened, Events.eventDatas);

        client.Server.SetRemote(RemoteConfigs.game_event_list, table);
        client.WaitUntil(() => page.eventContainers.Count == shown, seconds: 35);
    }

    [Fact]
    public void An_event_that_waited_opens_at_its_start_and_closes_at_its_end()
    {
        var now = client.Server.Time.GetUtcNow();
        // The event is copied with a start 20 and an end 30 seconds ahead, and becomes the only
        // one in the list. One page can then be watched through all three states without being
        // reopened.
        var brief = client.SelectEvent("Time_Survival").eventData with
        {
            eventId = 2,
            startDate = $"{now.AddSeconds(20):O}",
            endDate = $"{now.AddSeconds(30):O}",
        };
        client.Server.SetRemote(RemoteConfigs.game_event_list, DocJson.ToText(new[] { brief }));
        var page = client.GoHome().OpenEvent("Time_Survival");
        Assert.True(client.ShowsKey("TEXT_EVENT_BEGIN_SOON") && !page.btn_enter.IsShown);
        Assert.Equal([Texts.Text("TEXT_EVENT_PRE_START")], CountdownCaptions());

        client.WaitUntil(() => page.btn_enter.IsShown);
        Assert.Equal([Texts.Text("TEXT_EVENT_REMAIN_TIME")], CountdownCaptions());
        // Measured from the moment taken before the page was opened; the tolerance covers the time
        // spent on clicks and waits.
        Assert.Equal(20, Elapsed(), tolerance: 1.5);
        client.WaitUntil(() => client.ShowsKey("TEXT_EVENT_END") && !page.btn_enter.IsShown);
        Assert.Equal(30, Elapsed(), tolerance: 1.5);

        double Elapsed() => (client.Server.Time.GetUtcNow() - now).TotalSeconds;

        // The page's own countdown says whether it runs to the start or to the end.
        string[] CountdownCaptions() =>
        [
            .. from label in page.Descendants<Label>()
               from caption in new[] { Texts.Text("TEXT_EVENT_PRE_START"), Texts.Text("TEXT_EVENT_REMAIN_TIME") }
               where label.Text.StartsWith(caption + " ", StringComparison.Ordinal)
               select caption,
        ];
    }

    [Fact]
    public void The_shops_event_offer_counts_down_the_present_run_of_its_event()
    {
        // A year later the first run is long over, so the offer can only match if the end is
        // worked out for the run going on now.
        client.Server.Time.Advance(TimeSpan.FromDays(365));
        client.GoHome().OpenPage(PageTag.Shop);
        client.RunFor(1.5f);

        var left = TimeUtils.format(GameEventService.GetGameEventEndTime(client.SelectEvent("RagnarokEvent").id));
        Assert.Contains(client.WaitFor<SpecialEventSaleStore>().Descendants<Label>(), label => label.Text.EndsWith(left));
    }

    [Fact]
    public void A_ranked_events_page_shows_the_players_best_and_place()
    {
        // Both results are stored before the page opens. A longer time ranks higher: 200 seconds
        // show as 03:20:00 and beat 83.456, which shows as 01:23:45 with the hundredths cut off,
        // not rounded.
        var gameEventId = client.SelectEvent("Time_Survival").id;
        client.Server.NewPlayer(new() { ["userName"] = "Thistle" })
            .Call("saveGameEventResult", new { gameEventId, gameResult = 200 });
        client.Await(GameEventService.SaveGameEventResult(client.Player.userId, gameEventId, 83.456f));

        client.GoHome().OpenEvent("Time_Survival");

        Assert.All(["Thistle", "03:20:00", "Your best 01:23:45", "Place 2", "0.2%"],
            text => Assert.True(client.Shows(text), text));
    }

    [Fact]
    public void Tickets_draw_the_book_free_first_and_then_for_gems()
    {
        var id = client.SelectEvent("RagnarokEvent").id;
        for (var win = 0; win < 2; win++)
            client.Await(GameEventService.SaveGameEventResult(client.Player.userId, id, 1));
        var page = (GachaEventContent)client.GoHome().OpenEvent("RagnarokEvent");
        var book = page.gachaContentDetail!;
        client.Click(page.btn_tap.Buttons[1]);
        // While a free draw is on offer, the paid one is locked.
        Assert.False(book.GemDraw.Interactable);

        Assert.Equal(50, GemsAfter(book.FreeDraw));
        Assert.False(book.FreeDraw.Active);
        // The first paid draw costs 40, which takes 50 gems to 10. The next is priced at 60, more
        // than is left.
        Assert.Equal(10, GemsAfter(book.GemDraw));
        Assert.Equal((false, "60"), (book.GemDraw.Interactable, book.GemDraw.PriceLabel.Text));

        // A draw can itself pay out gems. What this draw won is subtracted from the stored amount,
        // so that winnings do not hide the price.
        int GemsAfter(EventDrawButton draw)
        {
            client.Click(draw);
            client.Click(client.WaitFor<SpellBookPreivew>().payBtn);
            var gemsWon = client.CollectReveal().Where(line => line is { currency: true, id: (int)GameCurrency.Gem })
                .Sum(line => line.numberOfCopy);
            client.Settle();
            return client.Stored.GetInt("gem") - gemsWon;
        }
    }

    /// <summary>
    /// Waits until the page is gone, so that a following OpenEvent cannot meet the one being
    /// closed.
    /// </summary>
    private void Leave(EventContent page)
    {
        client.Click(page.btn_back);
        client.WaitUntil(() => page.IsDestroyed);
    }

}
