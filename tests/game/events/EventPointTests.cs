/*
 * Checks how event points refill: by time, by watching an ad and by paying gems. The first test
 * calls the reckoning directly; the others start from Drained, which leaves the player 5 of 40
 * points, and most go through the refill popup opened by OpenRefill. Stored then reads points and
 * gems from the server together, so a payment without its refill, or the reverse, shows up at
 * once.
 */
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Services.Events;
using Quillbrook.Kit;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Events;

public sealed class EventPointTests
{
    /// <summary>
    /// The cap is 30 and a step brings 5 points. After 1250 seconds two steps of 600 have passed
    /// and 50 seconds of the third, so 550 are left. Starting from 25, the same two steps pass the
    /// cap and nothing is left to wait for. Exactly 600 seconds make one step with a full one
    /// ahead. The largest int checks that steps times points does not overflow, and a step of 0
    /// that nothing is divided by it.
    /// </summary>
    [Theory]
    [InlineData(1250, 10, 600, 2, 550)]
    [InlineData(1250, 25, 600, 2, 0)]
    [InlineData(600, 10, 600, 1, 600)]
    [InlineData(int.MaxValue, 0, 1, int.MaxValue, 0)]
    [InlineData(50, 10, 0, 0, -50)]
    public void The_clock_counts_whole_steps_and_stops_at_the_cap(int elapsed, int point, int step, int steps, int left) =>
        Assert.Equal((steps, left),
            RefillClock.Reckon(elapsed, point, 30, new RemoteGameEventPoint { autoRefillTime = step, autoRefillEp = 5 }));

    [Fact]
    public void Points_come_back_for_the_time_away_and_go_on_from_the_remainder()
    {
        using var client = Drained(gems: 0);
        // A point returns every 360 seconds. 15 seconds short of three steps gives two points, 5 +
        // 2 = 7, and the missing 15 bring the eighth; a clock restarted on the visit would need
        // another 360.
        client.Server.Time.Advance(TimeSpan.FromSeconds((3 * 360) - 15));
        client.GoHome().Settle();
        Assert.Equal((7, true), (Stored(client).Points, client.Home.eventPage.Points.RefillTimer.Active));

        client.RunFor(15);
        Assert.Equal(8, Stored(client).Points);

        // Time spent in the background counts too: two more steps take 8 to 10.
        client.App.SetAway(true);
        client.Server.Time.Advance(TimeSpan.FromSeconds(2 * 360));
        client.App.SetAway(false);
        client.RunFor(1);
        Assert.Equal(10, Stored(client).Points);
    }

    [Fact]
    public void An_ad_fills_the_points_and_opens_the_way_in()
    {
        using var client = Drained(gems: 0);
        var (page, popup) = OpenRefill(client);
        Assert.False(page.btn_enter.Interactable);

        // Closed before its end, it pays nothing and can be watched again.
        client.Click(popup.AdButton);
        var early = client.WaitFor<HouseAd>();
        client.Click(early.CloseButton!);
        client.WaitUntil(() => early.IsDestroyed);
        client.RunFor(0.5f);
        Assert.Equal(((5, 0), true), (Stored(client), popup.AdButton.Interactable));

        client.Click(popup.AdButton);
        client.WatchAd();
        client.WaitUntil(() => popup.IsDestroyed);

        Assert.Equal(((40, 0), true), (Stored(client), page.btn_enter.Interactable));

        // A full bar has no refill to count down to.
        client.Click(page.btn_back);
        client.RunFor(1);
        Assert.False(client.Home.eventPage.Points.RefillTimer.Active);
    }

    [Fact]
    public void Without_a_loaded_ad_its_button_pays_nothing_and_stays_usable()
    {
        // The setting is written before Drained signs the client in, so it is already in force
        // when the game loads.
        var unloaded = new Client();
        unloaded.Server.SetRemote(
            RemoteConfigs.rewarded_ads, """{ "data": [{ "name": "quillbrook_reward_event_entry", "android": "" }] }""");
        using var client = Drained(gems: 0, unloaded);
        var popup = OpenRefill(client).Popup;

        client.Click(popup.AdButton);
        client.RunFor(1);

        Assert.Null(client.App.Find<HouseAd>());
        Assert.Equal(((5, 0), true), (Stored(client), popup.AdButton.Interactable));
    }

    [Theory]
    [InlineData(30, 40, 0)]
    [InlineData(29, 5, 29)]
    public void Gems_fill_the_points_if_there_are_enough(int gems, int points, int gemsLeft)
    {
        using var client = Drained(gems);
        PayGems(client, OpenRefill(client).Popup);

        Assert.Equal((points, gemsLeft), Stored(client));
        // In these two rows, gems left over mean that the purchase was refused: the price is 30,
        // so 30 leaves 0 and 29 stays untouched.
        Assert.Equal((gemsLeft, gemsLeft > 0), (client.Home.topBar.gem, client.ShowsKey("TEXT_NOT_ENOUGH_GEM")));
    }

    [Fact]
    public void A_bar_that_fills_while_the_question_is_open_costs_no_gems()
    {
        using var client = Drained(gems: 30);
        var popup = OpenRefill(client).Popup;
        client.Click(popup.GemButton);
        // Adds 35 to the 5 points behind the open question. The confirmation then finds a full bar
        // and has to close the popup without charging.
        client.Await(GameEventService.UpdateGameEventPoint(35, withDate: true));
        client.Choose("BTN_CONFIRM");
        client.RunFor(1);

        Assert.Equal((40, 30), Stored(client));
        Assert.Equal((30, true), (client.Player.gem, popup.IsDestroyed));
    }

    [Fact]
    public void A_refill_that_cannot_be_stored_takes_no_gems_and_can_be_tried_again()
    {
        using var client = Drained(gems: 30);
        var popup = OpenRefill(client).Popup;
        AllowWrites(false);
        PayGems(client, popup);
        Assert.True(client.ShowsKey("TEXT_LOST_CONNECTION"));
        Assert.Equal((5, 30), (client.Player.gameEventProfile.point, client.Player.gem));

        AllowWrites(true);
        // Dismisses the connection message first; the same popup must then accept a second
        // attempt.
        client.Choose("BTN_CONFIRM");
        PayGems(client, popup);
        Assert.Equal((40, 0), Stored(client));

        // Switching the player's record to inactive makes the server turn down the refill while
        // the connection itself stays up.
        void AllowWrites(bool active) =>
            client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = active }));
    }

    private static Client Drained(int gems, Client? client = null)
    {
        // Signing in gives 40 points, and taking 35 leaves 5, too few to enter Time_Survival. A
        // test may pass in its own client, not yet signed in, to prepare its server first.
        client = (client ?? new Client()).SignIn(new() { ["gem"] = gems });
        client.Await(GameEventService.UpdateGameEventPoint(-35, withDate: false));
        return client;
    }

    private static (int Points, int Gems) Stored(Client client) =>
        (client.Stored.GetInt("gameEventProfile.point"), client.Stored.GetInt("gem"));

    private static (EventContent Page, EventPointRefillPanel Popup) OpenRefill(Client client)
    {
        var page = client.GoHome().OpenEvent("Time_Survival");
        client.Click(page.btn_recharge!);
        return (page, client.WaitFor<EventPointRefillPanel>());
    }

    private static void PayGems(Client client, EventPointRefillPanel popup)
    {
        client.Click(popup.GemButton);
        client.Choose("BTN_CONFIRM");
        // Gives the answer time to arrive, so callers can compare the stored amounts straight
        // away.
        client.RunFor(1);
    }
}
