/*
 * Checks what the shop sells outside the daily store: special chests, single dice, passes and the
 * first-purchase offer. Each kind has its own method, and all of them end in DemandPrice, which
 * looks the product up in one shared price table. What an offer gives is mostly checked by
 * DemandRewards, but special chests list picks by dice id and are compared with the dice table
 * here. Tests that depend on a missing entry let it pass once its absence has been reported.
 */
using Quillbrook.Game.Shop.Model;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Special chests, single-dice offers, passes and the first-purchase offer can be shown and granted.</summary>
public sealed class OfferRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        InspectSpecialChests(context);
        InspectSingleDice(context);
        InspectPasses(context);

        var offer = JsonUtils.FromJsonObject<RemoteFirstPurchase>(context.Remote(iap_first_purchase));
        DemandRewards(context, iap_first_purchase, offer.items);
        // Order matters: the book comes first and the gems second, so an offer of one item fails.
        // Further items are free to vary.
        Demand(
            offer.items is [{ type: GameRewardData.Chest }, { itemId: "Gem" }, ..],
            iap_first_purchase, "must start with a book and gems");
        Demand(IsDiscount(offer.discount, offer.val), iap_first_purchase, "its discount and val disagree");
        DemandPrice(context, offer.iapId);
    }

    private void InspectSpecialChests(LintContext context)
    {
        var events = context.Table<RemoteSpecialChestPackData>(special_event_chest_pack_list);
        var catalogue = new SpecialChestCatalogue(context.Table<RemoteSpecialChestPackData>(special_chest_pack_list), events);
        var looks = SpecialSpellBookUIContent.Load(context.Assets);
        // Serves both to tell whether a dice exists and to compare rarities. ToDictionary throws
        // on a repeated key, so dice ids must be distinct.
        var rarities = context.Table<RemoteDiceData>(dice_list).ToDictionary(dice => dice.id, dice => dice.rare);

        Demand(catalogue.Groups.Count >= 2, special_chest_pack_list, "needs two groups to take turns");
        Demand(catalogue.Find(nameof(SpellBookType.Supreme)) is not null, special_chest_pack_list, "has no \"Supreme\" chest");
        Demand(AreDistinct(catalogue.Chests.Select(chest => chest.id)), special_chest_pack_list, "a pack name is used twice");
        Demand(events.All(row => row.eventId > 0), special_event_chest_pack_list, "a chest names no event");
        foreach (var chest in catalogue.Chests)
        {
            var where = $"special chest {chest.id}";
            var picks = chest.item_1.Concat(chest.item_2);
            Demand(picks.All(pick => pick.qty > 0 && rarities.ContainsKey(pick.id)), where, "a pick has no copies or no dice");
            // An empty item_1 has to be let through, as its rates would add up to 0 and fail.
            Demand(
                chest.item_1.Count == 0 || SumToOne(chest.item_1.Select(pick => pick.rate)), where, "its rates do not sum to 1");
            // A pick of an unknown dice gets the default rarity here instead of throwing; the
            // demand on picks has already reported it. An empty list has no rarities and passes.
            Demand(
                chest.item_1.DistinctBy(pick => rarities.GetValueOrDefault(pick.id)).Count() <= 1, where, "itm1 mixes rarities");
            DemandPrice(context, chest.IapId());

            var look = looks.FirstOrDefault(entry => entry.bookId == chest.id);
            Demand(look is not null, where, "has no look");
            // A missing look passes here, because the line above has just reported it and a second
            // fault would say nothing new.
            Demand(look is null || IsDiscount(chest.discount, look.discountRatio), where, "its look shows another discount");
        }
    }

    private void InspectSingleDice(LintContext context)
    {
        var rows = context.Table<RemoteSingleHeroStoreData>(single_hero_store_list);
        // Rows whose draw is not above 0 take no part in the groups, so their dice and prices are
        // not checked. Their ids still count in the test for repeats.
        var groups = rows.Where(row => row.draw > 0).GroupBy(row => row.group).ToList();
        Demand(groups.Count >= 2, single_hero_store_list, "needs two groups to take turns");
        Demand(AreDistinct(rows.Select(row => row.id)), single_hero_store_list, "an id is used twice");
        foreach (var group in groups)
        {
            var where = $"{single_hero_store_list}, group {group.Key}";
            // Two rows of a group with order 3 fail, and so does an order of 0 or 32. Different
            // groups may use the same orders.
            var hasOwnBits = AreDistinct(group.Select(row => row.order)) && group.All(row => row.order is >= 1 and <= 31);
            Demand(group.Key > 0 && hasOwnBits, where, "needs a number above 0, and distinct orders from 1 to 31");
            Demand(group.All(row => row.item.type == GameRewardData.Stone), where, "offers something other than a dice");
            DemandRewards(context, where, [.. group.Select(row => row.item)]);
            foreach (var row in group)
                DemandPrice(context, row.IapId());
        }
    }

    private void InspectPasses(LintContext context)
    {
        var passes = context.Table<RemoteIapPassData>(iap_pass_list);
        Demand(AreDistinct(passes.Select(pass => pass.id)), iap_pass_list, "an id is used twice");
        foreach (var pass in passes)
        {
            var where = $"{iap_pass_list}, id {pass.id}";
            Demand(
                pass is { groupId: >= 1 and <= 3, maxDay: > 0, rewards.Length: > 0 },
                where, "needs a group from 1 to 3, and days");
            foreach (var language in Enum.GetValues<Language>())
            {
                // "7|Name" splits into two filled parts and passes. "7", "7|" and "7|Name|More"
                // fail, by the number of parts or by an empty one.
                Demand(
                    pass.title.ToString(language).Split('|') is [not "", not ""],
                    where, $"its {language} title is not \"days|name\"");
                Demand(pass.desc.ToString(language) != "", where, $"has no {language} description");
            }

            DemandPrice(context, pass.IapId());
            // Each day is checked by itself, so a day without rewards is reported even when the
            // others are filled.
            foreach (var day in pass.rewards)
                DemandRewards(context, where, day);
        }
    }

    /// <summary>
    /// One row with this id and a cost above 0 is enough. The fault is filed under the price table,
    /// where the row has to be added, and not under the offer.
    /// </summary>
    private void DemandPrice(LintContext context, string iapId) => Demand(
        context.Table<RemoteOfferPrice>(iap_price_list).Any(price => price.iapId == iapId && price.cost > 0),
        iap_price_list, $"\"{iapId}\" has no price");

    /// <summary>
    /// A share of 0.3 agrees with 30 percent. The product is rounded because a float can land just
    /// below the whole number, and the cast alone would then give 29. Shares of 0 and 1 fail
    /// whatever the percent.
    /// </summary>
    private static bool IsDiscount(float share, int percent) => share is > 0 and < 1 && (int)MathF.Round(share * 100) == percent;
}
