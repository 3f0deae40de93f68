/*
 * Checks the lobby page and the top bar: the counting up of battle gains, co-op plays and their
 * refill, ad offers, and the panels laid over the page. Most tests seed the player's document
 * through the fields argument, act through clicks, and then compare what is shown with
 * client.Stored or client.Player. Where the arrival itself is under test, the preferences or the
 * clock are set between SignedIn and the loading of the home scene. OutOfPlays gives the common
 * start for the tests about buying or earning a play.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Home;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Home;

public sealed class LobbyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_battles_gains_are_held_back_and_then_counted_up(bool isRefreshedMidway)
    {
        using var client = Client.SignedIn(
            fields: new DocMap { ["trophyNum"] = 160, ["level"] = 3, ["coin"] = 500, ["pvpCardNum"] = 11 });
        // The bar starts at the record less the gain: 160 - 120 = 40 trophies, level 3 - 2 = 1,
        // 500 - 203 = 297 coins and 11 - 3 = 8 tickets. The book is not ready at 8 tickets and is
        // ready at 11.
        var result = new ResultData(trophy: 120, level: 2, coin: 203, pvpToken: 3);
        client.App.Preferences.Set(UserData.MATCH_RESULT, Json.Write(result));
        client.LoadScene(SceneNames.Home);
        var (bar, book) = (client.Home.topBar, client.Lobby.pvpBook);
        client.WaitUntil(() => client.Lobby.inited);
        Assert.Equal((1, 40, 297, 8, false), (bar.level, bar.exp, bar.coin, book.Tickets, book.IsReady));

        // Stops at the first change, so that the refresh below falls in the middle of the count.
        // That first step is 25 coins, from 297 to 322.
        client.WaitUntil(() => bar.coin > 297);
        Assert.Equal(322, bar.coin);
        // A balance event during the count must not spoil it: both rows have to end on the same
        // figures, and the stored result must be cleared so that the gains are not replayed.
        if (isRefreshedMidway)
            EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        client.RunFor(1.2f);
        Assert.Equal((3, 160, 500, 11, true), (bar.level, bar.exp, bar.coin, book.Tickets, book.IsReady));
        Assert.Equal("", client.App.Preferences.GetString(UserData.MATCH_RESULT));
    }

    /// <summary>
    /// Each gain is subtracted from a record whose largest field is 500. 10,000 and the largest int
    /// would lead below zero, -1 would lead above the record, and 160 less the smallest int does
    /// not fit in an int at all.
    /// </summary>
    public static TheoryData<string, int> HostileGains => new()
    {
        { "the largest int", int.MaxValue },
        { "the smallest int", int.MinValue },
        { "more than the record holds", 10_000 },
        { "negative", -1 },
    };

    // The master of a room battle tells the guest what it gained, and a modified game may tell it anything.
    [Theory]
    [MemberData(nameof(HostileGains))]
    public void Gains_that_the_record_does_not_hold_count_up_to_the_record_without_going_below_nothing(string name, int gain)
    {
        using var client = Client.SignedIn(
            fields: new DocMap { ["trophyNum"] = 160, ["level"] = 3, ["coin"] = 500, ["gem"] = 40, ["pvpCardNum"] = 11 });
        var result = new ResultData(trophy: gain, level: gain, coin: gain, gem: gain, pvpToken: gain, pveToken: gain);
        client.App.Preferences.Set(UserData.MATCH_RESULT, Json.Write(result));
        client.LoadScene(SceneNames.Home);
        var (bar, book) = (client.Home.topBar, client.Lobby.pvpBook);
        client.WaitUntil(() => client.Lobby.inited);
        // Level has a floor of 1 and may not exceed the record. The other figures are held only to
        // zero or more here, since their starting point depends on the gain.
        Assert.InRange(bar.level, 1, 3);
        Assert.All([bar.exp, bar.coin, bar.gem, book.Tickets], shown => Assert.True(shown >= 0, $"{name}: {shown} shown"));

        // The five figures are compared as one tuple, so the wait ends only when all of them stand
        // at the record at the same moment.
        client.WaitUntil(() => (bar.level, bar.exp, bar.coin, bar.gem, book.Tickets) == (3, 160, 500, 40, 11), seconds: 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ticket_book_sounds_when_it_is_opened_like_every_other_button(bool isPvp)
    {
        using var client = Client.AtHome();
        // Plays a different sound first, so that a btn_confirm left over from reaching the lobby
        // cannot satisfy the check.
        SoundManager.Instance.PlaySFX(Sfx.Cancel);

        client.Click(isPvp ? client.Lobby.pvpBook : client.Lobby.pveBook);

        Assert.Equal("btn_confirm", SoundManager.Instance.LastSfx);
    }

    [Fact]
    public void The_trophy_bar_stops_at_the_top_rank_and_never_lowers_the_shown_one()
    {
        using var client = Client.AtHome();
        var bar = client.Home.topBar;
        // The argument is a change and not a total: 9000 and then -8000 leave 1000. The level
        // stays at 20 although the trophies have dropped.
        bar.UpdateExpBar(9000);
        Assert.Equal(20, bar.level);
        bar.UpdateExpBar(-8000);
        Assert.Equal((20, 1000), (bar.level, bar.exp));
    }

    [Fact]
    public void Coop_plays_refill_on_a_new_day_and_at_midnight_but_not_in_between()
    {
        using var client = Client.SignedIn(fields: new DocMap { ["pvePlay.count"] = 2 });
        // Brings the clock to about half a minute before midnight, which is why the last wait
        // needs no more than 35 seconds. It must happen before GoHome, because the first refill,
        // from 2 to 10, is made on arrival.
        client.World.Time.Advance(new TimeSpan(13, 59, 30));
        client.GoHome();
        Assert.Equal((10, 10), (client.Lobby.pvePlayCount, client.Stored.GetInt("pvePlay.count")));

        // Sets the count below 10 again after the day's refill. Watching the ad then updates the
        // player, and the count must still be 3.
        client.Give(new DocMap { ["pvePlay.count"] = 3 });
        client.Click(client.Lobby.pveBonusAdBtn);
        client.WatchAd();
        client.WaitUntil(() => client.Lobby.btnCoop.HasFire);
        Assert.Equal(3, client.Lobby.pvePlayCount);

        client.WaitUntil(() => client.Lobby.pvePlayCount == 10, seconds: 35);
        Assert.Equal(5, client.Stored.GetTime("pvePlay.refreshDate")?.Day);
    }

    /// <summary>
    /// The rows stand on both sides of the price: 9 gems buy nothing and stay untouched, 10 buy one
    /// play and leave none.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 1)]
    public void An_extra_play_costs_ten_gems(int gems, int gemsLeft, int plays)
    {
        using var client = OutOfPlays(gems);
        client.Click(client.Lobby.pveStoneRewardBtn);
        client.ClickKey("BTN_CONFIRM");
        client.RunFor(1);
        Assert.Equal((gemsLeft, plays), (client.Stored.GetInt("gem"), client.Stored.GetInt("pvePlay.count")));
        Assert.Equal((gemsLeft, plays), (client.Home.topBar.gem, client.Lobby.pvePlayCount));
        // The refusal must appear exactly when no play was given, so this also proves that a
        // successful purchase shows no such message.
        Assert.Equal(plays == 0, client.ShowsKey("TEXT_NOT_ENOUGH_GEM"));
    }

    [Fact]
    public void A_play_that_cannot_be_saved_is_neither_given_nor_charged()
    {
        using var client = OutOfPlays(gems: 10);
        client.Click(client.Lobby.pveStoneRewardBtn);
        client.ClickKey("BTN_CONFIRM");
        // The server goes only after the confirmation, so the purchase itself meets the failure.
        // Neither side of the exchange may remain, and the button must be usable for another try.
        client.Server.Stop();
        client.RunFor(2);
        Assert.Equal((10, 0), (client.Player.gem, client.Player.pvePlay.count));
        Assert.True(client.Lobby.pveStoneRewardBtn.Interactable);
    }

    [Fact]
    public void Ads_give_a_play_and_the_pvp_bonus_and_then_withdraw_their_offers()
    {
        // Without gems the play can only have come from the ad. The bonus ad is not offered at
        // zero plays and appears once there is a play to use it on.
        using var client = OutOfPlays(gems: 0);
        var lobby = client.Lobby;
        Assert.False(lobby.pveBonusAdBtn.Active);
        // Each offer has to vanish before the next is clicked, which shows that its reward has
        // been dealt with and keeps the two ads apart.
        foreach (var offer in new[] { lobby.pveRewardedAdBtn, lobby.pvpRewardedAdBtn })
        {
            client.Click(offer);
            client.WatchAd();
            client.WaitUntil(() => !offer.Active);
        }
        Assert.Equal((1, true), (client.Stored.GetInt("pvePlay.count"), client.Stored.GetBool("pvpBonus.haveFire")));
        Assert.Equal((true, true, false), (lobby.btnPvp.HasFire, lobby.pveBonusAdBtn.Active, AdsManager.Instance.isShowingAd));
    }

    [Fact]
    public void An_offer_with_no_ad_to_show_stays_usable()
    {
        using var client = new Client();
        // Ads are switched off before the player signs in and the lobby is built, hence the bare
        // Client instead of AtHome.
        AdsManager.Instance.enableRewardedAd = false;
        var offer = client.SignIn().GoHome().Lobby.pvpRewardedAdBtn;
        client.Click(offer);
        client.RunFor(1);
        Assert.Equal((true, true, false), (offer.Active, offer.Interactable, client.Player.pvpBonus.haveFire));
    }

    [Fact]
    public void The_block_panel_returns_each_lifted_element_to_its_own_place()
    {
        using var client = Client.AtHome();
        var row = client.Show(new Node().At(100, 50).With(Enumerable.Range(0, 5).Select(i => new Node().At(i * 10, 0))));
        // Records every node with its world position, in sibling order, so that the last
        // comparison covers place and order together.
        var before = row.Children.Select(node => (node, node.WorldPosition)).ToList();
        var block = client.Home.blockPanel;

        // The nodes are lifted in the order 1, 3, 2, so putting them back in the order they were
        // taken would not restore the row.
        block.EnableBlockPanel([before[1].node, before[3].node, before[2].node], null);
        Assert.False(client.CanReach(client.Lobby.btnPvp));
        // Swapping puts the first three back and lifts 0 and 4. Those must keep their world
        // positions under the new parent, and clicking the block then runs DisableBlockPanel.
        block.SwapBlockTarget([before[0].node, before[4].node], block.DisableBlockPanel);
        Assert.Equal([before[0], before[4]], block.targetPanel.Children.Select(node => (node, node.WorldPosition)));
        client.Click(block.btn);
        client.WaitUntil(() => !block.Active);
        Assert.Equal(before, row.Children.Select(node => (node, node.WorldPosition)));
    }

    [Fact]
    public void A_bubble_shows_while_the_pointer_is_on_its_line_and_stays_on_the_stage()
    {
        using var client = Client.AtHome();
        var line = new HightLightItemBtn("Rating", "TEXT_PVE_REFILL_CONFIRM");
        // The line stands far to the right, where its bubble could run off the stage. The right
        // edge must stay within the bounds, yet beyond 480, so the bubble may not be pulled far
        // away from its line.
        client.Show(new Node().Sized(120, 60).At(460, 0).With(line));
        client.MovePointer(line.WorldPosition);
        client.RunFor(0.5f);
        Assert.True(client.ShowsKey("TEXT_PVE_REFILL_CONFIRM"));
        Assert.InRange(line.hightLightItem.WorldBounds.Right, 480, Stage.Bounds.Right);

        client.MovePointer(Vector2.Zero);
        client.RunFor(0.5f);
        Assert.False(client.ShowsKey("TEXT_PVE_REFILL_CONFIRM"));
    }

    /// <summary>
    /// The refresh date is set to the present, because an older day would refill the plays on
    /// arrival and undo the zero.
    /// </summary>
    private static Client OutOfPlays(int gems) => Client.AtHome(
        fields: new DocMap { ["gem"] = gems, ["pvePlay.count"] = 0, ["pvePlay.refreshDate"] = FieldValue.ServerTime });
}
