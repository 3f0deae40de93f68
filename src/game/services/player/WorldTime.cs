using Quillbrook.Platform;

namespace Quillbrook.Game.Services.Player;

/// <summary>
/// The game's clock. It is set from the server, so that the device's own clock earns nothing, and moves only by
/// <see cref="LocalTimeTick"/>. Until the first refresh it stands at the start of year 1.
/// </summary>
public static class WorldTime
{
    /// <summary>The server's time in the device's zone. Every daily rule reads this one.</summary>
    public static DateTime localTime => State.Local;

    /// <summary>The server's time in UTC.</summary>
    public static DateTime serverTime => State.Server;

    /// <summary>
    /// The server's time in UTC as last read, or the device's before the first read. It stands still outside the Home scene,
    /// so that what is dated by it seems no younger than it is when the Home scene next reads the server's.
    /// </summary>
    public static DateTime DatingTime => serverTime == DateTime.MinValue ? App.Current.Clock.UtcNow : serverTime;

    /// <summary>Whether the last fetch succeeded.</summary>
    public static bool isSuccess => State.IsSuccess;

    private static Reading State => App.Current.Singleton<Reading>();

    /// <summary>Fetches the time and yields <see cref="localTime"/>. A failed fetch leaves the clock as it was.</summary>
    public static async Task<DateTime> GetLocalTime()
    {
        var reply = await Backend.Current.Functions.Get("getUtcTime");
        if (reply.IsSuccess)
            Set(DateText.Parse(reply.Text).UtcDateTime);
        else
            Log.Info($"{reply.Error}: {reply.Text}");
        State.IsSuccess = reply.IsSuccess;
        return localTime;
    }

    public static async Task<bool> RefreshLocalTime()
    {
        await GetLocalTime();
        return isSuccess;
    }

    public static void LocalTimeTick() => (State.Local, State.Server) = (localTime.AddSeconds(1), serverTime.AddSeconds(1));

    private static void Set(DateTime utc) => (State.Local, State.Server) = (App.Current.Clock.ToLocal(utc), utc);

    private sealed class Reading
    {
        public DateTime Local { get; set; }
        public DateTime Server { get; set; } = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        public bool IsSuccess { get; set; }
    }
}
