/*
 * Runs the shop's managers and services for a signed-in player and compares what memory holds (Me)
 * with what was stored (Saved) and with the quest reports caught by QuestLog. A typical test moves
 * the clock with GoTo, lets a manager refresh, buy or roll, waits with Host.Await or Host.Settle,
 * and then reads the results. The waits must come before Saved is read, since writes may still be
 * under way. The clock starts at 10:00, so a jump to 12:00 crosses the noon turn that ends the
 * current offers.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Protocol;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Shop.Model;

/// <summary>The shop's model and services against the real back end.</summary>
public sealed class ShopModelTests : SignedInPlayerTest
{
    private readonly QuestLog quests = new();

    public ShopModelTests()
    {
        // Provided before a test body runs, so that reports made during the test land in the list.
        Host.App.Provide<IQuestSink>(quests);
        // Two hours before noon; the 7200 seconds expected of the refresh lock follow from this
        // time.
        GoTo("04-01 10:00");
    }

    /// <summary>
    /// Builds a new object from the stored document on each access, so local changes that were not
    /// written cannot show up in it.
    /// </summary>
    private PlayerData Saved => new(Stored);

    [Fact]
    public void The_daily_store_is_stored_bought_from_and_turns_over_at_noon()
    {
        var shop = ShopManager.Instance;
        // Until a first line-up has been stored, the check already answers expired.
        Assert.True(ShopService.CheckPlayerDailyBoxExpired(shop.dailyContentData));

        Host.Await(shop.RefreshDailyStoreContentData(withRefresh: false));
        // The argument is a zero-based index while box ids start at 1, so index 2 claims box 3.
        Host.Await(ShopService.CollectPlayerDailyBoxReward(2));

        Assert.Equal([1, 2, 3, 4, 5, 6], Saved.dailyBoxList.Select(entry => entry.boxId));
        Assert.Equal(3, Assert.Single(Saved.dailyBoxList, entry => entry.rewardGot).boxId);
        Assert.Equal(shop.dailySpecialChestContent.id, Saved.dailySpecialChest?.chestName);
        Assert.False(ShopService.CheckPlayerDailyBoxExpired(shop.dailyContentData));

        GoTo("04-01 12:00");
        Assert.True(ShopService.CheckPlayerDailyBoxExpired(shop.dailyContentData));
    }

    [Fact]
    public void A_refresh_moves_to_another_special_group_and_is_locked_until_the_next_period()
    {
        var shop = ShopManager.Instance;
        // Seconds until another refresh is allowed, with 0 meaning now. The plain first roll
        // leaves it at 0. A refresh at 10:00 locks until noon, 7200 seconds away, and the range
        // allows up to 100 seconds to pass during the calls.
        int Wait() =>
            Host.Await(ShopService.GetPlayerDailyBoxPeriodRefreshTime(shop.dailyContentData, withRefreshLocalTime: true));
        Host.Await(shop.RefreshDailyStoreContentData(withRefresh: false));
        var group = Saved.dailySpecialChest?.groupId;
        Assert.Equal(0, Wait());

        Host.Await(shop.RefreshDailyStoreContentData(withRefresh: true));

        Assert.NotEqual(group, Saved.dailySpecialChest?.groupId);
        Assert.InRange(Wait(), 7100, 7200);
        GoTo("04-01 12:00");
        Assert.Equal(0, Wait());
    }

    [Fact]
    public void A_line_up_never_offers_a_dice_twice_and_gem_rows_are_always_in_gems()
    {
        RemoteDailyShopBoxData[] rows =
        [
            new() { id = 1, item = "Stone", type = "Basic" },
            new() { id = 2, item = "Stone", type = "Legendary" },
            new() { id = 3, item = "Gem" },
        ];
        // Nineteen sets hold a single row at rate 1, so what a box can give is fixed and only
        // three different ids exist. A line-up that ignored what it had already picked would soon
        // repeat one.
        var sets = Enumerable.Repeat(1, 9).Concat(Enumerable.Repeat(2, 9)).Append(3)
            .Select(id => new RemoteDailyShopRateSetData { list = [new() { id = id, rate = 1 }] });

        var lineUp = DailyStoreRoll.GetDailyStoreContentDatas(DailyBoxContents.Build(sets, rows, playerLevel: 1));

        Assert.Distinct(lineUp.Select(entry => entry.id));
        // The gem row names neither a type nor a currency, so both values have to be filled in by
        // the model. Its entry also has to come last.
        Assert.Equal(("Currency", "Gem"), (lineUp[^1].storeType, lineUp[^1].currency));
    }

    [Fact]
    public void A_special_chest_that_left_the_tables_is_replaced()
    {
        // Must be set before ShopManager.Instance is read: the test asks for no refresh, so the
        // replacement has to come from reading the manager and letting the host settle.
        Me.dailySpecialChest = new DailySpecialChestData("Retired", groupId: 9);

        var shop = ShopManager.Instance;
        Host.Settle();

        Assert.Equal(shop.dailySpecialChestContent.id, Saved.dailySpecialChest?.chestName);
        Assert.True(shop.specialEventChestContent.eventId > 0);
    }

    [Fact]
    public void Taking_a_single_dice_offer_does_not_extend_its_group()
    {
        var shop = ShopManager.Instance;
        Host.Await(shop.RefreshSingleHeroStore());
        var group = Me.dailySingleHeroStore?.groupId ?? 0;
        var offer = shop.groupId_singleHeroStoreDataDict[group][2];
        Assert.False(ShopService.CheckPlayerDailySingleHeroStoreExpired(Me.dailySingleHeroStore));

        // The group has already run out when the offer is bought. If the purchase stored a fresh
        // date, the expiry check below would turn false and the group would stay on sale.
        GoTo("04-01 12:00");
        Assert.True(Host.Await(shop.BuyDice(offer.id)));
        Host.Await(ShopService.UpdatePlayerDailySingleHeroStore(0, offer.order));

        // The record keeps one bit per offer: the one at index 2 sets 1 << 2 = 4.
        Assert.Equal(4, Saved.dailySingleHeroStore?.purchaseRecord);
        Assert.True(ShopService.CheckPlayerDailySingleHeroStoreExpired(Saved.dailySingleHeroStore));
        Host.Await(shop.RefreshSingleHeroStore());
        Assert.NotEqual(group, Saved.dailySingleHeroStore?.groupId);
    }

    [Fact]
    public void After_every_day_of_every_pass_memory_and_database_agree()
    {
        Host.Await(ShopService.RefreshIapPassList());
        var passes = LocalDataManager.Instance.IapPremiumPassDatas;
        var replies = passes.ConvertAll(pass => Host.Await(ShopService.BuyIapPass(pass.id)));
        // Two months on, so that the later days of the passes are due and can be collected one
        // after another.
        GoTo("06-01 12:00");
        foreach (var pass in passes)
        {
            // Starts at day 2 because buying the pass already yields the first day; that reply is
            // in the same list.
            for (var day = 2; day <= pass.maxDay; day++)
                replies.Add(Host.Await(ShopService.CollectPremiumPassDailyReward(pass.id, day)));
        }

        // Converting a reply also updates the player in memory, so ToList has to force it here.
        // Me.gem is read below before the lines are summed, and a lazy query would leave it out of
        // date.
        var lines = replies.SelectMany(reply => ShopManager.ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(reply.Result))
            .ToList();

        Assert.Equal(3, passes.Count(pass => pass.playerPass is { IsAllRewardsCollected: true }));
        Assert.Equal(
            Me.gem, lines.Where(line => line is { currency: true, id: (int)GameCurrency.Gem }).Sum(line => line.numberOfCopy));
        Assert.Contains(DiceQuests.CollectedLegendary, quests.Reports);
        AssertSaved();
    }

    [Fact]
    public void With_the_back_end_away_nothing_is_bought_and_the_passes_stay()
    {
        Host.Await(ShopService.RefreshIapPassList());
        var shop = ShopManager.Instance;
        // Lets the work started by the manager finish while the server is still up, so the
        // failures below belong to the calls under test.
        Host.Settle();
        Server.Stop();

        Assert.False(Host.Await(shop.BuyDice(1)));
        Assert.Equal(500, Host.Await(ShopService.RefreshIapPassList()).Code);
        Assert.Equal(500, Host.Await(ShopService.BuyIapPass(1)).Code);
        // The list was loaded before the server stopped, so three entries without a player pass
        // show that the failed refresh neither emptied nor altered it.
        Assert.Equal([null, null, null], LocalDataManager.Instance.IapPremiumPassDatas.Select(pass => pass.playerPass));
        // Unlike the calls above, which answer with false or code 500, the daily refresh reports
        // the failure by throwing.
        Assert.Throws<BackendException>(() => Host.Await(shop.RefreshDailyStoreContentData(withRefresh: false)));
    }

    [Theory]
    [InlineData("Coop", "PveReward")]
    [InlineData("Diamond", "Diamond")]
    [InlineData("Legendary", null)]
    public void An_opened_book_is_reported_and_saved(string kind, string? questType)
    {
        var refreshes = 0;
        // Counts balance announcements, because saving a book has to raise exactly one even though
        // it changes both coins and gems.
        EventManager.StartListening(EventData.BALANCE_CHANGED, () => refreshes++);
        Me.level = 20;
        var book = SpellBookManager.Instance.GetChestRewards(kind) ?? throw new InvalidOperationException();

        SpellBookManager.Instance.SaveChest(book);
        Host.Settle();

        var content = SpellBookManager.Instance.GetSpellBookContent(Enum.Parse<SpellBookType>(kind));
        Assert.Equal((content.coin, content.gem, 1), (Me.coin, Me.gem, refreshes));
        Assert.All(book.AllDice(), line => Assert.Contains(Me.diceList, dice => dice.id == line.id));
        // SingleOrDefault also fails on a second "OpenBook" report. A null type means that this
        // kind of book makes no such report.
        Assert.Equal(questType, quests.Reports.SingleOrDefault(report => report.key == "OpenBook")?.type);
        AssertSaved();
    }

    [Fact]
    public void The_first_arena_gift_pays_for_a_class_up()
    {
        var books = SpellBookManager.Instance;
        var gift = RemoteDataManager.Instance.remoteRankArenaRewardList[0].rewards;

        books.SaveRewards(books.RollRewards(gift, BookCounting.OnePerEntry));
        Host.Settle();

        var dice = DiceManager.Instance;
        // One affordable member of team 0 is enough. OfType drops slots whose dice has no data.
        Assert.Contains(
            dice.GetDiceTeamMember(0).Select(dice.GetDiceData).OfType<DiceData>(),
            member => member.isClassUpAvailable && dice.GetDiceUpRequireCoin(member.rare, member.level) <= Me.coin);
    }

    /// <summary>
    /// Memory is sorted by id before comparing but the stored list is not, so this also requires
    /// the database to hold the dice in id order.
    /// </summary>
    private void AssertSaved()
    {
        var stored = Saved;
        Assert.Equal((Me.coin, Me.gem), (stored.coin, stored.gem));
        Assert.Equal(Me.diceList.OrderBy(dice => dice.id), stored.diceList);
    }

    private sealed class QuestLog : IQuestSink
    {
        public List<QuestUnlockData> Reports { get; } = [];

        public Task UnlockQuests(List<QuestUnlockData> reports)
        {
            Reports.AddRange(reports);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Temporary reports join the same list, so assertions on Reports cannot tell the two kinds
        /// apart.
        /// </summary>
        public Task UnlockTempQuests(List<QuestUnlockData> reports) => UnlockQuests(reports);
    }
}
