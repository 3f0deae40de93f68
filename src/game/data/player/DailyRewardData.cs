namespace Quillbrook.Game.Data.Player;

/// <summary>One of the day's three free rewards: coins (id 1), gems (2) or dice (3).</summary>
public sealed class DailyRewardData()
{
    /// <summary>Reads an entry of the player's list, or a document of "dailyRewards".</summary>
    public DailyRewardData(StoredFields map)
        : this()
    {
        id = map.IntOr("id");
        type = map.OptionalTextAt("type");
        itemId = map.OptionalTextAt("itemId");
        qty = map.IntOr("qty");
        didCollect = map.BoolOr("didCollect");
        createDate = map.DateAt("createDate");
    }

    public int id { get; set; }

    /// <summary>"coin", "gem" or "basicStone".</summary>
    public string type { get; set; } = "";

    /// <summary>The dice id of a "basicStone" reward.</summary>
    public string itemId { get; set; } = "";

    public int qty { get; set; }
    public bool didCollect { get; set; }
    public DateTime createDate { get; set; } = DateTime.UnixEpoch;

    /// <summary>The rewards of a player document, in id order.</summary>
    public static List<DailyRewardData> ReadList(StoredFields document) =>
        [.. document.OptionalMapsAt("dailyRewardList").Select(map => new DailyRewardData(map)).OrderBy(reward => reward.id)];

    public Dictionary<string, object?> ToPlayerItemDict() => new()
    {
        ["id"] = id,
        ["type"] = type,
        ["itemId"] = itemId,
        ["qty"] = qty,
        ["didCollect"] = didCollect,
        ["createDate"] = createDate,
    };
}
