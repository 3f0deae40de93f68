/*
 * Arranges pictures of the event tab and of what opens from it, all on top of Open. Open signs in
 * a fixed player, fills the survival ranking with rivals, stores the player's own results and ends
 * on the event tab. Whatever must differ from the start, such as a switch or the dates of
 * Rescheduled, is set on the server before Open runs. Rewards, Information and Press then click
 * their way onward from that tab.
 */
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Services.Player;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The event tab, the page of each event, and the popups of the event points.</summary>
public sealed class EventPageScreens : IScreenSet
{
    /// <summary>
    /// The position in this list sets a rival's level and result in Open, so a new order changes
    /// the ranking, and a seventh entry would get level 5 and a result of 149.87.
    /// </summary>
    private static readonly (string Name, string Country)[] Rivals =
        [("Thistle", "JP"), ("Barnaby", "GB"), ("Wren", "TW"), ("Odalys", "ES"), ("Juniper", "US"), ("Fennel", "FR")];

    public IEnumerable<Screen> Screens =>
    [
        new("event-page-list", client => Open(client).RunFor(1)),
        new("event-page-long-names", client =>
        {
            // Open stores the results of the long names under the survival event, so its page is
            // the one to open here.
            Open(client, [LongNames.Wide, LongNames.Cjk, LongNames.WidestAllowed]).OpenEvent("Time_Survival");
            client.RunFor(1);
        }),
        new("event-page-points", client => Press(client, Open(client).Home.eventPage.Points.btn_question)),
        new("event-page-refill", client => Press(client, Open(client).Home.eventPage.Points.btn_add)),
        new("event-page-refill-gems", client =>
        {
            // The gem button belongs to the refill panel, so the panel has to be opened first and
            // waited for.
            Press(client, Open(client).Home.eventPage.Points.btn_add);
            Press(client, client.WaitFor<EventPointRefillPanel>().GemButton);
        }),
        new("event-page-survival", client => Open(client).OpenEvent("Time_Survival")),
        new("event-page-orbital", client => Open(client).OpenEvent("Orbital_Challenge")),
        new("event-page-orbital-rewards", client => Rewards(client, "Orbital_Challenge")),
        new("event-page-orbital-rewards-end", client =>
        {
            Rewards(client, "Orbital_Challenge");
            client.ScrollTo(client.WaitFor<EventContent>().Descendants<EventRankRewardContainer>().Last());
            client.RunFor(0.6f);
        }),
        new("event-page-coin-war", client => Open(client).OpenEvent("Coin_War")),
        new("event-page-coin-war-zones", client => Rewards(client, "Coin_War")),
        new("event-page-boss-rush", client => Open(client).OpenEvent("RagnarokEvent")),
        new("event-page-boss-rush-book", client => Rewards(client, "RagnarokEvent")),
        new("event-page-boss-rush-book-paid", client =>
        {
            // The free draw taken, and a second win's ticket waiting for a draw that costs gems.
            var userId = Open(client).Player.userId;
            // Open has already saved one rush result of 1, which is why the result saved below
            // counts as the second win. The draw has to come between the two, and the page is
            // opened after both calls so that it shows their outcome.
            var book = client.SelectEvent("RagnarokEvent");
            client.Await(PlayerService.BuySpellbook(userId, book.eventSubData.eventSubName));
            client.Await(GameEventService.SaveGameEventResult(userId, book.id, 1));
            client.SelectEvent("RagnarokEvent");
            Press(client, client.OpenEvent("RagnarokEvent").btn_tap.Buttons[1]);
        }),
        new("event-page-list-dates", client => Rescheduled(client).RunFor(1)),
        new("event-page-upcoming", client => Rescheduled(client).OpenEvent("Orbital_Challenge")),
        new("event-page-ended", client => Rescheduled(client).OpenEvent("Time_Survival")),
        new("event-page-list-half-price", client =>
        {
            // The switch is thrown before Open signs in, so the sign-in and the pages after it all
            // run with it on.
            client.SwitchOn("enable_half_ep");
            Open(client).RunFor(1);
        }),
        new("event-page-coin-war-half-price", client =>
        {
            client.SwitchOn("enable_half_ep");
            Open(client).OpenEvent("Coin_War");
        }),
        new("event-page-boss-rush-book-info", client => Information(client, "RagnarokEvent")),
        new("event-page-orbital-rewards-info", client => Information(client, "Orbital_Challenge")),
    ];

