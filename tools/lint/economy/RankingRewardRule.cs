/*
 * Checks the ranking rewards board by board, walking each board's rows by id and demanding that
 * every range starts right after the one before.
 */
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Both weekly boards pay every place from the first on, each place by exactly one row.</summary>
public sealed class RankingRewardRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        const string Key = RemoteConfigs.ranking_reward_list;
        string[] modes = [Leaderboards.Pvp, Leaderboards.Pve];
        var rows = context.Table<RemoteRankingReward>(Key);
        Demand(AreDistinct(rows.Select(row => row.id)), Key, "an id is used twice");
        Demand(modes.All(mode => rows.Any(row => row.gameType == mode)), Key, "a mode has no rewards");

        // Sorting by id makes the table's own order irrelevant, and GroupBy keeps the sorted order
        // within each board.
        foreach (var board in rows.OrderBy(row => row.id).GroupBy(row => row.gameType))
        {
            var next = 1;
            foreach (var row in board)
            {
                var (where, places) = ($"{Key}, row {row.id}", PlaceRange.Parse(row.rankingRange));
                Demand(row.rankingType == Leaderboards.Weekly && modes.Contains(row.gameType), where, "names no weekly board");
                Demand(places?.First == next, where, $"\"{row.rankingRange}\" is not a range that starts at place {next}");
                DemandMailRewards(context, where, row.rewards);
                // Places 1 to 3 and then 4 to 10 move this from 1 to 4 to 11. An unreadable range
                // has failed above, and the count goes on by one.
                next = (places?.Last ?? next) + 1;
            }
        }
    }
}
