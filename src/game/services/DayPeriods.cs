namespace Quillbrook.Game.Services;

/// <summary>When the shop turns over, and when a refresh or a bonus is due again. All times are local.</summary>
public static class DayPeriods
{
    private const int Noon = 12;
    private const float HoursPerDay = 24;

    /// <summary>Offers last until the next noon or midnight. Those from another date end also when the clock went back.</summary>
    public static bool IsExpired(DateTime created, DateTime now) =>
        created.Date != now.Date || (created.Hour < Noon && now.Hour >= Noon);

    /// <summary>The seconds to the end of the day on which something was made; 0 on any other day.</summary>
    public static int SecondsToMidnight(DateTime created, DateTime now) =>
        created.Date == now.Date ? SecondsUntil(now.Date.AddDays(1), now) : 0;

    /// <summary>
    /// The seconds to the end of the day of a refill; 0 on any other day, and at the stroke of its midnight, when a whole day
    /// lies ahead.
    /// </summary>
    public static int SecondsToNextRefill(DateTime refilled, DateTime now) =>
        now.TimeOfDay > TimeSpan.Zero ? SecondsToMidnight(refilled, now) : 0;

    /// <summary>
    /// The day is cut into periods, and each allows one refresh. This is the wait for the next one; anything that is
    /// not above 0 means that a refresh is allowed now. Without a period there is no limit.
    /// </summary>
    public static int SecondsToNextRefresh(DateTime refreshed, DateTime now, float periodHours)
    {
        if (refreshed.Date != now.Date || periodHours <= 0)
            return 0;

        var current = SectionOf(now, periodHours);
        return SectionOf(refreshed, periodHours) >= current ? SecondsUntil(now.Date.AddHours(periodHours * current), now) : 0;
    }

    /// <summary>The period that holds a time, counted from 1; 0 in the hours that an uneven period leaves over.</summary>
    public static int SectionOf(DateTime time, float periodHours) => Enumerable
        .Range(1, (int)MathF.Round(HoursPerDay / periodHours))
        .FirstOrDefault(section => time < time.Date.AddHours(periodHours * section));

    private static int SecondsUntil(DateTime then, DateTime now) => (int)Math.Round((then - now).TotalSeconds);
}
