using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Rankings;
using Quillbrook.Server.Permissions;
using static Quillbrook.Rules.Leaderboards;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>Keeps a player's standing in the ranking periods that they have played in.</summary>
internal static class PeriodStandings
{
    private const string Field = "rankingPeriodList";

    /// <summary>
    /// Adds to the changes the player's standings, with that of the current week changed, or begun by their first battle in
    /// it, where the record has room for them; gives back the standings as they are then stored.
    /// </summary>
    /// <remarks>
    /// A week more is all that the server adds to a record for as long as it is played, so the weeks stop short of the record's
    /// bound and the game's own writes keep their room. Only the game's mirror of the record reads them; the boards are apart.
    /// </remarks>
    public static List<PlayerRankingPeriodData> Change(
        ServerWork work, Document player, DocMap changes, Func<PlayerRankingPeriodData, PlayerRankingPeriodData> change)
    {
        var stored = player.GetEntries<DocMap>(Field).ConvertAll(Read);
        var standings = new List<PlayerRankingPeriodData>(stored);
        var week = RankingWeeks.Current(work).id;
        var index = standings.FindIndex(standing => standing.periodId == week && standing.rankingType == Weekly);
        if (index < 0)
            standings.Add(change(new PlayerRankingPeriodData(week, Weekly, player.GetInt("trophyNum"), topWave: 0)));
        else
            standings[index] = change(standings[index]);

        var changed = changes.Clone();
        changed[Field] = standings;
        if (!work.Fits(player, changed, index < 0 ? RecordBound.RoomForTheGame : 0))
            return stored;
        changes[Field] = standings;
        return standings;
    }

    // Leniently, since clients write this document too: an entry that is not a map is left out when the list is stored again.
    private static PlayerRankingPeriodData Read(DocMap map) =>
        new(map.GetInt("periodId"), map.GetString("rankingType"), map.GetInt("trophyNum"), map.GetInt("topWave"));
}
