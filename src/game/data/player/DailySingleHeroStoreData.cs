using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Player;

/// <summary>The group of single-dice offers that is on sale, and which of them the player has taken.</summary>
public sealed class DailySingleHeroStoreData(int groupId, int purchaseRecord)
{
    /// <summary>Reads "dailySingleHeroStore" of a player document.</summary>
    public DailySingleHeroStoreData(StoredFields document)
        : this(0, 0)
    {
        if (document.OptionalMapAt("dailySingleHeroStore") is { } map)
            (groupId, purchaseRecord, createDate) = (map.IntOr("groupId"), map.IntOr("purchaseRecord"), map.DateAt("createDate"));
    }

    public int groupId { get; } = groupId;

    /// <summary>One bit for each offer of the group, the first offer in the lowest.</summary>
    public int purchaseRecord { get; set; } = purchaseRecord;

    public DateTime createDate { get; set; } = DateTime.UnixEpoch;

    public void UpdatePurchaseRecord(int addPurchasedGroupOrder) => purchaseRecord |= Bit(addPurchasedGroupOrder);

    public bool CheckItemPurchased(int groupOrder) => (purchaseRecord & Bit(groupOrder)) != 0;

    public Dictionary<string, object?> ToDict() => new()
    {
        ["groupId"] = groupId,
        ["purchaseRecord"] = purchaseRecord,
        ["createDate"] = createDate == DateTime.UnixEpoch ? FieldValue.ServerTime : createDate,
    };

    private static int Bit(int order) => 1 << Math.Max(order - 1, 0);
}
