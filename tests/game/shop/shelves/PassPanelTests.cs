/*
 * Drives a seven-day pass through the shop row and its calendar panel: purchase, collecting after
 * missed days, expiry and the change of day at midnight. A test either buys at the checkout or
 * calls StartPass, which buys through the service and then moves the clock. The calendar has to be
 * open before Panel, Days, Collect or Close is used, because Panel waits for it afresh at each
 * read. Days turns the seven cells into a string that the tests compare.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Passes;

namespace Quillbrook.Tests.Game.Shop.Shelves;

public sealed class PassPanelTests : ShopTest
{
    private const int WeekPass = 3;

    private PremiumPassStoreContent Row =>
        Client.Home.premiumPassShopPage.Descendants<PremiumPassStoreContent>().Single(row => row.itemId == WeekPass);

    private PremiumPassLoginPanel Panel => Client.WaitFor<PremiumPassLoginPanel>();

    [Fact]
    public void A_pass_starts_when_it_is_taken_up_and_not_while_the_server_is_away()
    {
        Enter();
        OpenCalendar();
        Client.Click(Panel.btnPurchasePremiumPass);
        // The server stops just after the confirming click, so the balance must still be empty
        // afterwards.
        CheckOut(serverLeaves: true);
        Assert.Equal((0, 0), Balance);

        Reconnect();
        OpenCalendar();
        Client.Click(Panel.btnPurchasePremiumPass);
        CheckOut();
        Client.CollectReveal();
        AssertBooksAgree();
        Assert.True(Balance.Gem >= 50 && Client.Stored.GetBool("didPurchase"));
        // Day 1 is collected by the purchase itself, which is why the loops and clicks elsewhere
        // begin at day 2 or later.
        Assert.Equal("x------", Days());
        Assert.False(Panel.btnPurchasePremiumPass.Active);

        Close();
        Assert.True(Client.ShowsKey("TEXT_REMAIN"));
    }

    [Fact]
    public void The_calendar_opens_at_login_and_missed_days_can_be_collected()
    {
        StartPass(daysAgo: 2);
        Client.Lobby.showLoginPopup = false;
        // With the newbie and special login lists emptied, the pass calendar is what the login
        // brings up; no test step opens it here.
        Client.Player.newbieLoginRewardList.Clear();
        LocalDataManager.Instance.specialLoginBonusDatas.Clear();
        Client.Lobby.FollowPendingPushLink();
        Client.RunFor(0.5f);
        Assert.Equal("xoo----", Days());
        Assert.True(Client.Home.menuBar.DotOf(PageTag.Shop).Active);

        var (coin, gem) = Balance;
        // Day 3 goes before day 2 to show that the order is free. The 800 coins and 40 gems are
        // the sum of both days, and the dot goes out after the second.
        Collect(day: 3);
        Assert.Equal("xox----", Days());
        Collect(day: 2);
        Assert.Equal((coin + 800, gem + 40), Balance);
        Assert.False(Client.Home.menuBar.DotOf(PageTag.Shop).Active);
        AssertBooksAgree();
    }

    [Fact]
    public void A_pass_whose_time_is_up_waits_to_be_collected_and_is_then_on_offer_again()
    {
        // Ten seconds short of seven full days: the row does not ask for collection yet, and the
        // 12 seconds run below cross the limit.
        StartPass(daysAgo: 7 - 10.0 / 86_400);
        Client.OpenPage(PageTag.PremiumShop);
        Assert.False(Row.collectTagObj.Active);
        Client.RunFor(12);
        Assert.True(Row.collectTagObj.Active && Row.notification.Active && !Client.ShowsKey("TEXT_REMAIN"));

        OpenCalendar();
        for (var day = 2; day <= 7; day++)
            Collect(day);
        AssertBooksAgree();
        Assert.Equal("-------", Days());
        Assert.True(Panel.btnPurchasePremiumPass.Active);
        Close();
        Assert.False(Row.collectTagObj.Active || Row.notification.Active);
    }

    [Fact]
    public void A_pass_shop_and_calendar_seen_before_midnight_offer_the_next_day_after_it()
    {
        // Moves the clock to 23:59:00 UTC; at 10:00, for example, it advances 13 hours 59 minutes.
        Client.World.Time.Advance(TimeSpan.FromHours(24, seconds: -60) - Client.World.Time.GetUtcNow().TimeOfDay);
        StartPass(daysAgo: 0);
        OpenCalendar();
        Assert.Equal("x------", Days());
        Assert.False(Row.notification.Active);

        Client.WaitUntil(() => Client.Home.menuBar.premiumPassShopNotification.Active, seconds: 90);
        // The calendar has stayed open over midnight, so this checks that it refreshes by itself;
        // reopening it is checked further down.
        Assert.Equal("xo-----", Days());
        Close();
        Assert.True(Row.notification.Active);
        OpenCalendar();
        Assert.Equal("xo-----", Days());
    }

    private void StartPass(double daysAgo)
    {
        // The purchase must finish before the clock moves, or the pass would start at the later
        // time.
        Client.SignIn().Await(ShopService.BuyIapPass(WeekPass));
        Client.World.Time.Advance(TimeSpan.FromDays(daysAgo));
        Client.GoHome();
    }

    private void OpenCalendar()
    {
        Client.OpenPage(PageTag.PremiumShop);
        Client.Click(Row);
        Client.RunFor(0.4f);
    }

    private void Collect(int day)
    {
        var cell = Panel.premiumPassLoginContents[day - 1];
        Client.Click(cell);
        // A book opens a preview that has to be paid before its reveal can be collected.
        if (cell.IsBook)
            PayInPreview();
        Client.CollectReveal();
    }

    private void Close()
    {
        Client.Click(Panel.CloseButton ?? throw new InvalidOperationException("The calendar has no cross."));
        Client.RunFor(0.4f);
    }

    /// <summary>A sign for each day: x collected, o ready, - not yet.</summary>
    private string Days() => string.Concat(Panel.premiumPassLoginContents
        .Select(cell => cell.Status switch { RewardStatus.Opened => 'x', RewardStatus.Unlocked => 'o', _ => '-' }));
}
