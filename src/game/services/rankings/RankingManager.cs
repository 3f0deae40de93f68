using Quillbrook.Protocol;

namespace Quillbrook.Game.Services.Rankings;

/// <summary>Keeps the top of the six leaderboards, and the player's own place on each, once they have been asked for.</summary>
public sealed class RankingManager : IPlayerScoped
{
    private const int TopCount = 100;

    // Keyed by period, so that a week's board cannot pass for that of the next.
    private readonly Dictionary<(GameType, int PeriodId), List<RankingData>> boards = [];
    private readonly Dictionary<(RankingType, GameType, int PeriodId), (int Rank, RankingData Entry)?> selfRankingRecord = [];

    public enum GameType { pvp, pve }

    public enum RankingType { all_time, weekly }

    public static RankingManager Instance => App.Current.Singleton<RankingManager>();

    /// <summary>The current week, then the previous one. Empty until a refresh has succeeded.</summary>
    public List<RankingPeriodData> rankingPeriodDataList { get; private set; } = [];

    public bool refreshing { get; set; }

    public static Task<List<RankingData>> GetWeeklyRankingList(string rankingType, string gameType, int periodId) =>
        RankingService.GetRankingList(rankingType, periodId, gameType, TopCount);

    /// <summary>The player's place and entry as they are now; null if they are not on the board.</summary>
    public static async Task<(int Rank, RankingData Entry)?> GetPLayerRanking(string rankingType, string gameType, int periodId)
    {
        var playerId = LocalDataManager.Instance.playerData.id;
        return await RankingService.GetPlayerRanking(rankingType, periodId, gameType, playerId) is { } entry
            ? (await RankingService.GetRank(rankingType, periodId, gameType, entry), entry)
            : null;
    }

    /// <summary>Renews the periods, this week's PvP board and the own places. A failure is only logged.</summary>
    public void RefreshList() => Refresh().Forget();

    /// <summary>A board from memory; one that is empty there is read again. A week that is not known has no entries.</summary>
    public async Task<List<RankingData>> GetRankingList(RankingType rankingType, GameType gameType, bool isCurPeriod)
    {
        if ((rankingType == RankingType.all_time ? 0 : Period(isCurPeriod)?.id) is not { } periodId)
            return [];

        var key = (gameType, periodId);
        return boards.GetValueOrDefault(key) is [_, ..] board
            ? board
            : boards[key] = await RankingService.GetRankingList($"{rankingType}", periodId, $"{gameType}", TopCount);
    }

    /// <summary>As <see cref="GetPLayerRanking"/>, but read only once between refreshes.</summary>
    public async Task<(int Rank, RankingData Entry)?> GetSelfRanking(RankingType rankingType, GameType gameType, int periodId)
    {
        var key = (rankingType, gameType, periodId);
        if (!selfRankingRecord.TryGetValue(key, out var standing))
            standing = selfRankingRecord[key] = await GetPLayerRanking($"{rankingType}", $"{gameType}", periodId);
        return standing;
    }

    public RankingPeriodData? Period(bool isCurPeriod) => rankingPeriodDataList.ElementAtOrDefault(isCurPeriod ? 0 : 1);

    private async Task Refresh()
    {
        refreshing = true;
        try
        {
            var before = Period(isCurPeriod: true);
            rankingPeriodDataList = await RankingService.GetRankingPeriodList(Leaderboards.Weekly);
            if (Period(isCurPeriod: true) is not { } week)
                return;

            // What was read of a week while it ran is not its final result.
            if (week.id != before?.id)
                boards.Clear();
            boards[(GameType.pvp, week.id)] = await GetWeeklyRankingList(Leaderboards.Weekly, Leaderboards.Pvp, week.id);
            selfRankingRecord.Clear();
        }
        catch (Exception error) when (error is BackendException or FormatException)
        {
            Log.Warn($"Refreshing the rankings failed: {error.Message}");
        }
        finally
        {
            EventManager.TriggerEvent(EventData.RANKINGS_REFRESHED);
            refreshing = false;
        }
    }
}
