/*
 * Walks the boxes in order, lets a random roll pick each box's offer and turns that offer into an
 * entry to store. The line-up so far is passed along, so that a later dice draw can avoid the dice
 * already in it.
 */
using System.Globalization;

namespace Quillbrook.Game.Shop.Model;

/// <summary>Rolls a line-up for the daily store: one offer a box, and no dice twice.</summary>
public static class DailyStoreRoll
{
    public static List<DailyStoreContentData> GetDailyStoreContentDatas(IEnumerable<DailyBoxContents> boxes)
    {
        List<DailyStoreContentData> lineUp = [];
        foreach (var box in boxes)
        {
            // OfferAt throws when a box has no possible offer, which ends the whole roll with no
            // line-up.
            var entry = ConvertStoreDataToContentData(box.OfferAt(App.Current.Random.Value), lineUp);
            entry.boxId = lineUp.Count + 1;
            lineUp.Add(entry);
        }

        return lineUp;
    }

    private static DailyStoreContentData ConvertStoreDataToContentData(DailyStoreData offer, List<DailyStoreContentData> soFar)
    {
        // An unknown item still yields an entry, with an empty type and no id, so the numbers of
        // later boxes do not shift.
        var (storeType, id) = offer.item switch
        {
            "Stone" => (nameof(DailyStoreType.Stone), DrawDice(offer.rare, soFar).ToString(CultureInfo.InvariantCulture)),
            "Chest" => (nameof(DailyStoreType.Chest), offer.rare),
            "Gem" or "Coin" => (nameof(DailyStoreType.Currency), null),
            _ => ("", (string?)null),
        };
        // A gem offer is priced in gems whatever currency its row names.
        var currency = offer.item == "Gem" ? DailyStoreCurrency.Gem : offer.currency;
        return new() { storeType = storeType, id = id, qty = offer.quantity, cost = offer.cost, currency = currency.ToString() };
    }

    private static int DrawDice(string rarityName, List<DailyStoreContentData> soFar)
    {
        var rarity = Enum.TryParse<DiceRare>(rarityName, out var named) ? named : DiceRare.Basic;
        var offered = soFar.Where(entry => entry.storeType == nameof(DailyStoreType.Stone))
            .Select(entry => int.Parse(entry.id ?? "", CultureInfo.InvariantCulture));
        if (rarity == DiceRare.Legendary)
            return DiceManager.Instance.GetDiceIdByRareWithRate(rarity, offered);

        // A dice offered twice is better than an empty box.
        var all = DiceManager.Instance.GetDiceIdListByRare(rarity);
        // With dice 1 and 2 of this rarity and 1 already offered, the pick is from 2 alone.
        return App.Current.Random.Pick(all.Except(offered).ToList() is { Count: > 0 } fresh ? fresh : all);
    }
}
