using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private const int NewbieDays = 7;
    private const int LoginBonusDays = 15;

    /// <summary>Starts the newcomer's week, or opens its next day when that is due.</summary>
    public static async Task<bool> RefreshNewbieLoginRewardList()
    {
        var days = Me.newbieLoginRewardList;
        if (days.Count == 0)
            days.AddRange(Enumerable.Range(1, NewbieDays).Select(day => new LoginRewardPackData(day)));
        FillNewbieRewards(Me);
        if (LoginCalendar.DayToOpen(days, WorldTime.localTime) is { } index)
        {
            days[index].active = true;
            await UpdateOwn("newbieLoginRewardList", PlayerData.StoredPacks(days));
        }

        return true;
    }

    /// <summary>Starts a new cycle when the last has run out, claimed or not; else opens its next day when that is due.</summary>
    public static async Task<bool> RefreshLoginBonusRewardList()
    {
        var days = Me.loginBonusRewardList;
        if (days.Count == 0 || LoginCalendar.DaysSince(days[0].createDate, WorldTime.localTime) >= days.Count)
            days = Me.loginBonusRewardList = CreateNewLoginBonusRewardList(Me);
        if (LoginCalendar.DayToOpen(days, WorldTime.localTime) is not { } index)
            return true;

        const string StartDate = "loginBonusRewardList.0.createDate";
        days[index].active = true;
        var changes = new DocMap { ["loginBonusRewardList"] = PlayerData.StoredPacks(days) };
        if (index == 0)
            changes[StartDate] = FieldValue.ServerTime;
        days[0].createDate = (await UpdateOwn(changes)).GetTime(StartDate) ?? DateTime.UnixEpoch;
        return true;
    }

    /// <summary>Draws the days of a cycle for this player. Nothing is stored.</summary>
    public static List<LoginBonusRewardPackData> CreateNewLoginBonusRewardList(PlayerData playerData) =>
    [
        .. RemoteDataManager.Instance.remoteLoginBonusRewardList.Select((row, index) =>
            new LoginBonusRewardPackData(index + 1) { rewards = [LoginCalendar.Draw(row, playerData.level)] }),
    ];

    /// <summary>The days of the cycle that are left after today.</summary>
    public static int GetLoginBonusRefreshRemainDays() =>
        Math.Max(0, LoginBonusDays - 1 - LoginCalendar.DaysSince(Me.loginBonusRewardList[0].createDate, WorldTime.localTime));

    /// <summary>True once the claim is stored; false for a day that is closed or claimed already.</summary>
    public static Task<bool> CollectNewbieLoginReward(int day) =>
        CollectOpenDay("newbieLoginRewardList", player => player.newbieLoginRewardList, day - 1);

    /// <inheritdoc cref="CollectNewbieLoginReward"/>
    public static Task<bool> CollectLoginBonusReward(int day) =>
        CollectOpenDay("loginBonusRewardList", player => player.loginBonusRewardList, day - 1);

    private static async Task<bool> CollectOpenDay(string field, PackList list, int index)
    {
        if (list(Me)[index] is not { active: true, didCollect: false })
            return false;
        await CollectPack(field, list, index);
        return true;
    }

    private static async Task CollectPack(string field, PackList list, int index)
    {
        var date = $"{field}.{index}.collectDate";
        var stored = await UpdateOwn(new DocMap { [$"{field}.{index}.didCollect"] = true, [date] = FieldValue.ServerTime });
        var pack = list(Me)[index];
        (pack.didCollect, pack.collectDate) = (true, stored.GetTime(date) ?? DateTime.UnixEpoch);
    }

    private static void FillNewbieRewards(PlayerData player)
    {
        foreach (var day in player.newbieLoginRewardList)
            day.rewards = RemoteDataManager.Instance.remoteNewbieLoginRewardList.First(row => row.id == day.id).rewards;
    }

    // Looked up again after a write, because the record may have been re-read meanwhile.
    private delegate IReadOnlyList<GameRewardPackData> PackList(PlayerData player);
}
