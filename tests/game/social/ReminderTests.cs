/*
 * Follows reminders from being scheduled to the banner that shows them and the panel that a click
 * opens, and checks which ones are dropped when the player comes back or the game restarts. The
 * tests move the world's time past a due moment by hand, then run or wait so that the game can
 * react.
 */
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.News;
using Quillbrook.Game.Social.Reminders;
using Quillbrook.Platform.Devices;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Social;

public sealed class ReminderTests
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the manager that is current then.
    /// </summary>
    private static LocalNotificationManager Reminders => LocalNotificationManager.Instance;

    [Fact]
    public void A_calendar_keeps_one_reminder_for_tomorrow_whose_banner_leads_to_it()
    {
        using var client = Client.AtHome();
        LoginReminders.AfterCycleDay(1);
        LoginReminders.AfterCycleDay(2);
        // The second call replaces the reminder of the first, so two calls leave one.
        var reminder = Assert.Single(Reminders.Pending);
        Assert.Equal(new DateTime(2026, 3, 5, 12, 0, 0), reminder.DeliveryTime);
        client.RunFor(2);
        Assert.False(client.Shows(reminder.Title));

        client.World.Time.Advance(TimeSpan.FromHours(27));
        client.RunFor(2);
        client.Click(reminder.Title);

        client.WaitFor<DailyBonusPanel>();
        Assert.Empty(Reminders.Pending);
    }

    [Theory]
    [InlineData("home_inbox", typeof(MailBox), DevicePlatform.Android)]
    [InlineData("home_news", typeof(NotificationPanel), DevicePlatform.Ios)]
    public void A_due_reminder_leads_once_to_the_panel_of_its_link(string link, Type panel, DevicePlatform platform)
    {
        using var client = Client.AtHome(new ClientOptions { Platform = platform });
        var words = new JsonStringContent("Letters wait", "手紙が届いています", "有信件等你");
        Reminders.AddNotif(words, words, $$"""{"link":"{{link}}"}""", client.App.Clock.LocalNow.AddMinutes(1));

        client.World.Time.Advance(TimeSpan.FromMinutes(2));
        client.Click(client.WaitFor<ReminderBanner>().Card);

        client.WaitUntil(() => client.App.Root.Descendants<Node>().Any(panel.IsInstanceOfType));
        // Coming home again must not reopen the panel, as the click has used the reminder up.
        client.GoHome();
        client.RunFor(2);
        Assert.DoesNotContain(client.App.Root.Descendants<Node>(), panel.IsInstanceOfType);
    }

    /// <summary>
    /// Going away schedules two calls. After 1 hour neither is due and both go; after 13 the shop
    /// call has fallen due and stays; after 100 both have, and only the later one, home_trophy,
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(13, "shop")]
    [InlineData(100, "home_trophy")]
    public void Coming_back_cancels_the_wake_up_calls_but_for_the_last_that_fell_due(int hoursAway, string? link)
    {
        using var client = Client.AtHome();
        client.App.SetAway(true);
        Assert.Equal(2, Reminders.Pending.Count);

        client.World.Time.Advance(TimeSpan.FromHours(hoursAway));
        client.App.SetAway(false);

        // SingleOrDefault throws when more than one is left, so this checks the count as well as
        // the link.
        Assert.Equal(link, Reminders.Pending.Select(reminder => JsonTree.Parse(reminder.Data)["link"].Text).SingleOrDefault());
    }

    [Fact]
    public void A_reminder_outlasts_the_run_and_the_calls_of_a_closed_window_do_not()
    {
        using var first = Client.AtHome();
        LoginReminders.AfterNewcomerDay(1);
        var reminder = Assert.Single(Reminders.Pending);
        // Going away adds the wake-up calls, which must be gone after the restart while the login
        // reminder stays.
        first.App.SetAway(true);

        using var second = first.Restart();

        Assert.Equal([reminder], Reminders.Pending);
    }
}
