/*
 * Rolls the shipped books thousands of times and compares what comes out with the table rows
 * behind them. The tables are read once into static fields, while xUnit builds a new instance, and
 * so a freshly seeded draw, for each test case. Amounts that a row fixes are compared exactly,
 * through AssertRarity; those left to chance go through AssertShare, which allows a margin around
 * the expected count. RowsOf finds the rows for a kind and level, and DiceOf leads from a reward
 * back to its dice and rarity.
 */
using Quillbrook.Game.Shop.Model;
using Quillbrook.Rules;
using static Quillbrook.Rules.SpellBookType;

namespace Quillbrook.Tests.Rules.Chests;

/// <summary>Seeded rolls of the books that the game ships, held against their own tables.</summary>
public class ShippedChestTests
{
    /// <summary>
    /// AssertShare works out its expected count from this number, so the hits given to it must come
    /// from exactly this many rolls.
    /// </summary>
    private const int Rolls = 4000;

    /// <summary>
    /// Static fields are set in the order they are written, and the tables below are read through
    /// this one, so it has to stay first.
    /// </summary>
    private static readonly Assets Content = new(Assets.FindContentFolder());
    private static readonly RemoteDiceData[] Dice = Table<RemoteDiceData>(RemoteConfigs.dice_list);
    private static readonly RemoteChestPackData[] Packs = Table<RemoteChestPackData>(RemoteConfigs.chest_pack_list);
    private static readonly RemoteChestDivideData[] Divides = Table<RemoteChestDivideData>(RemoteConfigs.chest_divide_list);
    private static readonly RemoteChestConfig Config =
        JsonUtils.FromJsonObject<RemoteChestConfig>(Text(RemoteConfigs.chest_config));

    private readonly ChestCatalogue catalogue = new(Packs, Divides, Config);
    /// <summary>
    /// The fixed seed repeats the same rolls on each run, so a check of chances does not fail now
    /// and then.
    /// </summary>
    private readonly DiceDraw luck = new(new GameRandom(new Rng(seed: 5)), Dice, isNew: _ => false);

    public static MatrixTheoryData<SpellBookType, int> SplitBooks =>
        new([Basic, Advanced, Diamond, Supreme, Coop, Pvp, Supplement, Free, Legendary], [1, 6, 7, 20]);

    public static MatrixTheoryData<SpellBookType, int> DrawnBooks =>
        new([Lucky, LuckyExtra, RagnarokEvent, BlizzardFest, AthenaFest], [1, 20]);

    [Theory]
    [MemberData(nameof(SplitBooks))]
    public void A_book_holds_the_copies_of_its_row_spread_over_distinct_dice(SpellBookType kind, int level)
    {
        var (row, divide) = RowsOf(kind, level);
        var books = Enumerable.Range(0, Rolls)
            .Select(_ => Assert.IsAssignableFrom<SpellBook>(catalogue.Roll(kind, level, luck))).ToList();
        // A rate here sends the rarity down the statistical path of AssertRarity; null means that
        // the row's numbers must hold in every book.
        float? legendaryChance =
            kind switch { Diamond => Config.DIAMOND_HR, Coop => Config.COOP_HR, Pvp => Config.PVP_HR, _ => null };
        // The rate changes between levels 6 and 7, which is why SplitBooks has both. A rate of 0
        // leaves no margin, so at level 6 a single epic copy fails.
        float? epicChance = kind == Supplement ? (level > 6 ? 0.5f : 0) : null;

        Assert.All(books, book => Assert.Equal((row.C, row.G), (book.coin, book.gem)));
        AssertRarity(DiceRare.Basic, [.. books.Select(book => book.basic)], row.B, divide.B, chance: null);
        AssertRarity(DiceRare.Rare, [.. books.Select(book => book.rare)], row.R, divide.R, chance: null);
        AssertRarity(DiceRare.Epic, [.. books.Select(book => book.epic)], row.E, divide.E, epicChance);
        AssertRarity(DiceRare.Legendary, [.. books.Select(book => book.legendary)], row.L, divide.L, legendaryChance);
    }

