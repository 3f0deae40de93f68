using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private const int DailyPvePlays = 10;

    public static int GetPveMaxPlayCount() => DailyPvePlays;

    /// <summary>Readies the PvP bonus, or uses it up.</summary>
    public static async Task<bool> UpdatePvpBonus(bool haveFire)
    {
        var stored = await UpdateOwn(BonusChange(haveFire, "pvpBonus.haveFire", "pvpBonus.useDate"));
        Me.pvpBonus = new PvpBonusData(stored);
        return true;
    }

    /// <summary>Readies the co-op bonus, or uses it up.</summary>
    public static async Task<bool> UpdatePveBonus(bool haveFire)
    {
        var stored = await UpdateOwn(BonusChange(haveFire, "pvePlay.haveFire", "pvePlay.useFireDate"));
        Me.pvePlay = new PvePlayData(stored);
        return true;
    }

    /// <summary>A refill sets the co-op plays to the value; else it is added, unless that would overdraw them.</summary>
    public static async Task UpdatePvePlayCount(int value, bool withRefresh)
    {
        var changes = new DocMap();
        if (withRefresh)
            changes = new() { ["pvePlay.count"] = Me.pvePlay.count = value, ["pvePlay.refreshDate"] = FieldValue.ServerTime };
        else if (value > 0 || (value < 0 && Me.pvePlay.count >= -value))
            changes["pvePlay.count"] = Me.pvePlay.count += value;

        if ((changes.Count > 0 ? await UpdateOwn(changes) : await OwnDocument.Get()) is { } stored)
            Me.pvePlay = new PvePlayData(stored);
    }

    /// <summary>The seconds until a used PvP bonus can be earned again.</summary>
    public static int GetPvpBonusRefreshTime() =>
        SecondsToNextBonus(Me.pvpBonus.useDate, RemoteDataManager.Instance.gameConfigNode.pvp_bonus_refresh_period);

    /// <summary>The seconds until a used co-op bonus can be earned again.</summary>
    public static int GetPveBonusPeriodRefreshTime() =>
        SecondsToNextBonus(Me.pvePlay.useFireDate, RemoteDataManager.Instance.gameConfigNode.pve_bonus_refresh_period);

    /// <summary>The seconds until the co-op plays are refilled; 0 when that is due.</summary>
    public static int GetDailyPvePlayCountRefreshTime() =>
        DayPeriods.SecondsToNextRefill(App.Current.Clock.ToLocal(Me.pvePlay.refreshDate), WorldTime.localTime);

    private static int SecondsToNextBonus(DateTime used, float periodHours) =>
        Math.Max(0, DayPeriods.SecondsToNextRefresh(App.Current.Clock.ToLocal(used), WorldTime.localTime, periodHours));

    private static DocMap BonusChange(bool haveFire, string flag, string useDate) =>
        haveFire ? new DocMap { [flag] = true } : new DocMap { [flag] = false, [useDate] = FieldValue.ServerTime };
}
