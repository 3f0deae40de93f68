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
        1 + await Db.Count(ResultsOf(gameEventId).Where("gameResult", isAsc ? Is.Less : Is.Greater, gameResult));

    public static Task<int> GetGameEventTotalPlayers(int gameEventId) => Db.Count(ResultsOf(gameEventId));

    /// <summary>The best results first, each with its player, unless that player is gone.</summary>
    public static async Task<List<PlayerGameEventData>> GetTopPlayerList(int gameEventId, bool isAsc, int limit)
    {
        var all = ResultsOf(gameEventId);
        var best = (isAsc ? all.OrderBy("gameResult") : all.OrderByDescending("gameResult")).Limit(limit);
        var results = (await Db.Find(best)).ConvertAll(document => new PlayerGameEventData(document));
        foreach (var chunk in results.Chunk(Query.MaxInValues))
        {
            var ids = Array.ConvertAll(chunk, result => result.playerId);
            var players = (await Db.Find(Query.On(Collections.Players).WhereIn("id", ids)))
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

    private static Query ResultsOf(int gameEventId) => Query.On(Collections.PlayerGameEvents).Where("gameEventId", gameEventId);
}
