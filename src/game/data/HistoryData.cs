namespace Quillbrook.Game.Data;

/// <summary>One battle in a player's history. A battle is stored once for each of its two players.</summary>
/// <param name="gameType">"pvp" or "pve".</param>
/// <param name="playerId">Whose history this entry belongs to.</param>
/// <param name="winner">An index into <paramref name="playerGameDataList"/>; 0 in co-op.</param>
public sealed record HistoryData(
    string gameType, string playerId, List<PlayerGameData> playerGameDataList, int winner, int topWave)
{
    /// <summary>Either player's game may have written the entry, in any shape: it reads as <see cref="PeerFields"/> does.</summary>
    public HistoryData(StoredFields document)
        : this(new PeerFields(document))
    {
    }

    private HistoryData(PeerFields fields)
        : this(
            fields.Text("gameType"), fields.Text("playerId"), [.. fields.Maps("playerGameDataList", most: 2).Select(Summary)],
            fields.Int("winner", 0, 1, 0), PeerRanges.Count(fields, "topWave"))
    {
        id = fields.Text("id");
        createDate = fields.Date("createDate");
    }

    public string id { get; set; } = "";
    public DateTime createDate { get; init; } = DateTime.UnixEpoch;

    private static PlayerGameData Summary(PeerFields fields) => new(fields, fullDeck: false);

    public bool IsWonBy(string viewerId) => playerGameDataList.ElementAtOrDefault(winner)?.playerId == viewerId;

    /// <summary>The writer adds "createDate", as the server's time.</summary>
    public Dictionary<string, object?> ToDict() => new()
    {
        ["id"] = id,
        ["gameType"] = gameType,
        ["playerId"] = playerId,
        ["playerGameDataList"] = playerGameDataList.Select(summary => summary.ToDict()).ToList(),
        ["winner"] = winner,
        ["topWave"] = topWave,
    };
}
