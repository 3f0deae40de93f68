namespace Quillbrook.Rules;

/// <summary>The quest progress that comes from collecting and improving dice.</summary>
public static class DiceQuests
{
    /// <summary>A kind that the player did not have before.</summary>
    public static QuestUnlockData Unlocked(DiceRare rare) => new("UnlockDice", rare.ToString());

    public static QuestUnlockData CollectedLegendary { get; } = new("CollectDice", nameof(DiceRare.Legendary));

    /// <param name="level">The class that the dice has reached.</param>
    /// <param name="criticalDamage">The player's critical damage afterwards, in percent.</param>
    public static List<QuestUnlockData> ClassUp(DiceRare rare, int level, int coin, int criticalDamage, bool withMilestones)
    {
        List<QuestUnlockData> reports =
        [
            new("SpendCoin", "", coin, ProgressType.add),
            new("ReachCrit", "", criticalDamage, ProgressType.replace),
            new("DiceClassUp", ""),
        ];
        if (withMilestones && Milestones(rare).Contains(level))
            reports.Add(Milestone(rare, level));
        return reports;
    }

    /// <summary>The classes of a rarity that have an achievement of their own.</summary>
    public static int[] Milestones(DiceRare rare) => rare switch
    {
        DiceRare.Basic => [4, 6, 8, 11, 15],
        DiceRare.Rare => [6, 8, 11, 15],
        DiceRare.Epic => [7, 9, 11, 15],
        _ => [8, 9, 10, 15],
    };

    public static QuestUnlockData Milestone(DiceRare rare, int level) => new("DiceClassUp", $"{rare}_Level_{level}");

    /// <summary>For each milestone that any of these dice has reached, how many have.</summary>
    public static List<QuestUnlockData> MilestoneCounts(IEnumerable<(DiceRare Rare, int Level)> collection) =>
    [
        .. collection
            .SelectMany(
                dice => Milestones(dice.Rare).Where(level => level <= dice.Level),
                (dice, level) => Milestone(dice.Rare, level))
            .CountBy(report => report.type)
            .Select(reached => new QuestUnlockData("DiceClassUp", reached.Key, reached.Value, ProgressType.replace)),
    ];
}
