namespace Quillbrook.Game.Shop.Model;

/// <summary>One box of the daily store: the offers that can fill it, each with its chance.</summary>
public sealed record DailyBoxContents(string id, IReadOnlyList<(DailyStoreData Offer, float Rate)> content)
{
    /// <summary>One box for each rate set, numbered by position. An entry that names no offer is left out.</summary>
    public static List<DailyBoxContents> Build(
        IEnumerable<RemoteDailyShopRateSetData> rateSets, IEnumerable<RemoteDailyShopBoxData> rows, int playerLevel)
    {
        var offers = rows.DistinctBy(row => row.id).ToDictionary(row => row.id, row => new DailyStoreData(row, playerLevel));
        return
        [
            .. rateSets.Select((set, index) => new DailyBoxContents(
                $"Box_{index + 1}",
                [.. set.list.Where(entry => offers.ContainsKey(entry.id)).Select(entry => (offers[entry.id], entry.rate))])),
        ];
    }

    /// <summary>The offer that a roll from 0 to 1 lands on. A roll past all the rates takes the last possible offer.</summary>
    public DailyStoreData OfferAt(float roll)
    {
        var rates = content.Select(entry => entry.Rate).ToList();
        var hit = Odds.FirstAbove(rates, roll);
        if (hit < 0)
            hit = Odds.LastPossible(rates);
        return hit >= 0 ? content[hit].Offer : throw new InvalidOperationException($"{id} of the daily store offers nothing.");
    }
}
