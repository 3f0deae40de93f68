using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;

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
        Log.Info($"RankingService UpdateTrophy trophyNum: {trophyNum} response: {reply.Text}");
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
        Log.Info($"RankingService UpdateTopWave  response: {reply.Text}");
        var standings = reply.IsSuccess ? reply.Body.GetList<DocMap>("result") : [];
        if (standings.Find(standing => standing.GetString("playerId") == Me.id) is { } own)
        {
            Me.topWave = own.GetInt("topWave", Me.topWave);
            Me.rankingPeriodList = ReadPeriods(own);
        }

        return reply.IsSuccess;
    }

    /// <summary>Counts a match on the other player's record; one who no longer exists is left alone.</summary>
    public static Task<bool> SavePvpRecord(string playerId, bool won) => Logged(nameof(SavePvpRecord), async () =>
    {
        if (playerId == "")
            return;
        try
        {
            await UpdateOther(playerId, Adding(won ? "pvpWin" : "pvpLose", 1));
        }
        catch (BackendException gone) when (gone.Status == 404)
        {
            // Unlike a balance or a level, the count is looked for before it is raised, and one who is gone has none.
            Say($"SavePvpRecord found no player {playerId}");
        }
    });

    /// <summary>Counts a match on our own record in memory; storing it is the caller's to do.</summary>
    public static void CountOwnMatch(bool won)
    {
        if (won)
            Me.pvpWin++;
        else
            Me.pvpLose++;
    }

    /// <summary>
    /// Lengthens another player's run of wins by one after a win (<paramref name="value"/> 1), or ends it (0), from what the
    /// server holds.
    /// </summary>
    public static Task<bool> UpdatePvpConsecWin(int value, string playerId) =>
        Logged(nameof(UpdatePvpConsecWin), () => UpdateOther(playerId, new DocMap { ["won"] = value > 0 }));

    /// <summary>Lengthens our own run of wins in memory, or ends it; storing it is the caller's to do.</summary>
    public static void ExtendOwnStreak(int value)
    {
        var changes = StreakAfter(value, Me.pvpConsecWin, Me.pvpConsecWinHighest);
        Me.pvpConsecWinHighest = changes.GetInt("pvpConsecWinHighest", Me.pvpConsecWinHighest);
        Me.pvpConsecWin = changes.GetInt("pvpConsecWin");
    }

    public static Task<bool> AddPveNum(string playerId = "") => Logged(
        () => Add(1, playerId, "pveNum", Me.pveNum, total => Me.pveNum = total), "AddPveNum success", "AddPveNum failed: ");

    private static DocMap StreakAfter(int wins, int streak, int highest)
    {
        var next = wins < 1 ? 0 : streak + wins;
        var changes = new DocMap { ["pvpConsecWin"] = next };
        if (next > highest)
            changes["pvpConsecWinHighest"] = next;
        return changes;
    }

    /// <summary>
    /// Settles a battle on another player's record, on the server, which applies each call once however often it comes: one
    /// that is not heard is kept on the device and sent again, the very same, at the next Home. Each is dated by the server's
    /// time as last read, which stands still through a battle, so that one heard only after a later battle's leaves the level
    /// and the run of wins as that one settled them.
    /// </summary>
    /// <param name="changes">"add" (fields and what they rise by), "level", and "won" for the run of wins.</param>
    /// <exception cref="BackendException">The server refused the change, or was not heard.</exception>
    private static async Task UpdateOther(string playerId, DocMap changes)
    {
        if (playerId == "")
            throw new ArgumentException("Another player's id is never empty.");
        var endedAt = new DateTimeOffset(WorldTime.DatingTime).ToUnixTimeMilliseconds();
        var reply = await SignedCall.To("updateBattleRecord", Me.userId).With("playerId", playerId).With("endedAt", endedAt)
            .Carrying(changes).SendKept();
        // A call that the server no longer holds the answer of was carried out when it first came.
        if (reply.Code is not (200 or RequestIds.DoneBefore))
            throw new BackendException(reply.Code, $"The record of {playerId} was not changed: {reply.Text}");
    }

    private static DocMap Adding(string field, int value) => new() { ["add"] = new DocMap { [field] = value } };

    private static List<PlayerRankingPeriodData> ReadPeriods(DocMap standing) =>
        [.. standing.OptionalMapsAt("rankingPeriodList").Select(map => new PlayerRankingPeriodData(map))];
}