    [Theory]
    [MemberData(nameof(DrawnBooks))]
    public void A_draw_gives_one_dice_at_the_rates_of_its_row(SpellBookType kind, int level)
    {
        var (row, divide) = RowsOf(kind, level);
        var (special, specialRate) = divide.SpecialDice();
        // Where Roll gives null the dice comes from DrawLucky instead. Either way Assert.Single
        // fails on a roll that yields no dice or several.
        var lines = Enumerable.Range(0, Rolls)
            .Select(_ => catalogue.Roll(kind, level, luck)?.AllDice() ?? catalogue.DrawLucky(kind == LuckyExtra, level, luck))
            .Select(dice => Assert.Single(dice))
            .ToLookup(line => DiceOf(line).rare);

        // Only lines with the row's number of copies count as hits, so a wrong number shows up as
        // too small a share.
        AssertShare(divide.B, lines[DiceRare.Basic].Count(line => line.numberOfCopy == row.B));
        AssertShare(divide.R, lines[DiceRare.Rare].Count(line => line.numberOfCopy == row.R));
        AssertShare(divide.E, lines[DiceRare.Epic].Count(line => line.numberOfCopy == row.E));
        // The special dice falls in the legendary group too, so its rate is added to the ordinary
        // one.
        AssertShare(divide.L + specialRate, lines[DiceRare.Legendary].Count());
        // This is only a floor, at 70% of the expected count: a rate of 0.01 expects 40 in 4000
        // rolls and needs 28.
        Assert.True(lines[DiceRare.Legendary].Count(line => DiceOf(line).name == special) >= specialRate * Rolls * 0.7);
    }

    [Fact]
    public void Only_the_eleventh_lucky_draw_is_sure_to_be_epic_or_better()
    {
        var sets = Enumerable.Range(0, 200).Select(_ => catalogue.DrawLuckySet(12, level: 1, luck)).ToList();

        // A draw is sure if it was epic or better in all 200 sets. Positions count from 0, so the
        // eleventh is 10, and each other position must have missed at least once.
        var sure = Enumerable.Range(0, 12).Where(draw => sets.All(set => DiceOf(set[draw]).rare >= DiceRare.Epic));

        Assert.Equal([10], sure);
    }

    private static void AssertRarity(DiceRare rarity, List<List<SpellBookReward>> lists, int copies, float shares, float? chance)
    {
        Assert.All(lists.SelectMany(list => list), line => Assert.Equal(rarity, DiceOf(line).rare));
        if (chance is { } rate)
        {
            // Copies are summed as hits, which fits a rate only while a hit brings one copy. The
            // copies and shares arguments play no part on this path.
            AssertShare(rate, lists.Sum(list => list.Sum(line => line.numberOfCopy)));
            return;
        }

        // The share is cut to a whole number of distinct dice, and a row with no copies must give
        // no dice whatever its share.
        Assert.All(lists, list => Assert.Equal(
            (copies, copies == 0 ? 0 : (int)shares),
            (list.Sum(line => line.numberOfCopy), list.DistinctBy(line => line.id).Count())));
    }

    private static void AssertShare(float rate, int hits)
    {
        // Four standard deviations of a binomial count: at a rate of 0.5 that is about 126, so
        // 1874 to 2126 hits pass. At 0 or 1 the margin vanishes.
        var margin = 4 * Math.Sqrt(Rolls * rate * (1 - rate));
        Assert.InRange(hits, Rolls * rate - margin, Rolls * rate + margin);
    }

    private static RemoteDiceData DiceOf(SpellBookReward line) => Dice.First(dice => dice.id == line.id);

    /// <summary>
    /// Single throws on a missing or a doubled row. The divide row is found by kind alone, so all
    /// levels of a kind share it.
    /// </summary>
    private static (RemoteChestPackData, RemoteChestDivideData) RowsOf(SpellBookType kind, int level) =>
        (Packs.Single(row => row.pack == kind && row.lv == level), Divides.Single(row => row.pack == kind));

    private static T[] Table<T>(string key) => JsonUtils.FromJsonArray<T>(Text(key));

    private static string Text(string key) => Content.ReadText(RemoteConfigs.FileOf(key));
}
