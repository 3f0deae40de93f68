using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>Spells out what a special chest holds, and with what chance.</summary>
public static class PickRates
{
    private const int HeaderSize = 30;

    /// <summary>A chest spells out at most one text for each.</summary>
    public static readonly DiceRare[] Rarities = Enum.GetValues<DiceRare>();

    /// <summary>A book that gives copies by rarity: one text, the best rarity first.</summary>
    public static List<string> Of(SpellBookContent book) =>
    [
        string.Join('\n', Rarities.OrderDescending().Select(rarity => Line(RewardLook.NameOf(rarity), book.Copies(rarity), rate: 1))),
    ];

    /// <summary>A chest of named dice: one text for each rarity, the best first.</summary>
    public static List<string> Of(SpecialSpellBookContent chest) =>
    [
        .. from pick in chest.item_1.Concat(chest.item_2.Select(given => given with { rate = 1 }))
           let dice = RewardLook.OfDice(pick.id)
           group Line(dice.Name, pick.qty, pick.rate) by dice.Rarity.GetValueOrDefault() into lines
           orderby lines.Key descending
           select string.Join('\n', lines.Prepend(Header(lines.Key))),
    ];

    private static string Header(DiceRare rarity) =>
        $"<size={HeaderSize}>{RewardLook.NameOf(rarity)}</size>";

    private static string Line(string name, int copies, float rate) => $"{name} x{copies} ({(int)(rate * 100f)}%)";
}
