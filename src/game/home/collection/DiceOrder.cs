/*
 * Builds the collection list afresh: it filters by rarity tab, splits the dice into owned and
 * missing, sorts each group and joins them. The result is a snapshot, so a caller must ask again
 * once ownership or the sorted numbers change.
 */
namespace Quillbrook.Game.Home.Collection;

/// <summary>The order of the collection list.</summary>
public static class DiceOrder
{
    /// <summary>The dice of a tab, those that the player owns first.</summary>
    public static List<DiceData> Of(IEnumerable<DiceData> all, RareSort tab, DiceParameterSort sort)
    {
        // Tab numbers run one ahead of rarities because ALL comes first: rarity 0 is under tab 1.
        var byOwned = all.Where(dice => tab == RareSort.ALL || (int)dice.rare + 1 == (int)tab).ToLookup(dice => dice.didUnlock);
        var sortOfMissing = sort == DiceParameterSort.ClassUp ? DiceParameterSort.None : sort;
        return [.. Sorted(byOwned[true], sort), .. Sorted(byOwned[false], sortOfMissing)];
    }

    /// <summary>
    /// Plain order is by rising id, but under a chosen sort ties go to the higher id.
    /// </summary>
    private static IEnumerable<DiceData> Sorted(IEnumerable<DiceData> list, DiceParameterSort sort) =>
        sort == DiceParameterSort.None
            ? list.OrderBy(dice => dice.id)
            : list.OrderByDescending(dice => Score(dice, sort)).ThenByDescending(dice => dice.id);

    /// <summary>
    /// The highest score leads, so attackSpeed is negated to put low values first. For ClassUp, 5
    /// copies of 10 score 0.5, and a top-class dice gets -1 to fall behind.
    /// </summary>
    private static float Score(DiceData dice, DiceParameterSort sort) => sort switch
    {
        DiceParameterSort.Attack => dice.attack,
        DiceParameterSort.AttackSpeed => -dice.attackSpeed,
        DiceParameterSort.Rating => dice.teamValue,
        DiceParameterSort.Level => dice.level,
        DiceParameterSort.ClassUp => dice.isTopClass ? -1 : (float)dice.currentCopy / dice.requireUpCopy,
        _ => dice.functionType == FunctionOf(sort) ? 1 : 0,
    };

    private static DiceFunctionType FunctionOf(DiceParameterSort sort) => sort switch
    {
        DiceParameterSort.ForceType => DiceFunctionType.Force,
        DiceParameterSort.MagicType => DiceFunctionType.Magic,
        DiceParameterSort.CombineType => DiceFunctionType.Combine,
        _ => DiceFunctionType.Assist,
    };
}
