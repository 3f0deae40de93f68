/*
 * Plays the daily shelf of the shop as a player would: press a box, confirm or pay in a preview,
 * and collect the reveal. The results are checked on screen, in the player's memory and in the
 * stored document. EnterWithLineUp stores a known row of boxes before the shop opens, so the tests
 * can address a box by index. The later tests move the world's clock close to noon or midnight and
 * let time run across it, with the server up, away or ahead of the client.
 */
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Daily;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Shop.Shelves;

public sealed class DailyStoreTests : ShopTest
{
    /// <summary>
    /// Zero-based positions that serve both the boxes on screen and the stored dailyBoxList. They
    /// follow the order of Client.DailyLineUp(), so the two have to change together.
    /// </summary>
    private const int FreeGems = 0, GiftBook = 1, DiceForCoins = 2, DiceForGems = 3, BookForGems = 4, FreeDice = 5;

    /// <summary>
    /// The first box's stored creation date stands for the whole roll: a changed value means the
    /// boxes were rolled again.
    /// </summary>
    private DateTime? RolledAt => Client.Stored.GetTime("dailyBoxList.0.createDate");

    [Theory]
    [InlineData(FreeGems, 0, 20)]
    [InlineData(DiceForCoins, -400, 0)]
    [InlineData(DiceForGems, 0, -30)]
    [InlineData(FreeDice, 0, 0)]
    public void A_box_gives_its_goods_once_and_stays_claimed(int box, int coin, int gem)
    {
        EnterWithLineUp(coin: 400, gem: 30);
        Press(Box(box).btn);
        // Only a price makes the sum negative, and only a priced box asks for confirmation; -400 +
        // 0 confirms, while 0 + 20 and 0 + 0 do not.
        if (coin + gem < 0)
            Confirm();

        Assert.Equal(Box(box).content?.qty, Assert.Single(Client.CollectReveal()).numberOfCopy);
        Assert.Equal((400 + coin, 30 + gem), Balance);
        AssertBooksAgree();
        // After a restart the claim can only come from what was stored, not from the state of the
        // old screen.
        Restart();
        Assert.Equal((400 + coin, 30 + gem), Balance);
        Assert.Equal([box], Shop.dailyStore.dailyContents.Index().Where(row => row.Item.btn.rewardGot).Select(row => row.Index));
    }

    [Theory]
    [InlineData(GiftBook, 40)]
    [InlineData(BookForGems, 0)]
    public void A_book_is_opened_from_its_preview(int box, int gemsLeft)
    {
        EnterWithLineUp(coin: 0, gem: 40);
        Press(Box(box).btn);
        PayInPreview();

        // A book may itself contain gems, so these are added to what the price leaves over: 40
        // after the gift, 0 after the book that costs 40.
        var gemsInside = Client.CollectReveal().Where(line => line is { currency: true, id: (int)GameCurrency.Gem });
        Assert.Equal(gemsLeft + gemsInside.Sum(line => line.numberOfCopy), Balance.Gem);
        AssertBooksAgree();
        Assert.True(Box(box).btn.rewardGot && Client.Stored.GetBool($"dailyBoxList.{box}.rewardGot"));
    }

    [Theory]
    [InlineData(DiceForCoins, "TEXT_NOT_ENOUGH_COIN")]
    [InlineData(DiceForGems, "TEXT_NOT_ENOUGH_GEM")]
    public void A_short_balance_is_refused_on_the_spot(int box, string message)
    {
        // One coin and one gem below the prices of 400 and 30. The message must come from the
        // first press, with no confirmation in between.
        EnterWithLineUp(coin: 399, gem: 29);
        Press(Box(box).btn);
        Assert.True(Client.ShowsKey(message));
    }

    [Theory]
    [InlineData(DiceForCoins, "TEXT_NOT_ENOUGH_COIN")]
    [InlineData(BookForGems, "TEXT_NOT_ENOUGH_GEM")]
    [InlineData(DiceForGems, null)]
    [InlineData(BookForGems, null)]
    [InlineData(FreeDice, null)]
    [InlineData(GiftBook, null)]
    public void A_box_that_the_server_refuses_or_misses_stays_on_offer(int box, string? refusal)
    {
        EnterWithLineUp(coin: 400, gem: 40);
        var dice = Client.Player.diceList.Sum(entry => entry.copy + 1);
        // Without a refusal text the server is stopped. Otherwise the stored balance is emptied
        // behind the client's back: the client still believes it can pay, so the refusal has to
        // come from the server.
        if (refusal is null)
            Client.Server.Stop();
        else
            Client.Server.Write(db => db.Update(Collections.Players, Client.Player.id, new DocMap { ["coin"] = 0, ["gem"] = 0 }));
        Press(Box(box).btn);
        if (box is BookForGems or GiftBook)
            PayInPreview();
        else if (box != FreeDice)
            Confirm();

        Assert.True(refusal is null || Client.ShowsKey(refusal));
        // With the server away the book's payment never left, so its price is back at once; a gift is given once its claim is stored.
        Assert.Equal(((400, 40), dice), (Balance, Client.Player.diceList.Sum(entry => entry.copy + 1)));
        // The box must be open for another try on screen and unclaimed in memory.
        Assert.True(Box(box).btn.ready && !Client.Player.dailyBoxList[box].rewardGot);
    }

