/*
 * Pins down the draw and price rules behind the shop's offers by feeding them fixed rolls and
 * small hand-made tables, so no client or server is needed.
 */
using Quillbrook.Game.Shop.Model;
using Quillbrook.Rules;
using Quillbrook.Tests.Rules.Chests;

namespace Quillbrook.Tests.Game.Shop.Model;

public class OfferDrawTests
{
    /// <summary>
    /// Id 99 has no row and drops out, leaving running sums of 0.5, 0.75 and 0.875. A roll must lie
    /// below a sum, so 0.5 gives offer 2. A roll of 1 falls back to offer 3, since offer 4 has rate
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.8f, 3)]
    [InlineData(1f, 3)]
    public void A_box_gives_the_first_offer_above_the_roll_or_else_its_last_possible_one(float roll, int expected)
    {
        (int Id, float Rate)[] rates = [(1, 0.5f), (99, 0.5f), (2, 0.25f), (3, 0.125f), (4, 0)];
        var set = new RemoteDailyShopRateSetData();
        set.list.AddRange(rates.Select(entry => new RemoteDailyShopRateData { id = entry.Id, rate = entry.Rate }));
        var rows = Enumerable.Range(1, 4).Select(id => new RemoteDailyShopBoxData { id = id });

        Assert.Equal(expected, DailyBoxContents.Build([set], rows, playerLevel: 1)[0].OfferAt(roll).id);
    }

    /// <summary>
    /// With byLv the quantity is 10 x 7 = 70 and the cost 70 x 2 = 140; otherwise 2 pays for the
    /// whole lot.
    /// </summary>
    [Theory]
    [InlineData(true, 70, 140)]
    [InlineData(false, 10, 2)]
    public void An_offer_that_grows_with_the_level_is_priced_by_the_copy(bool byLv, int quantity, int cost)
    {
        var offer = new DailyStoreData(new() { byLv = byLv, qty = 10, cost = 2 }, playerLevel: 7);

        Assert.Equal((quantity, cost), (offer.quantity, offer.cost));
    }

    /// <summary>
    /// A roll below 0.5 takes a group. The current group is passed over unless it stands alone, and
    /// no groups give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 7 }, 3, new[] { 0.1f }, 5)]
    [InlineData(new[] { 3, 5, 7 }, 3, new[] { 0.9f, 0.1f }, 7)]
    [InlineData(new[] { 3, 5, 7 }, 3, new[] { 0.9f }, 5)]
    [InlineData(new[] { 3 }, 3, new[] { 0.1f }, 3)]
    [InlineData(new int[0], 0, new[] { 0.1f }, 0)]
    public void The_single_dice_store_moves_to_another_group_when_there_is_one(
        int[] ids, int current, float[] rolls, int expected)
    {
        var groups = ids.ToDictionary(id => id, _ => new List<RemoteSingleHeroStoreData> { new() { draw = 0.5f } });

        Assert.Equal(expected, OfferDraws.SingleHeroGroup(groups, current, new ScriptedRandom(rolls)));
    }
}
