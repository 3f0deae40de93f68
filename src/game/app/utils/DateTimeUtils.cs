namespace Quillbrook.Game.Application.Utils;

/// <summary>The device's clock as signed requests carry it.</summary>
public static class DateTimeUtils
{
    /// <summary>Milliseconds since the start of 1970, UTC.</summary>
    public static long CurrentTimestamp() => App.Current.Clock.Device.GetUtcNow().ToUnixTimeMilliseconds();
}
