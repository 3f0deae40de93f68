using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Events;

public static partial class GameEventService
{
    /// <summary>Gives a new player the points of the table's first row. False when that could not be stored.</summary>
    public static async Task<bool> InitPlayerGameEventProfile()
    {
        if (Player.gameEventProfile.didInit)
            return true;
        var firstRow = RemoteDataManager.Instance.remoteGameEventPointNode.rankPoints.FirstOrDefault();
        var profile = new PlayerGameEventProfileData { point = firstRow?.point ?? 0, didInit = true };
        return await SaveProfile(profile, restartsClock: true).Succeeds(nameof(InitPlayerGameEventProfile));
    }

    /// <summary>Changes the points within the level's cap. Leaving a full bar starts the refill clock.</summary>
    /// <param name="withDate">Restarts the refill clock in any case.</param>
    public static async Task<bool> UpdateGameEventPoint(int point, bool withDate)
    {
        var (profile, cap) = (Player.gameEventProfile, GetMaxGameEventPoint());
        var before = profile.point;
        profile.point = Maths.Clamp(before + point, 0, cap);
        try
        {
            if (profile.point != before)
                await SaveProfile(profile, restartsClock: withDate || before == cap);
        }
        catch (BackendException)
        {
            // Left changed, a second try would find nothing to write, or take an entry's points twice.
            profile.point = before;
            throw;
        }
        return true;
    }

    public static int GetMaxGameEventPoint() =>
        RemoteDataManager.Instance.remoteGameEventPointNode.rankPoints
            .FirstOrDefault(row => row.rank == Player.level)?.point ?? 0;

    /// <summary>One entry for each run of levels that share a cap.</summary>
    public static List<RankRangePoint> GetRankRangePointList()
    {
        var (ranges, ranks, point) = (new List<RankRangePoint>(), new List<int>(), 0);
        foreach (var row in RemoteDataManager.Instance.remoteGameEventPointNode.rankPoints)
        {
            if (row.point != point)
            {
                AppendRankRangePoint(ranges, ranks, point);
                (ranks, point) = ([], row.point);
            }
            ranks.Add(row.rank);
        }
        return AppendRankRangePoint(ranges, ranks, point);
    }

    private static List<RankRangePoint> AppendRankRangePoint(
        List<RankRangePoint> rankRangePointList, List<int> rankList, int point)
    {
        if (rankList.Count > 0)
            rankRangePointList.Add(
                new RankRangePoint(rankList.Count == 1 ? $"{rankList[0]}" : $"{rankList[0]}-{rankList[^1]}", point));
        return rankRangePointList;
    }

    private static async Task SaveProfile(PlayerGameEventProfileData profile, bool restartsClock)
    {
        var changes = new DocMap { ["gameEventProfile"] = profile.ToDict() };
        if (restartsClock)
            changes["gameEventProfile.useDate"] = FieldValue.ServerTime;
        var stored = await PlayerService.UpdateOwn(changes);
        Player.gameEventProfile = new PlayerGameEventProfileData(stored);
    }

    /// <summary>The point cap of a level ("4") or a run of levels ("1-3").</summary>
    public readonly record struct RankRangePoint(string rankRange, int point);
}
