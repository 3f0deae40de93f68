/*
 * Checks the time rules of DayPeriods with fixed pairs of moments, so that no clock is involved.
 * At turns a short text into a date, and the cases sit on or next to noon and midnight, where the
 * results change.
 */
using System.Globalization;
using Quillbrook.Game.Services;

namespace Quillbrook.Tests.Game.Services;

public class DayPeriodsTests
{
    /// <summary>
    /// A creation time later than now, as after a clock set back, also counts as expired.
    /// </summary>
    [Theory]
    [InlineData("2 11:59", "2 12:00", true)]
    [InlineData("2 00:00", "2 11:59", false)]
    [InlineData("2 12:00", "2 23:59", false)]
    [InlineData("1 23:59", "2 00:00", true)]
    [InlineData("3 08:00", "2 08:00", true)]
    public void Offers_turn_over_at_noon_and_midnight(string created, string now, bool expired) =>
        Assert.Equal(expired, DayPeriods.IsExpired(At(created), At(now)));

    /// <summary>
    /// A refresh at 07:00 leaves two hours at 10:00, since the next one comes at noon. A period of
    /// 0 never makes the player wait.
    /// </summary>
    [Theory]
    [InlineData("2 07:00", "2 10:00", 6, 7200)]
    [InlineData("2 07:00", "2 12:00", 6, 0)]
    [InlineData("1 23:00", "2 01:00", 6, 0)]
    [InlineData("2 21:30", "2 22:00", 7, -22 * 3600)]
    [InlineData("2 07:00", "2 07:01", 0, 0)]
    public void Each_period_allows_one_refresh(string refreshed, string now, float period, int seconds) =>
        Assert.Equal(seconds, DayPeriods.SecondsToNextRefresh(At(refreshed), At(now), period));

    [Theory]
    [InlineData("2 15:00", "2 15:00", 32400)]
    [InlineData("1 15:00", "2 15:00", 0)]
    public void The_countdown_runs_to_the_end_of_the_day_of_the_roll(string created, string now, int seconds) =>
        Assert.Equal(seconds, DayPeriods.SecondsToMidnight(At(created), At(now)));

    [Theory]
    [InlineData("2 23:00", "2 23:00", 3600)]
    [InlineData("2 00:00", "2 00:00:01", 86399)]
    // On the stroke of midnight a whole day lies ahead, which counts as none left.
    [InlineData("2 00:00", "2 00:00", 0)]
    [InlineData("1 23:00", "2 00:00", 0)]
    public void The_co_op_refill_counts_down_to_the_end_of_its_day(string refilled, string now, int seconds) =>
        Assert.Equal(seconds, DayPeriods.SecondsToNextRefill(At(refilled), At(now)));

    /// <summary>
    /// The text starts with the day as one digit, so only days 1 to 9 fit.
    /// </summary>
    private static DateTime At(string dayAndTime) => DateTime.Parse($"2030-03-0{dayAndTime}", CultureInfo.InvariantCulture);
}
