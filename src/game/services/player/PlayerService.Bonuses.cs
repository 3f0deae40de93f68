using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private const int DailyPvePlays = 10;

    private static RemoteGameConfig Config => RemoteDataManager.Instance.gameConfigNode;

    public static int GetPveMaxPlayCount() => DailyPvePlays;

    /// <summary>Readies the PvP bonus, or uses it up.</summary>
    public static Task<bool> UpdatePvpBonus(bool haveFire) => StoreQuietly(
        nameof(UpdatePvpBonus),
        BonusChange(haveFire, "pvpBonus.haveFire", "pvpBonus.useDate"),
        stored => Me.pvpBonus = new PvpBonusData(stored));

    /// <summary>Readies the co-op bonus, or uses it up.</summary>
    public static Task<bool> UpdatePveBonus(bool haveFire) => StoreQuietly(
        nameof(UpdatePveBonus),
        BonusChange(haveFire, "pvePlay.haveFire", "pvePlay.useFireDate"),
        stored => Me.pvePlay = new PvePlayData(stored));

    /// <summary>A refill sets the co-op plays to the value; else it is added, unless that would overdraw them.</summary>
    public static Task UpdatePvePlayCount(int value, bool withRefresh) => Logged(nameof(UpdatePvePlayCount), async () =>
    {
        var changes = new DocMap();
        if (withRefresh)
            changes = new() { ["pvePlay.count"] = Me.pvePlay.count = value, ["pvePlay.refreshDate"] = FieldValue.ServerTime };
        else if (value > 0 || (value < 0 && Me.pvePlay.count >= -value))
            changes["pvePlay.count"] = Me.pvePlay.count += value;

        if ((changes.Count > 0 ? await UpdateOwn(changes) : await OwnDocument.Get()) is { } stored)
            Me.pvePlay = new PvePlayData(stored);
    });

    /// <summary>The seconds until a used PvP bonus can be earned again.</summary>
    public static int GetPvpBonusRefreshTime() => Countdown(
        nameof(GetPvpBonusRefreshTime),
        () => SecondsToNextBonus("prevUseDate", Me.pvpBonus.useDate, Config.pvp_bonus_refresh_period));

    /// <summary>The seconds until a used co-op bonus can be earned again.</summary>
    public static int GetPveBonusPeriodRefreshTime() => Countdown(
        nameof(GetPveBonusPeriodRefreshTime),
        () => SecondsToNextBonus("prevDate", Me.pvePlay.useFireDate, Config.pve_bonus_refresh_period));

    /// <summary>The seconds until the co-op plays are refilled; 0 when that is due.</summary>
    public static int GetDailyPvePlayCountRefreshTime() => Countdown(nameof(GetDailyPvePlayCountRefreshTime), () =>
    {
        var (now, refreshed) = (WorldTime.localTime, App.Current.Clock.ToLocal(Me.pvePlay.refreshDate));
        var seconds = DayPeriods.SecondsToNextRefill(refreshed, now);
        return ($"- newRefreshDate: {now.Date.AddDays(1)} prevRefreshDate: {refreshed} refreshTime: {seconds}", seconds);
    });

    /// <summary>Works out a wait for the home page, and tells the log how it came to it.</summary>
    private static int Countdown(string name, Func<(string Workings, int Seconds)> reckon)
    {
        try
        {
            var (workings, seconds) = reckon();
            Say($"{name} {workings}");
            return seconds;
        }
        catch (Exception)
        {
            Say($"{name} failed");
            throw;
        }
    }

    private static (string, int) SecondsToNextBonus(string dateName, DateTime used, float periodHours)
    {
        var (now, last) = (WorldTime.localTime, App.Current.Clock.ToLocal(used));
        var seconds = Math.Max(0, DayPeriods.SecondsToNextRefresh(last, now, periodHours));
        var workings = $"- {dateName}: {last} nowDate: {now}";
        if (last.Date == now.Date && periodHours > 0)
        {
            var (nowSection, prevSection) = (DayPeriods.SectionOf(now, periodHours), DayPeriods.SectionOf(last, periodHours));
            workings += $"- same day - nowSection: {nowSection}- prevSection: {prevSection}";
            if (prevSection >= nowSection)
                workings += "- refreshed already ";
        }

        return ($"{workings}- refreshTime: {seconds}", seconds);
    }

    private static DocMap BonusChange(bool haveFire, string flag, string useDate) =>
        haveFire ? new DocMap { [flag] = true } : new DocMap { [flag] = false, [useDate] = FieldValue.ServerTime };
}
