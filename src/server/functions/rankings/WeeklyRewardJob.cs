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

    // Each entry is paid the place at which the game lists it, and each player once, at the best of their places: a co-op
    // player may stand on the board with several partners, and an entry whose players are paid already keeps its place, so
    // that no one below it is paid a place above the one they see. A bot is paid nothing. Entries that the game's list leaves
    // out, and those that name no player, take no place; they are few, so the board is read again, twice as far, only while
    // they leave places unfilled.
    private static List<(string PlayerId, int Place)> Standings(ServerWork work, int week, string gameType, int places)
    {
        var board = Query.On(Collections.Rankings)
            .Where("rankingType", Leaderboards.Weekly).Where("gameType", gameType).Where("periodId", week)
            .OrderByDescending("score").OrderByDescending("createDate");
        var bots = work.Db.Find(Query.On(Collections.Players).Where("teamLogic", Is.GreaterOrEqual, 0)).Select(bot => bot.Id);
        for (var read = places; ; read = (int)Math.Min(2L * read, int.MaxValue))
        {
            var entries = work.Db.Find(board.Limit(read));
            var (standings, filled) = Placed(work, entries, bots: [.. bots], places);
            if (entries.Count < read || filled == places)
                return standings;
        }
    }

    private static (List<(string PlayerId, int Place)> Standings, int Filled) Placed(
        ServerWork work, List<Document> entries, HashSet<string> bots, int places)
    {
        List<(string PlayerId, int Place)> standings = [];
        HashSet<string> paid = [], listed = [];
        var place = 0;
        foreach (var entry in entries)
        {
            // The board sorts by the stored value, and a score stored as anything but a whole number, as before the server
            // kept the boards, sorts above every number: there it would take the first place from whoever has it.
            if (entry["score"] is not (long and >= int.MinValue and <= int.MaxValue))
            {
                work.Log.LogWarning("The ranking {Entry} has no score that can be read, and takes no place", entry.Id);
                continue;
            }
            var owners = OwnersOf(entry).ToList();
            // The game lists a PvP player's first entry only.
            if (entry.GetString("gameType") == Leaderboards.Pvp && !listed.Add(owners[0]))
                continue;
            var players = owners.Where(id => id != "" && !bots.Contains(id) && IsPlayer(work, id)).ToList();
            if (players.Count == 0)
                continue;
            if (++place > places)
                return (standings, places);
            standings.AddRange(players.Where(paid.Add).Select(playerId => (playerId, place)));
        }
        return (standings, place);
    }

    // An entry stored before the boards kept their shape may name an id of nobody, whose place would pay no one.
    private static bool IsPlayer(ServerWork work, string playerId) => work.Db.Get(Collections.Players, playerId) is not null;

    // A co-op entry is a pair's, as the boards show it, however many sides one stored before they kept their shape lists.
    private static IEnumerable<string> OwnersOf(Document entry) => entry.GetString("gameType") == Leaderboards.Pvp
        ? [entry.GetString("playerId")]
        : entry.GetEntries<DocMap>("playerGameDataList").Take(2).Select(summary => summary.GetString("playerId"));
}
