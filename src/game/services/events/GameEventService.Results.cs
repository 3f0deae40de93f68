using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Events;

public static partial class GameEventService
{
    /// <summary>
    /// Reports a finished battle. The server keeps the better of this result and the stored one. A report that is not heard
    /// is sent again at the next Home.
    /// </summary>
    public static Task<CloudReply> SaveGameEventResult(int userId, int gameEventId, float gameResult) =>
        SignedCall.To("saveGameEventResult", userId).WithRemoteVer()
            .With("gameEventId", gameEventId).With("gameResult", gameResult).SendKept();

    /// <summary>The signed-in player's best, or null before the first result.</summary>
    public static async Task<PlayerGameEventData?> GetPlayerGameEvent(int gameEventId) =>
        await Db.First(ResultsOf(gameEventId).Where("playerId", Player.id)) is { } found ? new PlayerGameEventData(found) : null;

    /// <summary>Counted from 1; equal results share a rank.</summary>
    public static async Task<int> GetPlayerGameEventRank(int gameEventId, float gameResult, bool isAsc) =>
        1 + await Db.Count(Placed(gameEventId).Where("gameResult", isAsc ? Is.Less : Is.Greater, gameResult));

    public static Task<int> GetGameEventTotalPlayers(int gameEventId) => Db.Count(Placed(gameEventId));

    /// <summary>The best results first, one a player, each with its player, unless that player is gone.</summary>
    public static async Task<List<PlayerGameEventData>> GetTopPlayerList(int gameEventId, bool isAsc, int limit)
    {
        var all = Placed(gameEventId);
        var best = isAsc ? all.OrderBy("gameResult") : all.OrderByDescending("gameResult");
        // A player's result is stored once; one stored twice, as before the server kept the results, holds one place, that of
        // the better. Such results are few, so the list is read again, twice as far, only while they leave rows unfilled.
        List<PlayerGameEventData> results = [];
        for (var read = limit; ; read = (int)Math.Min(2L * read, int.MaxValue))
        {
            var found = await Db.Find(best.Limit(read));
            var each = found.Select(document => new PlayerGameEventData(document));
            results = [.. each.DistinctBy(result => result.playerId).Take(limit)];
            if (found.Count < read || results.Count == limit)
                break;
        }
        foreach (var chunk in results.Chunk(Query.MaxInValues))
        {
            var ids = Array.ConvertAll(chunk, result => result.playerId);
            var players = (await Db.Find(Query.On(Collections.Players).WhereIn("id", ids).Select(PlayerData.ShownOnBoards)))
                .ConvertAll(document => new PlayerData(document, "gameEvent"));
            foreach (var result in chunk)
                result.playerData = players.Find(player => player.id == result.playerId);
        }
        return results;
    }

    public static async Task<float> GetPlayerRankingPercent(int gameEventId, int playerRank)
    {
        var rows = RemoteDataManager.Instance.remoteGameEventRewardList.FindAll(row => row.eventId == gameEventId);
        return EventStandings.Percent(rows, playerRank, await GetGameEventTotalPlayers(gameEventId));
    }

    // The index sorts a text, a map or a list above every number, and a number below 0 below every result: the server places
    // only results of 0 or more, so a result stored as anything else, as before it kept them, takes no row and no rank.
    private static Query Placed(int gameEventId) =>
        ResultsOf(gameEventId).Where("gameResult", Is.GreaterOrEqual, 0).Where("gameResult", Is.LessOrEqual, double.MaxValue);

    private static Query ResultsOf(int gameEventId) => Query.On(Collections.PlayerGameEvents).Where("gameEventId", gameEventId);
}
