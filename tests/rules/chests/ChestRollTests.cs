/*
 * Checks how chests turn odds and copy counts into dice: the split over dice, lucky and event
 * books, special chests, and rewards that open several books. Chance is replaced by a
 * ScriptedRandom with a chosen roll, which makes each outcome exact. Draw, Content and Catalogue
 * build the inputs, and the ids in Dice show which rarity was drawn.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.DiceRare;

namespace Quillbrook.Tests.Rules.Chests;

public class ChestRollTests
{
    // Ids tell the rarity: 11 to 13 are basic, 21 to 23 rare, and so on. All legendary weight lies on 42.
    private static readonly RemoteDiceData[] Dice =
    [
        .. from rarity in Enum.GetValues<DiceRare>()
           from n in Enumerable.Range(1, 3)
           let id = 10 * ((int)rarity + 1) + n
           select new RemoteDiceData { id = id, name = $"dice{id}", rare = rarity, draw = id == 42 ? 1 : 0 },
    ];

    /// <summary>
    /// The whole part of the divide gives certain lines and the fraction is the chance of one more.
    /// With a roll of 0.5, 0.6 adds a line but 0.5 does not, so 2.5 gives two lines. Seven copies
    /// over three make 3, 2, 2, and two copies leave a line of 0. Ten over five would give 2 each,
    /// but there are just three rare dice.
    /// </summary>
    [Theory]
    [InlineData(7, 3f, new[] { 3, 2, 2 })]
    [InlineData(2, 3f, new[] { 1, 1, 0 })]
    [InlineData(0, 3f, new int[0])]
    [InlineData(7, 2.5f, new[] { 4, 3 })]
    [InlineData(10, 5f, new[] { 2, 2, 2 })]
    [InlineData(7, 0.6f, new[] { 7 })]
    [InlineData(7, 0.5f, new int[0])]
    public void Copies_are_split_over_distinct_dice_or_given_by_chance(int copies, float divide, int[] expected)
    {
        var lines = Draw(0.5f).CalculateForPair(Content(new() { R = divide }, [0, copies, 0, 0]), Rare);

        Assert.Equal(expected, lines.Select(line => line.numberOfCopy));
        Assert.Distinct(lines.Select(line => line.id));
        Assert.All(lines, line => Assert.InRange(line.id, 21, 23));
    }

    [Fact]
    public void A_legendary_split_follows_the_weights_and_ends_when_they_all_lie_on_one_dice()
    {
        // 42 comes first with the whole weight. The two left weigh nothing and must still be
        // picked, or the split could not finish.
        var lines = Draw(0.5f).CalculateForPair(Content(new() { L = 3 }, [0, 0, 0, 3]), Legendary);

        Assert.Equal([42, 41, 43], lines.Select(line => line.id));
    }

    /// <summary>
    /// The bounds are 0.5 for rare and 0.75 for the next rarity, each included. A roll of 0 passes
    /// over the first rarity, whose chance is 0, and a roll of 1 lies past 0.75 but falls to the
    /// last possible one.
    /// </summary>
    [Theory]
    [InlineData(0f, 21)]
    [InlineData(0.5f, 21)]
    [InlineData(0.6f, 31)]
    [InlineData(1f, 31)]
    public void A_lucky_draw_skips_impossible_rarities_and_never_comes_up_empty(float roll, int expected)
    {
        var book = new LuckySpellBook([0, 0.5f, 0.25f, 0], Content(new() { single = true }, [9, 9, 9, 9]), Draw(roll));

        Assert.Equal(expected, Assert.Single(book.AllDice()).id);
    }

    /// <summary>
    /// The bounds add up to 0.5 for basic, 0.625 for rare and 0.875 for the special dice, so 0.8
    /// gives dice12 with the fifth copy count, 2. A name that matches no dice drops out, and 0.8
    /// then falls back on rare.
    /// </summary>
    [Theory]
    [InlineData("dice12|0.25", 0.5f, 11, 9)]
    [InlineData("dice12|0.25", 0.8f, 12, 2)]
    [InlineData("dice12|0.25", 1f, 12, 2)]
    [InlineData("gone|0.25", 0.8f, 21, 5)]
    public void An_event_book_gives_one_rarity_or_its_special_dice(string special, float roll, int id, int copies)
    {
        var divide = new RemoteChestDivideData { single = true, B = 0.5f, R = 0.125f, special = special };
        var book = new AthenaFestSpellBook(Content(divide, [9, 5, 3, 1, 2]), Draw(roll));

        Assert.Equal(new SpellBookReward(id, copies, isNew: id != 11), Assert.Single(book.AllDice()));
        // The special dice is listed as legendary whatever its own rarity; dice12 is basic.
        Assert.Equal(id == 12 ? 1 : 0, book.legendary.Count);
    }

    /// <summary>
    /// Here a bound belongs to the next candidate: 0.2 gives 41, 0.25 already gives 42, and 0.5 is
    /// past both. The fixed dice 21 comes in each case.
    /// </summary>
    [Theory]
    [InlineData(0.2f, new[] { 41, 21 })]
    [InlineData(0.25f, new[] { 42, 21 })]
    [InlineData(0.5f, new[] { 21 })]
    public void A_special_chest_gives_at_most_one_candidate_and_all_fixed_dice(float roll, int[] expected)
    {
        var content = new SpecialSpellBookContent(
            "Gift", 0, 0, 0, 0, 0, [new() { id = 41, rate = 0.25f }, new() { id = 42, rate = 0.25f }], [new() { id = 21 }], 0);

        Assert.Equal(expected, new SpecialSpellBook(content, new ScriptedRandom(roll)).basic.Select(line => line.id));
    }

    [Fact]
    public void Special_chests_are_grouped_in_page_order_and_pay_currency_only_when_taken_up()
    {
        RemoteSpecialChestPackData Row(string pack, int group, int order) =>
            new() { pack = pack, groupId = group, groupOrder = order, coin = 500, gem = 50 };
        // Chests of the second list can be rolled but do not show up in the groups, and neither
        // does Supreme.
        var chests =
            new SpecialChestCatalogue([Row("B", 5, 2), Row("Supreme", 0, 4), Row("C", 3, 1), Row("A", 5, 1)], [Row("E", 5, 1)]);
        var books = Catalogue(SpellBookType.Supreme);
        (int, int) Pays(string id, bool iap)
        {
            var book = chests.Roll(id, iap, books, level: 1, Draw(0.5f));
            return (book.coin, book.gem);
        }

        Assert.Equal(["AB", "C"], chests.Groups.Select(group => string.Concat(group.Select(chest => chest.id))));
        Assert.Equal((-1, -1), (chests.Find("Supreme")?.groupId, chests.Find("Supreme")?.groupOrder));
        // E pays its row's amounts or nothing. Supreme starts from the 100 and 1 of its ordinary
        // book; with iap false the row's 500 coins are added, but not its 50 gems.
        Assert.Equal(
            [(500, 50), (0, 0), (100, 1), (600, 1)],
            [Pays("E", true), Pays("E", false), Pays("Supreme", true), Pays("Supreme", false)]);
    }

    /// <summary>
    /// ByQuantity opens two books: twice 3 lines and twice 100 coins for Basic. OnePerEntry opens
    /// one Basic book, but a set of 11 for Lucky. An unknown kind gives nothing.
    /// </summary>
    [Theory]
    [InlineData(BookCounting.ByQuantity, "Basic", 6, 200)]
    [InlineData(BookCounting.OnePerEntry, "Basic", 3, 100)]
    [InlineData(BookCounting.ByQuantity, "Lucky", 2, 0)]
    [InlineData(BookCounting.OnePerEntry, "Lucky", 11, 0)]
    [InlineData(BookCounting.ByQuantity, "LuckyExtra", 22, 0)]
    [InlineData(BookCounting.ByQuantity, "0", 0, 0)]
    public void A_reward_of_two_books_opens_what_its_counting_says(BookCounting counting, string kind, int lines, int coins)
    {
        var catalogue = Catalogue(SpellBookType.Basic, SpellBookType.Lucky, SpellBookType.LuckyExtra);
        var rolled = RolledRewards.Roll([new(GameRewardData.Chest, kind, 2)], counting, catalogue, level: 1, Draw(0.5f));

        Assert.Equal((lines, coins), (rolled.Dice.Count, rolled.Coin));
    }

    [Fact]
    public void Adding_books_keeps_equal_lines_of_different_rolls()
    {
        SpellBook Roll() => new BasicSpellBook(Content(new() { B = 1 }, [4, 0, 0, 0]), Draw(0.5f));

        // Both rolls yield the same line, and the sum must keep two lines rather than merge them
        // or drop one as a duplicate.
        var sum = new SpellBook() + Roll() + Roll();

        Assert.Equal((200, 2), (sum.coin, sum.basic.Count));
    }

    [Fact]
    public void A_dice_drawn_twice_in_one_opening_is_new_only_the_first_time()
    {
        var catalogue = Catalogue(SpellBookType.Lucky, SpellBookType.LuckyExtra);

        var lines = catalogue.DrawLuckySet(ChestCatalogue.LuckySetSize, level: 1, new(new ScriptedRandom(0.5f), Dice, isNew: _ => true));

        // Guards the next assertion, which would prove nothing without a repeat. The isNew given
        // here says true for all dice, so a false on a repeat must come from the draw itself.
        Assert.True(lines.Count > lines.DistinctBy(line => line.id).Count());
        Assert.Equal(lines.Select(line => line.id).Distinct(), lines.Where(line => line.isNew).Select(line => line.id));
    }

    /// <summary>
    /// Dice 11 is the one that the player already has; the rest count as new.
    /// </summary>
    private static DiceDraw Draw(float roll) => new(new ScriptedRandom(roll), Dice, isNew: id => id != 11);

    private static SpellBookContent Content(RemoteChestDivideData divide, int[] copies) => new("Test", 100, 1, copies, divide);

    /// <summary>
    /// Divides of 1 keep the copies of a rarity together on one dice, so line counts are easy to
    /// predict.
    /// </summary>
    private static ChestCatalogue Catalogue(params SpellBookType[] kinds) => new(
        kinds.Select(kind => new RemoteChestPackData { pack = kind, C = 100, G = 1, B = 4, R = 3, E = 2, L = 1 }),
        [.. kinds.Select(kind => new RemoteChestDivideData { pack = kind, B = 1, R = 1, E = 1, L = 1 })],
        new RemoteChestConfig());
}
