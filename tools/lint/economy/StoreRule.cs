/*
 * Checks the daily store, the chest boxes and the coin and gem packs. Inspect first gathers the
 * gem prices of chests, which then serve as the reference for chest boxes and for books in the
 * daily store. The daily store is checked from both ends: each offer must be sellable, and each
 * box must draw from offers that exist. Coin and gem rows are turned into Pack records so that
 * InspectPacks can hold both to the same demands.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>The daily store can always be filled, and every row shows the price that the server will charge.</summary>
public sealed class StoreRule : TableRule
{
    private const int DailyRows = 6;

    protected override void Inspect(LintContext context)
    {
        // Type and cost are kept as a pair, so one lookup tells whether this book has this price.
        // A book that is known at another price is not found.
        var gemPrices = context.Table<RemoteChestData>(chest_list)
            .Where(row => row.currency == "gem").Select(row => (row.type, row.cost)).ToHashSet();

        InspectDailyStore(context, gemPrices);
        foreach (var row in context.Table<RemoteChestShopBoxData>(chest_shop_box_list))
            Demand(gemPrices.Contains((row.type, row.cost)), chest_shop_box_list, $"{row.type} is not priced as in {chest_list}");

        var coins = context.Table<RemoteCoinShopBoxData>(coin_shop_box_list);
        InspectPacks(coin_shop_box_list, [.. coins.Select(row => new Pack(row.id, row.qty, row.oldQty, row.discount, row.cost))]);
        var gems = context.Table<IapProductData>(iap_gem_list);
        InspectPacks(iap_gem_list, [.. gems.Select(row => new Pack(row.id, row.qty, row.oldQty, row.discount, row.cost))]);
    }

    private void InspectDailyStore(LintContext context, HashSet<(string, int)> gemPrices)
    {
        var offers = context.Table<RemoteDailyShopBoxData>(daily_shop_box_list);
        Demand(AreDistinct(offers.Select(offer => offer.id)), daily_shop_box_list, "an id is used twice");
        foreach (var offer in offers)
        {
            var where = $"{daily_shop_box_list}, id {offer.id}";
            // A cost of 0 passes here, since CanBeSold decides which goods may be free.
            Demand(offer is { qty: > 0, cost: >= 0, curr: "Coin" or "Gem" }, where, "bad quantity, cost or currency");
            Demand(CanBeSold(offer, gemPrices), where, $"{offer.item} \"{offer.type}\" cannot be sold at this price");
        }

        var sets = context.Table<RemoteDailyShopRateSetData>(daily_shop_rate_list);
        Demand(sets.Count >= DailyRows, daily_shop_rate_list, $"the store has {DailyRows} rows to fill");
        foreach (var set in sets)
        {
            var where = $"{daily_shop_rate_list}, box {set.box}";
            // SumToOne allows for float error of less than 0.0001, and refuses negative rates even
            // when the total is right.
            Demand(SumToOne(set.list.Select(entry => entry.rate)), where, "the rates do not sum to 1");
            Demand(set.list.All(entry => offers.Any(offer => offer.id == entry.id)), where, "names an offer that does not exist");
        }

        // No dice is offered twice in a line-up, so a rarity needs as many dice as boxes can ask for it.
        foreach (var rarity in Enum.GetValues<DiceRare>())
        {
            var ids = offers.Where(offer => offer.item == "Stone" && offer.type == $"{rarity}")
                .Select(offer => offer.id).ToList();
            // A box counts once, however many of its entries have this rarity. Three such boxes
            // with only two dice fail, because the third could be left without a new one.
            var boxes = sets.Count(set => set.list.Any(entry => ids.Contains(entry.id)));
            var dice = context.Table<RemoteDiceData>(dice_list).Count(row => row.rare == rarity);
            Demand(boxes <= dice, daily_shop_rate_list, $"{boxes} boxes can ask for {dice} {rarity} dice");
        }
    }

    /// <summary>
    /// The arms are tried in order. Gems, and coins priced in coins, must cost 0, while coins
    /// priced in gems reach the last arm and are refused. The Free book stands before the gem arm
    /// so that it is judged by its cost of 0 and not looked up among the prices. Other books must
    /// be single, not byLv, and priced in gems as in the chest table.
    /// </summary>
    private static bool CanBeSold(RemoteDailyShopBoxData offer, HashSet<(string, int)> gemPrices) => offer switch
    {
        // A currency row gives the very currency that it costs.
        { item: "Gem" } or { item: "Coin", curr: "Coin" } => offer.cost == 0,
        { item: "Stone" } => Enum.GetNames<DiceRare>().Contains(offer.type),
        { item: "Chest", byLv: false, qty: 1, type: nameof(SpellBookType.Free) } => offer.cost == 0,
        { item: "Chest", byLv: false, qty: 1, curr: "Gem" } => gemPrices.Contains((offer.type, offer.cost)),
        _ => false,
    };

    private void InspectPacks(string key, List<Pack> packs)
    {
        Demand(AreDistinct(packs.Select(pack => pack.Id)), key, "an id is used twice");
        // Three sale rows out of six pass, as 3 * 2 is 6; an odd number of rows cannot pass. The
        // test for an empty table is needed because 0 * 2 equals 0.
        Demand(
            packs.Count > 0 && packs.Count(pack => pack.Discount) * 2 == packs.Count,
            key, "needs as many sale rows as plain ones");
        foreach (var pack in packs)
        {
            // A sale raises the amount, not the price: 100 before and 120 now is sound, 120 before
            // and 100 now is not. On a plain row the former amount is ignored.
            var sound = pack is { Qty: > 0, Cost: > 0 } && (!pack.Discount || (pack.OldQty > 0 && pack.OldQty < pack.Qty));
            Demand(sound, $"{key}, id {pack.Id}", "bad amount, former amount or cost");
        }
    }

    private sealed record Pack(int Id, int Qty, int OldQty, bool Discount, float Cost);
}
