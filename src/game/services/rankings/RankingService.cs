using Quillbrook.Game.Data.Cloud;
using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Rankings;

/// <summary>Reads the leaderboards, and reports matches to the server, which alone writes them.</summary>
public static class RankingService
{
    private const int PeriodsShown = 2;
    private const int UnnumberedSkipped = 8;

    private static DocumentClient Db => Backend.Current.Database;

    /// <summary>
    /// Reports a PvP match with one player's trophy change, or a co-op match with no player id and its wave. A report that is
    /// not heard is sent again at the next Home.
    /// </summary>
    public static Task<CloudReply> SaveRanking(
        string gameType, string playerId, List<PlayerGameData> playerGameDataList, int score) =>
        SignedCall.To("saveRanking", LocalDataManager.Instance.playerData.userId)
            .With("data", new RankingData(gameType, playerId, playerGameDataList, score).ToJson())
            .SendKept();

    /// <summary>The top of a board. Period 0 means no period, as for the all-time boards.</summary>
    public static async Task<List<RankingData>> GetRankingList(string rankingType, int periodId, string gameType, int topNum)
    {
        if (!IsRanked(gameType))
            return [];

        // A score that is no whole number, as stored before the server kept the boards, takes no place on the server's board,
        // nor a PvP player's second entry. Such entries are few, so the board is read again, twice as far, only while they
        // leave rows unfilled.
        var board = InOrder(Board(rankingType, periodId, gameType));
        for (var read = topNum; ; read = (int)Math.Min(2L * read, int.MaxValue))
        {
            var found = await Db.Find(board.Limit(read));
            var entries = found.Where(document => document["score"] is long).Select(document => new RankingData(document));
            List<RankingData> shown =
                [.. (gameType == Leaderboards.Pvp ? entries.DistinctBy(entry => entry.playerId) : entries).Take(topNum)];
            if (found.Count < read || shown.Count == topNum)
                return shown;
        }
    }

    /// <summary>The current period, and the previous one if there is any.</summary>
    public static async Task<List<RankingPeriodData>> GetRankingPeriodList(string rankingType)
    {
        // A week is numbered with a whole number. One stored with any other, which the index sorts above every number, or with
        // a fraction, is no week, and would otherwise hide the boards from everyone.
        var periods = Query.On(Collections.RankingPeriods).Where("rankingType", rankingType)
            .Where("id", Is.Greater, 0).Where("id", Is.LessOrEqual, int.MaxValue).OrderByDescending("id");
        var found = await Db.Find(periods.Limit(PeriodsShown + UnnumberedSkipped));
        return [.. found.Where(period => period["id"] is long).Take(PeriodsShown).Select(period => new RankingPeriodData(period))];
    }

    /// <summary>A player's entry; in co-op the best one, with whichever partner.</summary>
    public static async Task<RankingData?> GetPlayerRanking(string rankingType, int periodId, string gameType, string playerId)
    {
        if (!IsRanked(gameType))
            return null;

        var board = BoardOfType(rankingType, periodId, gameType);
        if (gameType == Leaderboards.Pvp)
            return await First(board.Where("playerId", playerId));

        RankingData?[] bySlot =
        [
            await First(InOrder(board.Where("playerGameDataList.0.playerId", playerId))),
            await First(InOrder(board.Where("playerGameDataList.1.playerId", playerId))),
        ];
        return bySlot.OfType<RankingData>().MaxBy(entry => (entry.score, entry.createDate));
    }

    /// <summary>An entry's place, counted from 1, in the order of <see cref="GetRankingList"/>.</summary>
    public static async Task<int> GetRank(string rankingType, int periodId, string gameType, RankingData rankingData)
    {
        if (!IsRanked(gameType))
            return 0;

        var board = BoardOfType(rankingType, periodId, gameType);
        var tied = board.Where("score", rankingData.score);
        var higher = await Db.Count(Scored(board).Where("score", Is.Greater, rankingData.score));
        var newer = await Db.Count(tied.Where("createDate", Is.Greater, rankingData.createDate));
        var simultaneous = await Db.Find(tied.Where("createDate", rankingData.createDate).OrderByDescending("createDate"));
        return 1 + higher + newer + simultaneous.TakeWhile(entry => entry.GetString("id") != rankingData.id).Count();
    }

    private static bool IsRanked(string gameType) => gameType is Leaderboards.Pvp or Leaderboards.Pve;

    private static Query Board(string rankingType, int periodId, string gameType)
    {
        var entries = Query.On(Collections.Rankings).Where("rankingType", rankingType).Where("gameType", gameType);
        return periodId == 0 ? entries : entries.Where("periodId", periodId);
    }

    private static Query BoardOfType(string rankingType, int periodId, string gameType) =>
        Board(rankingType, rankingType == Leaderboards.AllTime ? 0 : periodId, gameType);

    private static Query InOrder(Query entries) => Scored(entries).OrderByDescending("score").OrderByDescending("createDate");

    // The index sorts a text, a map or a list above every number; the server places only whole scores, which the game's
    // reports keep within an int.
    private static Query Scored(Query entries) =>
        entries.Where("score", Is.GreaterOrEqual, int.MinValue).Where("score", Is.LessOrEqual, int.MaxValue);

    private static async Task<RankingData?> First(Query query) =>
        await Db.First(query) is { } document ? new RankingData(document) : null;
}
