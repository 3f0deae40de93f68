using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>The periods of the weekly boards, each from one Monday at 00:00 UTC to the next.</summary>
internal static class RankingWeeks
{
    /// <summary>The running week, opened now if the last has ended. Weeks in which no server ran get no number.</summary>
    public static RankingPeriodData Current(ServerWork work)
    {
        var weeks = Query.On(Collections.RankingPeriods).Where("rankingType", Leaderboards.Weekly).OrderByDescending("id");
        var latest = work.Db.First(weeks) is { } document ? new RankingPeriodData(document) : null;
        return latest?.periodEnd > work.Now ? latest : Open(work, (latest?.id ?? 0) + 1);
    }

    private static RankingPeriodData Open(ServerWork work, int id)
    {
        var monday = work.Now.Date.AddDays(-((work.Now.DayOfWeek - DayOfWeek.Monday + 7) % 7));
        var week = new RankingPeriodData(id, $"Week {id}", Leaderboards.Weekly, monday, monday.AddDays(7))
        {
            createDate = work.Now,
        };
        work.Db.Add(Collections.RankingPeriods, DocMap.From(week));
        return week;
    }
}
