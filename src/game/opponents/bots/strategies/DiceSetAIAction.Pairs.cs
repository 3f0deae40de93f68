namespace Quillbrook.Game.Opponents.Bots.Strategies;

// A merge list is a plan of drops in which no dice stands twice. Each of these adds to the list given, and returns it.
public abstract partial class DiceSetAIAction
{
    /// <summary>Pairs each free dice of one list with the first free dice of its pips in the other, of any kind.</summary>
    public static List<Pair> MergeToOthers(List<Pair> mergeList, List<Dice> first, List<Dice> second)
    {
        foreach (var dice in first.Where(IsFree))
        {
            if (second.Find(other => other != dice && other.TowerNum == dice.TowerNum && IsFree(other)) is { } partner)
                mergeList.Add(new Pair(dice, partner));
        }
        return mergeList;

        bool IsFree(Dice dice) =>
            dice is { IsInPlay: true, isLocked: false, isAnimationStoped: true } && !mergeList.Exists(pair => pair.Holds(dice));
    }

    /// <summary>Compares pips alone: the dice need not be free.</summary>
    protected static bool CheckTwoDiceMergable(List<Dice> firstDices, List<Dice> secondDices) =>
        firstDices.Exists(dice => secondDices.Exists(other => other.TowerNum == dice.TowerNum));

    /// <summary>Makes the drops as a player's drag would. One that the rules refuse changes nothing.</summary>
    protected static void Drop(IEnumerable<Pair> mergeList)
    {
        foreach (var (dice, onto) in mergeList)
            onto.diceBoardCell.checkMerge(dice);
    }

    protected static List<Pair> FewestPipsFirst(List<Pair> mergeList) => [.. mergeList.OrderBy(pair => pair.first.TowerNum)];

    /// <summary>Pairs within each of these roles, in turn.</summary>
    protected List<Pair> GetMergebleList(List<Pair> mergeList, params Role[] roles)
    {
        foreach (var alike in roles.Select(Growable))
            MergeToOthers(mergeList, alike, alike);
        return mergeList;
    }

    /// <summary>Pairs the clones below the most pips with dice of these roles, the first role first.</summary>
    protected List<Pair> GetListOfClonePair(List<Pair> mergeList, List<Dice> clones, params Role[] targets)
    {
        foreach (var role in targets)
            MergeToOthers(mergeList, Growable(clones), All(role));
        return mergeList;
    }

    /// <summary>Drops the clones with the most pips onto leaders as large.</summary>
    protected void CloneCapStone(List<Dice> clones) =>
        Drop(MergeToOthers([], clones.FindAll(clone => clone.HasMostPips), All(Role.Leader)));
}
