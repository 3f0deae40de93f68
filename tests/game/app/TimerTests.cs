/*
 * Checks the text of a remaining time, the countdowns kept under a tag and the delayed action. All
 * run in a headless host whose clock moves with Step and RunFor, so no real time is waited for.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Utils;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Application;

public sealed class TimerTests
{
    /// <summary>
    /// Values are cut off and not rounded: 86,399.9 s stays at 23h 59m, and a day and an hour shows
    /// the day alone. Negative and undefined times count as zero.
    /// </summary>
    [Theory]
    [InlineData(90_061, "1d")]
    [InlineData(86_399.9, "23h 59m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(125, "2m 5s")]
    [InlineData(59.9, "59s")]
    [InlineData(-5, "0s")]
    [InlineData(double.NaN, "0s")]
    public void A_remaining_time_shows_its_largest_units(double seconds, string expected)
    {
        using var host = new HeadlessHost();
        LocalizationManager.Instance.language = Language.EN;

        Assert.Equal(expected, TimeUtils.format(seconds));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 11)]
    public void A_countdown_ticks_until_no_time_is_left_and_cannot_be_restarted_meanwhile(float seconds, int ticks)
    {
        using var host = new HeadlessHost();
        var timers = TimerFunctionManager.Instance;
        var left = new List<float>();
        timers.AddEvents("refill", seconds, (time, _) => left.Add(time));
        // The tag is taken, so this call must be ignored; its callback would fail the test if it
        // ever ran.
        timers.AddEvents("refill", 100, (_, _) => Assert.Fail("The second countdown of a tag ran."));

        host.Step(30);

        Assert.Equal(ticks, left.Count);
        // The last report is the single one at or below zero, so listeners hear of the end once,
        // even for a countdown of zero length.
        Assert.Equal(left[^1], Assert.Single(left, time => time <= 0));
        Assert.False(timers.CheckEventExists("refill"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_delayed_action_repeats_only_when_asked_to(bool repeat, int expected)
    {
        using var host = new HeadlessHost();
        var calls = 0;
        host.Show(new Node()).Run(DelayedAction.Start(1, repeat, () => calls++));

        // Half a second beyond the third repeat keeps the count clear of rounding.
        host.RunFor(3.5f);

        Assert.Equal(expected, calls);
    }
}
