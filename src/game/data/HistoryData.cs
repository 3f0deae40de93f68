namespace Quillbrook.Game.Data;

/// <summary>One battle in a player's history. A battle is stored once for each of its two players.</summary>
/// <param name="gameType">"pvp" or "pve".</param>
/// <param name="playerId">Whose history this entry belongs to.</param>
/// <param name="winner">An index into <paramref name="playerGameDataList"/>; 0 in co-op.</param>
public sealed record HistoryData(
    string gameType, string playerId, List<PlayerGameData> playerGameDataList, int winner, int topWave)
{
    /// <exception cref="FormatException">A field other than the date is missing or malformed.</exception>
    public HistoryData(StoredFields document)
        : this(
            document.TextAt("gameType"), document.TextAt("playerId"),
            [.. document.MapsAt("playerGameDataList").Select(summary => new PlayerGameData(summary))],
            document.IntAt("winner"), document.IntAt("topWave"))
    {
        id = document.TextAt("id");
        createDate = document.DateAt("createDate");
    }

    public string id { get; set; } = "";
    public DateTime createDate { get; init; } = DateTime.UnixEpoch;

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
