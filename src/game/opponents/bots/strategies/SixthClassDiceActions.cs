/*
 * After the spawn check of each cycle, lets the wild fourth role act first and then feeds it to
 * the third, before the second role, the general merges and the power-ups.
 */
using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Feeds its wild fourth role to the third, and never touches the fifth.</summary>
public sealed class SixthClassDiceActions : ClassDiceActions
{
    public override Role[] WildRoles => [Fourth];

    protected override Role[][] PowerUpOrder => [[Leader, Second]];

    protected override Step[] Cycle =>
    [
        new(CheckSpawnDice), new(HandleFourthStone), new(HandleThirdStone), new(HandleSecondStone),
        MergeAllStep, new(CheckUpgradeDice), new(UpgradeTargetDice),
    ];

    public override void HandleThirdStone() => Feed(All(Fourth), All(Third));

    public override void HandleFourthStone()
    {
        var wild = Growable(Fourth);
        // The order decides: a mergeable third comes first, a full board then opens four roles to
        // the wild dice, and only with room left does a count of TooMany merge them with each
        // other.
        if (CheckTwoDiceMergable(wild, Growable(Third)))
            Drop(GetListOfClonePair([], wild, Third));
        else if (Board.isFullBoard())
            Drop(GetListOfClonePair([], wild, Third, Fourth, Second, Leader));
        else if (wild.Count >= TooMany)
            Drop(GetMergebleList([], Fourth));
    }

    protected override List<Pair> AllMerges() => WildThenAlike(Fourth, Third, Leader, Second, Fourth);
}
