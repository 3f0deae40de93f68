using Microsoft.Extensions.Logging;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Mail;
using Quillbrook.Server.Jobs;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>Keeps a ranking week open, and mails the rewards of each week that has ended, once.</summary>
public sealed class WeeklyRewardJob : RecurringJob
{
    /// <summary>One mail of each ranking type; {0} is the week's number and {1} the places.</summary>
    public const string LetterFile = "seed/ranking_mails.json";

    public override void Run(ServerWork work)
    {
        RankingWeeks.Current(work);
        var unpaid = Query.On(Collections.RankingPeriods).Where("didSendRewards", false);
        foreach (var week in work.Db.Find(unpaid.Where("periodEnd", Is.LessOrEqual, work.Now)))
        {
            if (!WasPaid(work, week))
            {
                Pay(work, week.GetInt("id"), Leaderboards.Pvp, MailType.PvpWeeklyRanking);
                Pay(work, week.GetInt("id"), Leaderboards.Pve, MailType.PveWeeklyRanking);
            }
            work.Db.Update(Collections.RankingPeriods, week.Id, new DocMap { ["didSendRewards"] = true });
        }
    }

    // A week stored twice under one number, as before the server kept the weeks, is one week, and is paid once.
    private static bool WasPaid(ServerWork work, Document week) => work.Db.Count(Query.On(Collections.RankingPeriods)
        .Where("rankingType", Leaderboards.Weekly).Where("id", week["id"]).Where("didSendRewards", true).Limit(1)) > 0;

    private static void Pay(ServerWork work, int week, string gameType, MailType mailType)
    {
        var tiers = (
            from row in work.Remote.List<RemoteRankingReward>(RemoteConfigs.ranking_reward_list)
            where row.rankingType == Leaderboards.Weekly && row.gameType == gameType
            select (Row: row, Places: PlaceRange.Parse(row.rankingRange) ?? default)).ToList();
        var standings = Standings(work, week, gameType, tiers.Select(tier => tier.Places.Last).DefaultIfEmpty().Max());
        var letter = work.Content.Read<List<MailData>>(LetterFile).First(mail => mail.type == mailType);

        foreach (var (row, places) in tiers)
        {
            var winners = standings.Where(standing => places.Contains(standing.Place)).Select(standing => standing.PlayerId);
            var mail = letter with
            {
                title = letter.title.Format(week, row.rankingRange),
                content = letter.content.Format(week, row.rankingRange),
                rewards = [.. row.rewards],
            };
            if (winners.Any())
                PostOffice.Send(work, mail, winners);
        }
    }

    // A place goes to an entry that pays somebody who has none yet. A bot is paid nothing, and a co-op player, who may stand on
    // the board with several partners, is paid for the best of those places: an entry that would pay nobody must not push the
    // players below it down a place. Such entries are few, so the board is read again, twice as far, only while they leave
    // places unfilled.
    private static List<(string PlayerId, int Place)> Standings(ServerWork work, int week, string gameType, int places)
    {
        var board = Query.On(Collections.Rankings)
            .Where("rankingType", Leaderboards.Weekly).Where("gameType", gameType).Where("periodId", week)
            .OrderByDescending("score").OrderByDescending("createDate");
        var bots = work.Db.Find(Query.On(Collections.Players).Where("teamLogic", Is.GreaterOrEqual, 0)).Select(bot => bot.Id);
        for (var read = places; ; read = (int)Math.Min(2L * read, int.MaxValue))
        {
            var entries = work.Db.Find(board.Limit(read));
            // Bots and a partner named nobody are paid nothing, as if they had a place already.
            var standings = Placed(work, entries, havePlace: [.. bots, ""], places);
            if (entries.Count < read || standings.LastOrDefault().Place == places)
                return standings;
        }
    }

    private static List<(string PlayerId, int Place)> Placed(
        ServerWork work, List<Document> entries, HashSet<string> havePlace, int places)
    {
        List<(string PlayerId, int Place)> standings = [];
        foreach (var entry in entries)
        {
            // The board sorts by the stored value, and a score stored as anything but a whole number, as before the server
            // kept the boards, sorts above every number: there it would take the first place from whoever has it.
            if (entry["score"] is not (long and >= int.MinValue and <= int.MaxValue))
            {
                work.Log.LogWarning("The ranking {Entry} has no score that can be read, and takes no place", entry.Id);
                continue;
            }
            var paid = OwnersOf(entry).Where(havePlace.Add).Where(playerId => IsPlayer(work, playerId)).ToList();
            if (paid.Count == 0)
                continue;
            var place = (standings.Count == 0 ? 0 : standings[^1].Place) + 1;
            if (place > places)
                break;
            standings.AddRange(paid.Select(playerId => (playerId, place)));
        }
        return standings;
    }

    // An entry stored before the boards kept their shape may name an id of nobody, whose place would pay no one.
    private static bool IsPlayer(ServerWork work, string playerId) => work.Db.Get(Collections.Players, playerId) is not null;

    // A co-op entry is a pair's, as the boards show it, however many sides one stored before they kept their shape lists.
    private static IEnumerable<string> OwnersOf(Document entry) => entry.GetString("gameType") == Leaderboards.Pvp
        ? [entry.GetString("playerId")]
        : entry.GetEntries<DocMap>("playerGameDataList").Take(2).Select(summary => summary.GetString("playerId"));
}
