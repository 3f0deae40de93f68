using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Rewards;

/// <summary>How a reward is pictured and named, wherever it is shown.</summary>
/// <param name="Rarity">Only dice have one.</param>
public sealed record RewardLook(Sprite? Art, string Name, DiceRare? Rarity = null)
{
    public Ramp Ramp => Rarity is { } rarity ? Ramp.Of(rarity) : Ramp.Plum;

    /// <summary>One for Basic up to four for Legendary, and none for what is no dice.</summary>
    public int Stars => (int?)Rarity + 1 ?? 0;

    public static RewardLook Of(GameCurrency currency) =>
        new(Icons.Of(currency), currency == GameCurrency.Gem ? Text("TEXT_GEM") : Text("TEXT_COIN"));

    /// <summary>Any dice of a rarity.</summary>
    public static RewardLook Of(DiceRare rarity) => new(new MysteryDiceSprite(Ramp.Of(rarity).Base), NameOf(rarity), rarity);

    public static RewardLook Of(DiceData dice) => new(DiceFace.Menu(dice), dice.name, dice.rare);

    public static RewardLook Of(SpellBookReward line) => line.currency ? Of((GameCurrency)line.id) : OfDice(line.id);

    /// <summary>None for a type or a currency that is not known.</summary>
    public static RewardLook? Of(GameRewardData reward) => reward.type switch
    {
        GameRewardData.Currency when Enum.TryParse<GameCurrency>(reward.itemId, out var currency) => Of(currency),
        GameRewardData.StoneRare when Enum.TryParse<DiceRare>(reward.itemId, out var rarity) => Of(rarity),
        GameRewardData.Stone when int.TryParse(reward.itemId, out var id) => OfDice(id),
        GameRewardData.Chest => OfBook(reward.itemId),
        _ => null,
    };

    /// <summary>A table may name a kind that this build lacks; it shows as a dice with a question mark.</summary>
    public static RewardLook OfDice(int id) =>
        DiceManager.Instance.GetDiceData(id) is { } dice ? Of(dice) : Of(DiceRare.Basic) with { Name = "" };

    public static RewardLook OfBook(string id) => new(BookCovers.Of(id), LocalizationManager.Instance.GetSpellBookName(id) ?? "");

    public static string NameOf(DiceRare rarity) => TextAt("TEXT_STONE_RARE", (int)rarity);

    /// <summary>An amount as rewards write it: "x1,200".</summary>
    public static string Times(int count) => FormattableString.Invariant($"x{count:N0}");
}
