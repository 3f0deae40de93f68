using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

/// <summary>The record of finished matches. Each is stored once for each of its players.</summary>
public static class HistoryService
{
    public const string Pvp = "pvp";
    public const string Pve = "pve";

    /// <summary>Stores a PvP match; <paramref name="winner"/> is an index into the list. Yields the documents' ids.</summary>
    public static Task<string[]> AddPvpHistory(List<PlayerGameData> playerGameDataList, int winner)
    {
        playerGameDataList.ElementAtOrDefault(winner)?.isWinner = true;
        return Add(Pvp, playerGameDataList, winner, topWave: 0);
    }

    /// <summary>Stores a co-op match, and yields the documents' ids.</summary>
    public static Task<string[]> AddPveHistory(List<PlayerGameData> playerGameDataList, int topWave)
    {
        playerGameDataList.ForEach(player => player.topWave = topWave);
        return Add(Pve, playerGameDataList, winner: 0, topWave);
    }

    /// <summary>A player's latest matches, newest first. An empty <paramref name="gameType"/> means both kinds.</summary>
    public static async Task<List<HistoryData>> GetHistoryList(string playerId, string gameType, int limit)
    {
        // The server dates each match by its own clock as it arrives. One stored before it did, dated later than the server's
        // now or with no date, would otherwise stand above every later match for ever. A day's margin covers the device's
        // clock, which may run behind the server's.
        var query = Query.On(Collections.History).Where("playerId", playerId)
            .Where("createDate", Is.GreaterOrEqual, DateTime.MinValue)
            .Where("createDate", Is.LessOrEqual, WorldTime.DatingTime.AddDays(1))
            .OrderByDescending("createDate").Limit(limit);
        var documents = await Backend.Current.Database.Find(gameType == "" ? query : query.Where("gameType", gameType));
        return documents.Readable(document => new HistoryData(document));
    }

    private static async Task<string[]> Add(string gameType, List<PlayerGameData> players, int winner, int topWave)
    {
        players.ForEach(player => player.gameType = gameType);
        var records = players.ConvertAll(player =>
        {
            var document = Backend.Current.Database.NewRef(Collections.History);
            var row = new HistoryData(gameType, player.playerId, players, winner, topWave) { id = document.Id };
            return (document, DocJson.ParseMap(DocJson.ToText(row.ToDict())));
        });
        await UnheardCalls.SetKept(records, "createDate");

        return [.. records.Select(record => record.document.Id)];
    }
}
