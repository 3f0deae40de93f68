using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>A strategy that feeds its wild third role to the fourth, and has a rule for the fifth too.</summary>
public abstract class FeedingDiceActions : ClassDiceActions
{
    public override Role[] WildRoles => [Third];

    protected override Step[] Cycle =>
    [
        new(CheckSpawnDice), new(HandleFifthStone), new(HandleFourthStone), new(HandleThirdStone), new(HandleSecondStone),
        MergeAllStep, new(CheckUpgradeDice), new(UpgradeTargetDice),
    ];

    /// <summary>Whether, on a full board, too many wild dice go onto other roles rather than only onto each other.</summary>
    protected abstract bool SpreadsSurplus { get; }

    public override void HandleSecondStone() => ThinOut(Second, Growable, spared: 3);

    public override void HandleThirdStone()
    {
        var wild = Growable(Third);
        var hasSurplus = wild.Count >= TooMany;
        if (CheckTwoDiceMergable(wild, Growable(Fourth)))
            Drop(GetListOfClonePair([], wild, Fourth));
        else if (Board.isFullBoard() && (SpreadsSurplus || !hasSurplus))
            Drop(GetListOfClonePair([], wild, Third, Fifth, Second, Leader));
        else if (hasSurplus)
            Drop(GetMergebleList([], Third));
    }

    public override void HandleFourthStone() => Feed(Growable(Third), Growable(Fourth));

    public abstract void HandleFifthStone();
}
