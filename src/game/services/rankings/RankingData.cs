using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Rankings;

/// <summary>One entry of a leaderboard: a player in PvP, a pair in co-op.</summary>
/// <param name="playerId">The owner of a PvP entry; empty in co-op.</param>
/// <param name="playerGameDataList">The two sides of the match. In a stored entry either may be missing.</param>
/// <param name="score">Trophies in PvP, the wave reached in co-op.</param>
public sealed record RankingData(string gameType, string playerId, IReadOnlyList<PlayerGameData?> playerGameDataList, int score)
{
    private static readonly string[] Slots = ["0", "1"];

    /// <summary>The entry's players' games wrote its summaries, in any shape: it reads as <see cref="PeerFields"/> does.</summary>
    public RankingData(StoredFields document)
        : this(new PeerFields(document))
    {
    }

    private RankingData(PeerFields fields)
        : this(fields.Text("gameType"), fields.Text("playerId"), ReadSlots(fields), PeerRanges.Count(fields, "score"))
    {
        id = fields.Text("id");
        rankingType = fields.Text("rankingType");
        historyId = fields.Text("historyId");
        trophyNum = PeerRanges.Count(fields, "trophyNum");
        topWave = PeerRanges.Count(fields, "topWave");
        createDate = fields.Date("createDate");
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

    private static PlayerGameData?[] ReadSlots(PeerFields document) =>
    [
        .. Slots.Select(slot => document.Map("playerGameDataList")?.Map(slot) is { } summary
            ? new PlayerGameData(summary, fullDeck: false)
            : null),
    ];
}