    [Fact]
    public void The_last_box_is_locked_below_rank_five()
    {
        EnterWithLineUp(coin: 0, gem: 0, level: 4);
        Press(Box(FreeDice).Window);
        Assert.True(Client.Shows("Opens at rank 5"));
        Assert.False(Box(FreeDice).Amount.IsShown);
        Assert.False(Client.Player.dailyBoxList[FreeDice].rewardGot);
    }

    [Fact]
    public void An_ad_rolls_anew_once_a_period()
    {
        // One minute before noon, so that the 60 seconds run below carry the clock into the next
        // period and free the button again.
        SetClockBefore(hour: 12, seconds: 60);
        EnterWithLineUp(coin: 0, gem: 0);
        var rolledAt = RolledAt;
        Press(Shop.dailyStore.refreshBtn);
        Client.WatchAd();
        Client.WaitUntil(() => Shop.periodRefreshRemainTime > 0);

        Assert.NotEqual(rolledAt, RolledAt);
        Assert.Equal(RolledAt, Box(0).content?.data.createDate);
        Assert.False(Shop.dailyStore.refreshBtn.Interactable);
        Client.RunFor(60);
        Assert.True(Shop.dailyStore.refreshBtn.Interactable);
    }

    [Fact]
    public void Midnight_rolls_once_and_voids_a_purchase_that_was_not_confirmed()
    {
        SetClockBefore(hour: 24, seconds: 20);
        EnterWithLineUp(coin: 5000, gem: 0);
        var yesterday = RolledAt;
        Press(Box(DiceForCoins).btn);
        // Only 20 seconds were left of the day, so a remaining time above 80,000 of 86,400 seconds
        // means that the new day's roll has happened.
        Client.WaitUntil(() => Shop.dailyRefreshRemainTime > 80_000, seconds: 45);
        var rolledAt = RolledAt;
        // Confirms a box from yesterday's line-up. The coins must stay at 5000, and the 45 seconds
        // that follow would expose a second roll.
        Confirm();
        Client.RunFor(45);

        Assert.Equal(yesterday?.Date.AddDays(1), rolledAt?.Date);
        Assert.Equal((rolledAt, 5000), (RolledAt, Balance.Coin));
    }

    [Fact]
    public void A_clock_that_lags_behind_the_servers_date_is_set_right_and_rolls_nothing()
    {
        SetClockBefore(hour: 24, seconds: 600);
        EnterWithLineUp(coin: 0, gem: 0);
        // Moves the world from about 23:50 to 00:10 in one jump, without running the client, whose
        // countdown therefore lags behind.
        Client.World.Time.Advance(TimeSpan.FromMinutes(20));
        Client.Await(Shop.RefreshDailyShopAction());
        var rolledAt = RolledAt;
        Assert.Equal(0, Shop.dailyRefreshRemainTime);

        Client.RunFor(30);
        Assert.Equal(rolledAt, RolledAt);
        // At 00:10:30 there are 86,400 - 630 = 85,770 seconds left, which lies inside the range.
        Assert.InRange(Shop.dailyRefreshRemainTime, 85_000, 86_400);
    }

    [Fact]
    public void A_midnight_without_the_server_keeps_the_boxes_and_rolls_when_it_is_back()
    {
        SetClockBefore(hour: 24, seconds: 10);
        EnterWithLineUp(coin: 0, gem: 0);
        Client.OpenPage(PageTag.Home);
        Client.Server.Stop();
        // Crosses midnight with the server away. The old boxes have to stay on sale until a new
        // line-up can be stored.
        Client.RunFor(15);
        Assert.True(Box(0).content?.IsOnSale);

        Client.Server.Start();
        Client.WaitUntil(() => Shop.dailyRefreshRemainTime > 80_000, seconds: 45);
        Assert.Equal(Client.World.Time.GetUtcNow().Date, RolledAt?.Date);
    }

    private DailyStoreUIContent Box(int index) => Shop.dailyStore.dailyContents[index];

    /// <summary>
    /// Moves forward to the given number of seconds before the hour: at 10:00, hour 12 with 60
    /// seconds advances 1 h 59 min. The present time of day must be earlier than that point, or the
    /// step turns negative. Hour 24 stands for the coming midnight.
    /// </summary>
    private void SetClockBefore(int hour, int seconds) =>
        Client.World.Time.Advance(TimeSpan.FromHours(hour, seconds: -seconds) - Client.World.Time.GetUtcNow().TimeOfDay);

    /// <summary>
    /// Level defaults to 5, the lowest at which the last box opens, so a test of the lock must pass
    /// less.
    /// </summary>
    private void EnterWithLineUp(int coin, int gem, int level = 5)
    {
        Enter(coin, gem, new DocMap { ["level"] = level, ["dailyBoxList"] = Client.DailyLineUp() });
    }
}
