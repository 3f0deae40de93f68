namespace Quillbrook.Game.Data.Player;

/// <summary>One entry of the player's daily store.</summary>
public sealed class DailyStoreContentData()
{
    public DailyStoreContentData(StoredFields map)
        : this()
    {
        boxId = map.IntAt("boxId");
        storeType = map.TextAt("storeType");
        id = map.Holds("id") ? map.TextAt("id") : null;
        qty = map.IntAt("qty");
        currency = map.TextAt("currency");
        cost = map.IntAt("cost");
        rewardGot = map.BoolOr("rewardGot");
        createDate = map.DateAt("createDate");
        refreshDate = map.DateAt("refreshDate");
    }

    /// <summary>The slot, counted from 1.</summary>
    public int boxId { get; set; }

    /// <summary>"Currency", "Chest" or "Stone".</summary>
    public string storeType { get; set; } = "";

    /// <summary>The dice id or the chest kind; a currency entry has none.</summary>
    public string? id { get; set; }

    public int qty { get; set; }

    /// <summary>"Coin" or "Gem": what the entry costs, and also what a currency entry gives.</summary>
    public string currency { get; set; } = "";

    public int cost { get; set; }
    public bool rewardGot { get; set; }
    public DateTime createDate { get; set; } = DateTime.UnixEpoch;

    /// <summary>When the player last re-rolled the store.</summary>
    public DateTime refreshDate { get; set; } = DateTime.UnixEpoch;

    /// <summary>The entries of a player document, in slot order.</summary>
    public static List<DailyStoreContentData> ReadLineUp(StoredFields document) =>
        [.. document.OptionalMapsAt("dailyBoxList").Select(map => new DailyStoreContentData(map)).OrderBy(box => box.boxId)];

    public Dictionary<string, object?> ToDict() => new()
    {
        ["boxId"] = boxId,
        ["storeType"] = storeType,
        ["id"] = id,
        ["qty"] = qty,
        ["currency"] = currency,
        ["cost"] = cost,
        ["rewardGot"] = rewardGot,
        ["createDate"] = createDate,
    };
}
