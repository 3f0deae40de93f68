using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private const string NewbieField = nameof(PlayerData.newbieLoginRewardList);
    private const string LoginBonusField = nameof(PlayerData.loginBonusRewardList);
    private const int NewbieDays = 7;
    private const int LoginBonusDays = 15;

    /// <summary>Starts the newcomer's week, or opens its next day when that is due.</summary>
    public static Task<bool> RefreshNewbieLoginRewardList() => Logged(nameof(RefreshNewbieLoginRewardList), async () =>
    {
        var days = Me.newbieLoginRewardList;
        if (days.Count == 0)
            days = [.. Enumerable.Range(1, NewbieDays).Select(day => new LoginRewardPackData(day))];
        LogLastClaim(days, namesDays: false);
        if (LoginCalendar.DayToOpen(days, WorldTime.localTime) is { } index)
        {
            var stored = await UpdateOwn(Opening(NewbieField, days, index));
            Me.newbieLoginRewardList = PlayerData.ReadPacks<LoginRewardPackData>(stored, NewbieField);
        }

        FillNewbieRewards(Me);
    });

    /// <summary>Starts a new cycle when the last has run out, claimed or not; else opens its next day when that is due.</summary>
    public static Task<bool> RefreshLoginBonusRewardList() => Logged(nameof(RefreshLoginBonusRewardList), async () =>
    {
        var days = Me.loginBonusRewardList;
        var now = WorldTime.localTime;
        if (days.Count > 0)
        {
            var diffDays = LoginCalendar.DaysSince(days[0].createDate, now);
            Log.Info($"createDate: {App.Current.Clock.ToLocal(days[0].createDate)} nowDate: {now} diffDays: {diffDays}");
            if (diffDays < days.Count)
                LogLastClaim(days, namesDays: true);
        }

        if (days.Count == 0 || LoginCalendar.DaysSince(days[0].createDate, now) >= days.Count)
            days = CreateNewLoginBonusRewardList(Me);
        if (LoginCalendar.DayToOpen(days, now) is not { } index)
            return;

        var changes = Opening(LoginBonusField, days, index);
        if (index == 0)
            changes[$"{LoginBonusField}.0.createDate"] = FieldValue.ServerTime;
        var stored = await UpdateOwn(changes);
        Me.loginBonusRewardList = PlayerData.ReadPacks<LoginBonusRewardPackData>(stored, LoginBonusField);
    });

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
    public static Task<bool> CollectNewbieLoginReward(int day) => Logged(
        nameof(CollectNewbieLoginReward), () => CollectOpenDay(NewbieField, player => player.newbieLoginRewardList, day - 1));

    /// <inheritdoc cref="CollectNewbieLoginReward"/>
    public static Task<bool> CollectLoginBonusReward(int day) => Logged(
        nameof(CollectLoginBonusReward), () => CollectOpenDay(LoginBonusField, player => player.loginBonusRewardList, day - 1));

    // A list reaches memory only once it is stored: a claim on one that is not would leave half an entry in the document.
    private static DocMap Opening(string field, IEnumerable<GameRewardPackData> days, int index) =>
        new() { [field] = PlayerData.StoredPacks(days), [$"{field}.{index}.active"] = true };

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
        Document? stored = null;

        // Taken while the claim is on its way, so that a second tap cannot claim it too.
        list(Me)[index].didCollect = true;
        try
        {
            stored = await UpdateOwn(new DocMap { [$"{field}.{index}.didCollect"] = true, [date] = FieldValue.ServerTime });
        }
        finally
        {
            var pack = list(Me)[index];
            (pack.didCollect, pack.collectDate) = (stored is not null, stored?.GetTime(date) ?? DateTime.UnixEpoch);
        }
    }

    // Tells support why a day did or did not open: the last open day, and when it was claimed. The cycle names its days.
    private static void LogLastClaim(IReadOnlyList<GameRewardPackData> days, bool namesDays)
    {
        var lastActiveDay = days.Where(day => day.active).Select(day => day.id).DefaultIfEmpty().Max();
        if (namesDays)
        {
            Log.Info($"lastActiveDay: {lastActiveDay}");
            Log.Info(lastActiveDay == 0
                ? "lastActiveDay == 0"
                : $"lastActiveDayIndex: {lastActiveDay - 1} nextActiveDayIndex: {lastActiveDay}");
        }

        if (lastActiveDay > 0 && lastActiveDay < days.Count && days[lastActiveDay - 1] is { didCollect: true } last)
            Log.Info($"collectDate: {App.Current.Clock.ToLocal(last.collectDate)} nowDate: {WorldTime.localTime}");
    }

    private static void FillNewbieRewards(PlayerData player)
    {
        foreach (var day in player.newbieLoginRewardList)
            day.rewards = RemoteDataManager.Instance.remoteNewbieLoginRewardList.First(row => row.id == day.id).rewards;
    }

    // Looked up again after a write, because the record may have been re-read meanwhile.
    private delegate IReadOnlyList<GameRewardPackData> PackList(PlayerData player);
}
