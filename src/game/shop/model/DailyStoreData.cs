namespace Quillbrook.Game.Shop.Model;

/// <summary>Something that the daily store can offer, sized and priced for a player's level.</summary>
public sealed class DailyStoreData(RemoteDailyShopBoxData data, int playerLevel)
{
    public RemoteDailyShopBoxData data { get; } = data;

    public int id => data.id;

    /// <summary>"Stone", "Chest", "Gem" or "Coin".</summary>
    public string item => data.item;

    /// <summary>The rarity of a dice row, or the kind of a chest row.</summary>
    public string rare => data.type;

    public int quantity => data.byLv ? data.qty * playerLevel : data.qty;

    /// <summary>A row that grows with the level names the price of one copy.</summary>
    public int cost => data.byLv ? data.cost * quantity : data.cost;

    public DailyStoreCurrency currency { get; } = Enum.Parse<DailyStoreCurrency>(data.curr);
}