    private static Client Open(Client client, string[]? longNames = null)
    {
        client.SignIn(new() { ["userName"] = "Marigold", ["countryCode"] = "GB", ["gem"] = 240 });
        // Spends 14 event points and passes withDate, so the tab shows a balance that has been
        // drawn on.
        client.Await(GameEventService.UpdateGameEventPoint(-14, withDate: true));
        var gameEventId = client.SelectEvent("Time_Survival").id;
        // Levels fall by 2 and results by 31.9 from one rival to the next: n = 0 gives level 17
        // and 341.27, n = 5 gives level 7 and 181.77.
        foreach (var (n, (name, country)) in Rivals.Index())
        {
            client.Server.NewPlayer(new() { ["userName"] = name, ["countryCode"] = country, ["level"] = 17 - (2 * n) })
                .Call("saveGameEventResult", new { gameEventId, gameResult = 341.27f - (n * 31.9f) });
        }
        // Without long names the loop has nothing to do. With three, the results are 399.99,
        // 398.99 and 397.99, all above the best rival's 341.27, so these names lead the ranking.
        foreach (var (n, name) in (longNames ?? []).Index())
            client.Server.NewPlayer(LongNames.Fields(name)).Call("saveGameEventResult", new { gameEventId, gameResult = 399.99f - n });
        // At 262.48 the player lands among the rivals, between the third's 277.47 and the fourth's
        // 245.57.
        client.Await(GameEventService.SaveGameEventResult(client.Player.userId, gameEventId, 262.48f));
        client.Await(GameEventService.SaveGameEventResult(client.Player.userId, client.SelectEvent("RagnarokEvent").id, 1));
        client.GoHome().OpenPage(PageTag.Event);
        return client;
    }

    /// <summary>The orbital challenge's next run begins in two days, and the last candle was held once and is over.</summary>
    private static Client Rescheduled(Client client)
    {
        // The dates are reckoned from the server's clock, so the states hold whenever the pictures
        // are taken. A repeatDays of 0 goes with both changed rows, as a repeating event could
        // come round again and be neither upcoming nor ended.
        var now = client.Server.Time.GetUtcNow();
        var table = client.Server.Services.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list).Select(row => row switch
        {
            { eventName: "Orbital_Challenge" } => row with
            {
                startDate = $"{now.AddDays(2).AddHours(5):O}",
                endDate = $"{now.AddDays(9):O}",
                repeatDays = 0,
            },
            { eventName: "Time_Survival" } => row with { startDate = $"{now.AddDays(-8):O}", endDate = $"{now.AddDays(-1):O}", repeatDays = 0 },
            _ => row,
        });
        // The setting is replaced as a whole, so the untouched rows are written back too, and this
        // happens before Open signs in.
        client.Server.SetRemote(RemoteConfigs.game_event_list, DocJson.ToText(table.ToList()));
        return Open(client);
    }

    /// <summary>
    /// Picks the second button of the event page, so the order of btn_tap decides what opens.
    /// </summary>
    private static void Rewards(Client client, string eventName) =>
        Press(client, Open(client).OpenEvent(eventName).btn_tap.Buttons[1]);

    private static void Information(Client client, string eventName)
    {
        Rewards(client, eventName);
        // The page beneath may hold info buttons as well, so the search stays inside the opened
        // content and takes the last one shown. Last throws if there is none.
        Press(client, client.WaitFor<EventContent>().Descendants<Button>().Last(button => button.IsShown && button.Icon == Icons.Info));
    }

    private static void Press(Client client, Node button)
    {
        // The click alone only starts the change; the 0.6 seconds let what it opens settle before
        // the next step or the picture.
        client.Click(button);
        client.RunFor(0.6f);
    }
}
