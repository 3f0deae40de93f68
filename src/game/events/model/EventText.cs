using System.Globalization;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Model;

/// <summary>How events write their times.</summary>
public static class EventText
{
    public static string Countdown(string caption, int seconds) => $"{caption} {TimeUtils.format(seconds)}";

    /// <summary>
    /// The time left of an event that has begun, from the event's dates: at its start, and when the event page starts its
    /// clock on a running event, it shows at once rather than with the next second's countdown.
    /// </summary>
    public static string UntilEnd(int gameEventId) =>
        Countdown(Text("TEXT_EVENT_REMAIN_TIME"), GameEventService.GetGameEventEndTime(gameEventId));

    /// <summary>Minutes, seconds and hundredths, cut off after rounding to the millisecond.</summary>
    public static string Clock(float seconds) => Duration(seconds).ToString(@"mm\:ss\:ff", CultureInfo.InvariantCulture);

    public static TimeSpan Duration(float seconds) => TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000d));
}
