using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Rankings;
using static Quillbrook.Rules.Leaderboards;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>Keeps a player's standing in the ranking periods that they have played in.</summary>
internal static class PeriodStandings
{
    /// <summary>The player's standings, with that of the current week changed, or begun by their first battle in it.</summary>
    public static List<PlayerRankingPeriodData> After(
        ServerWork work, Document player, Func<PlayerRankingPeriodData, PlayerRankingPeriodData> change)
    {
        var standings = player.GetEntries<DocMap>("rankingPeriodList").ConvertAll(Read);
        var week = RankingWeeks.Current(work).id;
        var index = standings.FindIndex(standing => standing.periodId == week && standing.rankingType == Weekly);
        if (index < 0)
            standings.Add(change(new PlayerRankingPeriodData(week, Weekly, player.GetInt("trophyNum"), topWave: 0)));
        else
            standings[index] = change(standings[index]);
        return standings;
    }

    // Leniently, since clients write this document too: an entry that is not a map is left out when the list is stored again.
    private static PlayerRankingPeriodData Read(DocMap map) =>
        new(map.GetInt("periodId"), map.GetString("rankingType"), map.GetInt("trophyNum"), map.GetInt("topWave"));
}
