/*
 * Builds the arrays of chances that the previews print, as fractions where 1 means certain. A book
 * with a single chestDivide supplies its own rates, with the special dice's rate last; other books
 * get 1 for each tier except Legendary.
 */
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>The chances that previews show, by rarity and then for the book's special dice.</summary>
public static class BookOdds
{
    private const float OtherTicketBookChance = 0.015f;

    public static float[] Of(SpellBookContent book) => book.chestDivide.single
        ? [.. book.chestDivide.Rates(), book.chestDivide.SpecialDice().Rate]
        : CertainBut(book, book.id == nameof(SpellBookType.Diamond) ? SpellBookManager.Instance.diamondLegendaryRate : 1);

    public static float[] OfTicketBook(SpellBookContent book) => CertainBut(book, book.id switch
    {
        nameof(SpellBookType.Pvp) => SpellBookManager.Instance.pvpLegendaryRate,
        nameof(SpellBookType.Coop) => SpellBookManager.Instance.coopLegendaryRate,
        _ => OtherTicketBookChance,
    });

    /// <summary>
    /// Keeps one entry per tier in copys: four tiers and a chance of 0.015 give 1, 1, 1, 0.015.
    /// </summary>
    private static float[] CertainBut(SpellBookContent book, float legendaryChance) =>
        [.. book.copys.Select((_, tier) => tier == (int)DiceRare.Legendary ? legendaryChance : 1)];
}
