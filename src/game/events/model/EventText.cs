using System.Globalization;

namespace Quillbrook.Game.Events.Model;

/// <summary>How events write their times.</summary>
public static class EventText
{
    public static string Countdown(string caption, int seconds) => $"{caption} {TimeUtils.format(seconds)}";

    /// <summary>Minutes, seconds and hundredths, cut off after rounding to the millisecond.</summary>
    public static string Clock(float seconds) => Duration(seconds).ToString(@"mm\:ss\:ff", CultureInfo.InvariantCulture);

    public static TimeSpan Duration(float seconds) => TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000d));
}
