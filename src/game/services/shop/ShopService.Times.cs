using Quillbrook.Game.Services.Player;

namespace Quillbrook.Game.Services.Shop;

public static partial class ShopService
{
    public static bool CheckPlayerDailyBoxExpired(IReadOnlyList<DailyStoreContentData> list) =>
        list is not [var first, ..] || DayPeriods.IsExpired(Local(first.createDate), WorldTime.localTime);

    public static bool CheckPlayerDailySingleHeroStoreExpired(DailySingleHeroStoreData? store) =>
        store is null || DayPeriods.IsExpired(Local(store.createDate), WorldTime.localTime);

    /// <summary>The seconds until the line-up turns over at midnight; 0 when that is overdue.</summary>
    public static int GetPlayerDailyBoxDailyRefreshTime(IReadOnlyList<DailyStoreContentData> list) =>
        list is [var first, ..] ? DayPeriods.SecondsToMidnight(Local(first.createDate), WorldTime.localTime) : 0;

    /// <summary>The seconds until the player may refresh the line-up again; anything not above 0 means now.</summary>
    /// <param name="list">The line-up.</param>
    /// <param name="withRefreshLocalTime">Ask the server for the time first.</param>
    public static async Task<int> GetPlayerDailyBoxPeriodRefreshTime(
        IReadOnlyList<DailyStoreContentData> list, bool withRefreshLocalTime)
    {
        if (list is not [var first, ..])
            return 0;

        var now = withRefreshLocalTime ? await WorldTime.GetLocalTime() : WorldTime.localTime;
        var period = RemoteDataManager.Instance.gameConfigNode.daily_shop_refresh_period;
        return DayPeriods.SecondsToNextRefresh(Local(first.refreshDate), now, period);
    }

    private static DateTime Local(DateTime utc) => App.Current.Clock.ToLocal(utc);
}
