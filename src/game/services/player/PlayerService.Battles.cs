using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>
    /// Reports the trophies that a match won or cost. False when the server did not take the report; one that it did not
    /// hear is sent again at the next Home.
    /// </summary>
    public static async Task<bool> UpdateTrophy(int trophyNum, string playerId = "")
    {
        var isOwn = playerId == "";
        var reply = await SignedCall.To("updateTrophy", Me.userId)
            .With("trophyNum", trophyNum).With("playerId", isOwn ? Me.id : playerId).SendKept();
        if (reply.IsSuccess && isOwn)
        {
            Me.trophyNum = reply.Result.GetInt("trophyNum");
            Me.trophyHighest = reply.Result.GetInt("trophyHighest", Me.trophyHighest);
            Me.rankingPeriodList = ReadPeriods(reply.Result);
        }

        return reply.IsSuccess;
    }

    /// <summary>
    /// Reports the wave that a co-op team reached. False when the server did not take the report; one that it did not hear
    /// is sent again at the next Home.
    /// </summary>
    public static async Task<bool> UpdateTopWave(string[] playerIds, int topWave)
    {
        var report = DocJson.ToText(new { playerIds, topWave });
        var reply = await SignedCall.To("updateTopWave", Me.userId).With("data", report).SendKept();
        var standings = reply.IsSuccess ? reply.Body.GetList<DocMap>("result") : [];
        if (standings.Find(standing => standing.GetString("playerId") == Me.id) is { } own)
        {
            Me.topWave = own.GetInt("topWave", Me.topWave);
            Me.rankingPeriodList = ReadPeriods(own);
        }

        return reply.IsSuccess;
    }

    /// <summary>Counts a match on the other player's record, provided that it exists.</summary>
    public static async Task<bool> SavePvpRecord(string playerId, bool won)
    {
        if (await Exists(playerId))
            await UpdateOther(playerId, won ? "pvpWin" : "pvpLose", FieldValue.Increment(1));
        return true;
    }

    /// <summary>Counts a match on our own record in memory; storing it is the caller's to do.</summary>
    public static void CountOwnMatch(bool won)
    {
        if (won)
            Me.pvpWin++;
        else
            Me.pvpLose++;
    }

    /// <summary>Lengthens another player's run of wins by <paramref name="value"/>, or ends it when that is 0.</summary>
    public static async Task<bool> UpdatePvpConsecWin(int value, string playerId)
    {
        var other = await GetPlayer(playerId).Get() ?? new DocMap();
        var (streak, highest) = (other.GetInt("pvpConsecWin"), other.GetInt("pvpConsecWinHighest"));
        await GetPlayer(playerId).Update(StreakAfter(value, streak, highest));
        return true;
    }

    /// <summary>Lengthens our own run of wins in memory, or ends it; storing it is the caller's to do.</summary>
    public static void ExtendOwnStreak(int value)
    {
        var changes = StreakAfter(value, Me.pvpConsecWin, Me.pvpConsecWinHighest);
        Me.pvpConsecWinHighest = changes.GetInt("pvpConsecWinHighest", Me.pvpConsecWinHighest);
        Me.pvpConsecWin = changes.GetInt("pvpConsecWin");
    }

    public static Task<bool> AddPveNum(string playerId = "") => Add(1, playerId, "pveNum", Me.pveNum, total => Me.pveNum = total);

    private static DocMap StreakAfter(int wins, int streak, int highest)
    {
        var next = wins < 1 ? 0 : streak + wins;
        var changes = new DocMap { ["pvpConsecWin"] = next };
        if (next > highest)
            changes["pvpConsecWinHighest"] = next;
        return changes;
    }

    private static async Task<bool> Exists(string playerId) => playerId != "" && await GetPlayer(playerId).Get() is not null;

    private static List<PlayerRankingPeriodData> ReadPeriods(DocMap standing) =>
        [.. standing.OptionalMapsAt("rankingPeriodList").Select(map => new PlayerRankingPeriodData(map))];
}
