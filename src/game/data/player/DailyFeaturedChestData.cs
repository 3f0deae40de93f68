/*
 * Carries one chest offer between the player document and memory. The reading constructor first
 * chains to the primary one with an empty name and group 0, then overwrites these from the stored
 * map, while ToDict builds the map to store.
 */
namespace Quillbrook.Game.Data.Player;

/// <summary>The special chest that the player is offered today.</summary>
public sealed class DailySpecialChestData(string chestName, int groupId)
{
    /// <summary>Reads "dailySpecialChest" of a player document.</summary>
    public DailySpecialChestData(StoredFields document)
        : this("", 0)
    {
        // Without the map, the blank name, group 0 and the epoch date stay.
        if (document.OptionalMapAt("dailySpecialChest") is not { } map)
            return;
        chestName = map.OptionalTextAt("chestName");
        groupId = map.IntOr("groupId");
        didCollect = map.BoolOr("didCollect");
        createDate = map.DateAt("createDate");
    }

    public string chestName { get; } = chestName;
    public int groupId { get; } = groupId;
    public bool didCollect { get; set; }
    public DateTime createDate { get; set; } = DateTime.UnixEpoch;

    public Dictionary<string, object?> ToDict() =>
        new() { ["chestName"] = chestName, ["groupId"] = groupId, ["didCollect"] = didCollect };
}
