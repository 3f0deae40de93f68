/*
 * Checks the tables that books are rolled from. Inspect groups the pack, divide and price rows by
 * kind and takes each kind in turn: its row counts, then its divide, then the copies at each
 * level. Shares ties the last two together, as the number of different dice it gives for a rarity
 * must neither exceed the dice that exist nor the copies that a book holds.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;
using static Quillbrook.Rules.SpellBookType;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every kind of book can be rolled at every level, and never gives a line without copies.</summary>
public sealed class ChestRule : TableRule
{
    private static readonly SpellBookType[] EventKinds = [RagnarokEvent, BlizzardFest, AthenaFest];

    protected override void Inspect(LintContext context)
    {
        var dice = context.Table<RemoteDiceData>(dice_list);
        // A lookup gives an empty group for a missing key and keeps repeated rows, so both faults
        // reach the checks below instead of throwing here.
        var packs = context.Table<RemoteChestPackData>(chest_pack_list).ToLookup(row => row.pack);
        var divides = context.Table<RemoteChestDivideData>(chest_divide_list).ToLookup(row => row.pack);
        var prices = context.Table<RemoteChestData>(chest_list).ToLookup(row => row.type);

        foreach (var kind in Enum.GetValues<SpellBookType>())
        {
            var inLevelOrder = packs[kind].Select(row => row.lv).SequenceEqual(Enumerable.Range(1, Levels));
            Demand(inLevelOrder, chest_pack_list, $"{kind} needs its {Levels} rows in level order");
            Demand(prices[$"{kind}"].Count() == 1, chest_list, $"{kind} needs exactly one row");
            Demand(divides[kind].Count() == 1, chest_divide_list, $"{kind} needs exactly one row");
            // Without a divide row there is nothing to hold the copies against, and the fault is
            // already recorded. Of several rows, the first is used.
            if (divides[kind].FirstOrDefault() is not { } divide)
                continue;

            InspectDivide(divide, dice);
            foreach (var row in packs[kind])
                InspectCopies(row, divide);
        }

        var config = JsonUtils.FromJsonObject<RemoteChestConfig>(context.Remote(chest_config));
        float[] chances = [config.DIAMOND_HR, config.COOP_HR, config.PVP_HR];
        Demand(chances.All(chance => chance is >= 0 and <= 1), chest_config, "a chance is not between 0 and 1");
    }

    private void InspectDivide(RemoteChestDivideData divide, IReadOnlyList<RemoteDiceData> dice)
    {
        var where = $"{chest_divide_list}, {divide.pack}";
        var (special, specialRate) = divide.SpecialDice();
        var isEvent = EventKinds.Contains(divide.pack);
        // The special dice's rate counts towards the sum, so if the rarities add up to 0.95, it
        // has to be 0.05.
        if (isEvent || divide.pack is Lucky or LuckyExtra)
            Demand(
                divide.single && SumToOne([.. divide.Rates(), specialRate]), where, "must be single, with rates that sum to 1");
        if (divide.pack == LuckyExtra)
            Demand(divide is { B: 0, R: 0 }, where, "the must-hit draw can give less than an epic");
        Demand(
            isEvent ? dice.Any(d => d.name == special) : divide.special == "", where, $"bad special dice \"{divide.special}\"");

        foreach (var rarity in Enum.GetValues<DiceRare>())
        {
            // In a split, a rate of 2.5 needs 2 dice, 0.3 needs 1 and 0 needs none. In a single
            // draw, any rate above 0 needs 1.
            var (needed, available) = (Shares(divide, rarity), dice.Count(d => d.rare == rarity));
            Demand(needed <= available, where, $"needs {needed} {rarity} dice, but there are {available}");
        }
    }

    private void InspectCopies(RemoteChestPackData row, RemoteChestDivideData divide)
    {
        var where = $"{chest_pack_list}, {row.pack} at level {row.lv}";
        var content = SpellBookContent.From(row, divide);
        Demand(row is { C: >= 0, G: >= 0 }, where, "coins or gems are negative");
        // Comparing the two conditions checks both directions at once.
        Demand(EventKinds.Contains(row.pack) == (row.S > 0), where, "S must be above 0 in event books, and only there");
        foreach (var rarity in Enum.GetValues<DiceRare>())
        {
            // Only a split knows to leave out a rarity that has no copies.
            var skipped = content.Copies(rarity) == 0 && !divide.single && divide.Rates()[(int)rarity] >= 1;
            // In a split, a rate of 3 passes with 0 copies or with 3 and more, but not with 1 or
            // 2. A rate between 0 and 1 still needs a copy, and so does any rate above 0 in a
            // single draw.
            Demand(skipped || content.Copies(rarity) >= Shares(divide, rarity), where, $"too few {rarity} copies for its dice");
        }
    }

    /// <summary>How many dice of a rarity one book can hold.</summary>
    private static int Shares(RemoteChestDivideData divide, DiceRare rarity) => divide.Rates()[(int)rarity] switch
    {
        <= 0 => 0,
        var split => divide.single ? 1 : Math.Max((int)split, 1),
    };
}
