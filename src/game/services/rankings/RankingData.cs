using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Rankings;

/// <summary>One entry of a leaderboard: a player in PvP, a pair in co-op.</summary>
/// <param name="playerId">The owner of a PvP entry; empty in co-op.</param>
/// <param name="playerGameDataList">The two sides of the match. In a stored entry either may be missing.</param>
/// <param name="score">Trophies in PvP, the wave reached in co-op.</param>
public sealed record RankingData(string gameType, string playerId, IReadOnlyList<PlayerGameData?> playerGameDataList, int score)
{
    private static readonly string[] Slots = ["0", "1"];

    /// <exception cref="FormatException">The summaries are missing or malformed.</exception>
    public RankingData(StoredFields document)
        : this(
            document.OptionalTextAt("gameType"), document.OptionalTextAt("playerId"), ReadSlots(document), document.IntOr("score"))
    {
        id = document.OptionalTextAt("id");
        rankingType = document.OptionalTextAt("rankingType");
        historyId = document.OptionalTextAt("historyId");
        trophyNum = document.IntOr("trophyNum");
        topWave = document.IntOr("topWave");
        createDate = document.DateAt("createDate");
    }

    public string id { get; } = "";
    public string rankingType { get; } = "";
    public string historyId { get; } = "";
    public int trophyNum { get; }
    public int topWave { get; }

    /// <summary>Of two equal scores the newer stands higher.</summary>
    public DateTime createDate { get; } = DateTime.UnixEpoch;

    public string ToJson() =>
        DocJson.ToText(new { id, rankingType, gameType, playerId, playerGameDataList, historyId, trophyNum, topWave, score });

    private static PlayerGameData?[] ReadSlots(StoredFields document) =>
        document.OptionalMapAt("playerGameDataList") is { } slots && slots.Keys.All(Slots.Contains)
            ? [.. Slots.Select(slot => slots.OptionalMapAt(slot) is { } summary ? new PlayerGameData(summary) : null)]
            : throw new FormatException("A ranking entry holds its summaries under \"0\" and \"1\".");
}
