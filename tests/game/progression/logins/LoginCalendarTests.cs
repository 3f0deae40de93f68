/*
 * Plays the login calendars over days of test time: the newcomer's week, the daily cycle and the
 * running campaign, together with the three daily rewards beside the cycle. Days pass by
 * ComeBackAfter or by moving the world's clock, and panels come from login popups or lobby
 * shortcuts. ClaimToday is the shared path: it finds the one open day, claims it, closes the panel
 * and returns the day counted from 1, so a test can compare plain lists of days.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Social.Reminders;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression.Logins;

public sealed class LoginCalendarTests : GiftTest
{
    private const int WeekPass = 3;

    [Fact]
    public void Sixteen_visits_with_one_day_skipped_advance_each_calendar_by_its_own_rule()
    {
        List<int> newcomer = [], cycle = [], campaign = [];
        for (var visit = 0; visit < 16; visit++)
        {
            // Visit 0 is the first day, and visit 3 comes two days after visit 2, which leaves one
            // day without a login.
            Client.ComeBackAfter(days: visit switch { 0 => 0, 3 => 2, _ => 1 }, loginPopups: true);
            if (visit < 7)
                newcomer.Add(ClaimToday(Shown<NewbiewBonusPanel>()));
            campaign.Add(ClaimToday(Shown<SpecialLoginBonusPanel>()));
            cycle.Add(ClaimToday(OpenDailyBonus()));

            // Home is entered again on the same day with popups allowed: since the open days are
            // claimed, no calendar may come up a second time.
            Client.GoHome(loginPopups: true);
            Assert.Null(Client.App.Find<LoginBonusPanel>());
            Assert.DoesNotContain(Client.Player.loginBonusRewardList, day => day is { active: true, didCollect: false });
        }

        // The newcomer's week waits, the cycle waits but ends on its date, and the campaign does not wait at all.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], newcomer);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 1, 2], cycle);
        // The campaign follows the date in a round of seven. It stands at day 3 on the first
        // visit, the skipped date costs day 6, wherefore 5 is followed by 7, and then it begins
        // again at 1.
        Assert.Equal([3, 4, 5, 7, 1, 2, 3, 4, 5, 6, 7, 1, 2, 3, 4, 5], campaign);
        Assert.False(Client.Lobby.btnNewbieLogin.Active);
        Assert.DoesNotContain(LocalNotificationManager.Instance.Pending, reminder => reminder.Data.Contains("home_newbie"));
    }

    [Fact]
    public void A_failed_claim_gives_nothing_and_can_be_made_again_even_on_a_book_day()
    {
        // Day one is claimed first, so that the newcomer's calendar stands on its second day when
        // the claims are made to fail.
        ClaimToday(Open<NewbiewBonusPanel>(Client.GoHome().Lobby.btnNewbieLogin));
        var lobby = Client.ComeBackAfter(days: 1).Lobby;
        foreach (var shortcut in (Node[])[lobby.btnNewbieLogin, lobby.btnSpecialLoginBonus, lobby.btnDailyBonus])
        {
            var panel = Open<LoginBonusPanel>(shortcut);
            // The same open panel serves both attempts, so the day has to be still unlocked after
            // the failure for ClaimToday to find it.
            FailToClaim(Today(panel).btn);
            ClaimToday(panel);
        }
    }

    [Fact]
    public void The_running_campaign_finds_every_picture_of_its_theme()
    {
        Client.GoHome();
        var campaign = SpecialLoginBonusPanel.GetCurSpecialLoginBonusData();
        var theme = new CampaignTheme(Assert.IsType<RemoteSpecialLoginBonusData>(campaign));
        Assert.All([theme.Shortcut, theme.Frame, theme.Title, theme.Paper, theme.LastPaper], Assert.NotNull);
    }

    [Fact]
    public void A_book_that_is_still_locked_can_be_looked_into_but_not_taken()
    {
        var panel = Open<NewbiewBonusPanel>(Client.GoHome().Lobby.btnNewbieLogin);
        Assert.False(panel.newbiewLoginContent[2].btn.Interactable);
        // The seventh day's button does react while locked, but it opens a preview whose own
        // button is off.
        Assert.False(Open<BookPreview>(panel.newbiewLoginContent[6].btn).payBtn.Interactable);
    }

    [Fact]
    public void The_three_daily_rewards_come_once_a_day_and_the_dot_goes_with_the_last_gift()
    {
        Client.GoHome();
        // The calendar day is taken first, so that from here on the lobby's dot depends on the
        // three rewards.
        ClaimToday(OpenDailyBonus());
        var panel = OpenDailyBonus();
        FailToClaim(panel.btns[0]);
        // Buttons and stored entries are paired by position. The dot is checked before each claim,
        // so it has to last until the third.
        foreach (var (button, entry) in panel.btns.Zip(Client.Player.dailyRewardList))
        {
            Assert.True(Client.Lobby.btnDailyBonus.Dot.Active);
            Assert.Equal(entry.qty, Assert.Single(Claim(button)).numberOfCopy);
        }
        Assert.False(Client.Lobby.btnDailyBonus.Dot.Active);

        Client.GoHome();
        Assert.DoesNotContain(OpenDailyBonus().btns, button => button.Interactable);
        Client.ComeBackAfter(days: 1);
        Assert.All(OpenDailyBonus().btns, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void A_lobby_left_open_past_midnight_opens_the_next_days_gifts_and_pass_day()
    {
        var clock = Client.World.Time;
        // Moves the clock to 23:59:00 UTC: at 10:00, for example, it advances by 13 hours and 59
        // minutes.
        clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(60) - clock.GetUtcNow().TimeOfDay);
        Client.Await(ShopService.BuyIapPass(WeekPass));
        var lobby = Client.GoHome().Lobby;
        // The pass has nothing to collect on the day it is bought; its first reward has to come
        // with midnight, in the same session.
        var passDayWaits = new List<bool> { PassDayWaits() };
        var days = new List<int> { ClaimToday(Open<NewbiewBonusPanel>(lobby.btnNewbieLogin)), ClaimToday(OpenDailyBonus()) };
        var gifts = OpenDailyBonus();
        // Emptying the rewards puts the dot out, which lets its return serve below as the sign of
        // the new day.
        foreach (var button in gifts.btns)
            Claim(button);
        Assert.False(lobby.btnDailyBonus.Dot.Active);

        // The calendar that is open at midnight turns to the new day with the lobby.
        Client.WaitUntil(() => lobby.btnDailyBonus.Dot.Active, seconds: 90);
        Assert.All(gifts.btns, button => Assert.True(button.Interactable));
        Assert.Equal(2, Today(gifts).day + 1);
        Close(gifts);
        passDayWaits.Add(PassDayWaits());
        days.Add(ClaimToday(Open<NewbiewBonusPanel>(lobby.btnNewbieLogin)));
        days.Add(ClaimToday(OpenDailyBonus()));

        Assert.Equal([1, 1, 2, 2], days);
        Assert.All(OpenDailyBonus().btns, button => Assert.True(button.Interactable));
        Assert.Equal([false, true], passDayWaits);

        static bool PassDayWaits() => LocalDataManager.Instance.IapPremiumPassDatas.Any(pass => pass.AnyRewardAvailableToCollect());
    }

    /// <summary>
    /// Fails unless exactly one day is unlocked, so it cannot be called again once that day is
    /// claimed.
    /// </summary>
    private static LoginDay Today(LoginBonusPanel panel) =>
        Assert.Single(panel.Descendants<LoginDay>(), day => day.Status == RewardStatus.Unlocked);

    private DailyBonusPanel OpenDailyBonus() => Open<DailyBonusPanel>(Client.Lobby.btnDailyBonus);

    /// <summary>Claims the one open day, closes the calendar and gives that day's number.</summary>
    private int ClaimToday(LoginBonusPanel panel)
    {
        var today = Today(panel);
        Assert.NotEmpty(Claim(today.btn));
        Assert.False(today.btn.Interactable);
        // The pattern does not match null: a reminder banner must exist and have its card hidden
        // before the calendar is closed.
        Client.WaitUntil(() => Client.App.Find<ReminderBanner>() is { Card.Active: false });
        Close(panel);
        return today.day + 1;
    }
}
