namespace Quillbrook.Rules;

/// <summary>One reward item of a mail, quest, pass, bonus or offer.</summary>
public sealed record GameRewardData
{
    /// <summary>Coins or gems; the item is a <see cref="GameCurrency"/> name.</summary>
    public const string Currency = "Currency";

    /// <summary>Copies of one dice; the item is its id.</summary>
    public const string Stone = "Stone";

    /// <summary>Copies of a random dice; the item is a <see cref="DiceRare"/> name.</summary>
    public const string StoneRare = "StoneRare";

    /// <summary>Chests; the item is a <see cref="SpellBookType"/> name.</summary>
    public const string Chest = "Chest";

    /// <summary>A skin, which only arena packs give; the item is its tag.</summary>
    public const string Skin = "Skin";

    public GameRewardData()
    {
    }

    public GameRewardData(string type, string itemId, int qty) => (this.type, this.itemId, this.qty) = (type, itemId, qty);

    public GameRewardData(IReadOnlyDictionary<string, object?> dict)
        : this(dict.TextAt("type"), dict.TextAt("itemId"), dict.IntAt("qty"))
    {
    }

    public string type { get; init; } = "";
    public string itemId { get; init; } = "";
    public int qty { get; init; }

    public Dictionary<string, object?> ToDict() => new() { ["type"] = type, ["itemId"] = itemId, ["qty"] = qty };
}
