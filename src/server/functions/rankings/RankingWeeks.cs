using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>The periods of the weekly boards, each from one Monday at 00:00 UTC to the next.</summary>
internal static class RankingWeeks
{
    // How many of the latest weeks are looked through for one that is numbered, before all of them are.
    private const int Peeked = 8;

    /// <summary>The running week, opened now if the last has ended. Weeks in which no server ran get no number.</summary>
    public static RankingPeriodData Current(ServerWork work)
    {
        var latest = Latest(work);
        return latest?.periodEnd > work.Now ? latest : Open(work, (latest?.id ?? 0) + 1);
    }

    // A week is numbered with a whole number. One stored with any other, which the index sorts above every number, or with a
    // fraction, is no week: it would stop every board that asks for the running one.
    private static RankingPeriodData? Latest(ServerWork work)
    {
        var weeks = Query.On(Collections.RankingPeriods).Where("rankingType", Leaderboards.Weekly)
            .Where("id", Is.Greater, 0).Where("id", Is.LessOrEqual, int.MaxValue).OrderByDescending("id");
        var week = work.Db.Find(weeks.Limit(Peeked)).Find(IsNumbered) ?? work.Db.Find(weeks).Find(IsNumbered);
        return week is null ? null : new RankingPeriodData(week);
    }

    private static bool IsNumbered(Document week) => week["id"] is long;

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
