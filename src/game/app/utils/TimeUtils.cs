namespace Quillbrook.Game.Application.Utils;

/// <summary>Words for a remaining time.</summary>
public static class TimeUtils
{
    /// <summary>Whole days, or else the two largest units: "3d", "1h 2m", "2m 5s", "59s". Time that is up reads "0s".</summary>
    public static string format(double timeInSeconds)
    {
        var left = TimeSpan.FromSeconds(timeInSeconds > 0 ? (long)Math.Min(timeInSeconds, int.MaxValue) : 0);
        var minutes = $"{left.Minutes}{Text("TEXT_MINUTE")}";
        var seconds = $"{left.Seconds}{Text("TEXT_SECOND")}";
        return left switch
        {
            { Days: > 0 } => $"{left.Days}{Text("TEXT_DAY")}",
            { Hours: > 0 } => $"{left.Hours}{Text("TEXT_HOUR")} {minutes}",
            { Minutes: > 0 } => $"{minutes} {seconds}",
            _ => seconds,
        };
    }
}
