using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>A strategy whose fourth role is a clone, which it keeps for the fifth role until it cannot afford to wait.</summary>
public abstract class CloningDiceActions : ClassDiceActions
{
    private const float LongestCloneWait = 20;

    /// <summary>The seconds for which one or two clones have stood on the board.</summary>
    private float timerOfDiceOnBoard;

    public override Role[] WildRoles => [Fourth];

    /// <summary>Spends the clones on anything, when the board is stuck or they have waited too long.</summary>
    protected Step CloneStep => new(CheckForCloneWhenBoardIsFull, When: () => IsStuck() || CloneDiceIsTooLongOnTheBoard());

    protected override Step[] Cycle =>
    [
        new(CheckSpawnDice), new(HandleFourthStone), new(HandleThirdStone),
        CloneStep, MergeAllStep, new(CheckUpgradeDice), new(UpgradeTargetDice),
    ];

    public bool CloneDiceIsTooLongOnTheBoard() => timerOfDiceOnBoard >= LongestCloneWait;

    public void CheckForCloneWhenBoardIsFull() => Drop(OntoAnything(All(Fourth)));

    public override void HandleFourthStone()
    {
        var clones = All(Fourth);
        CloneCapStone(clones);
        if (CheckTwoDiceMergable(clones, All(Fifth)))
            Drop(MergeToOthers([], clones, All(Fifth)));
        else if (clones.Count >= TooMany || MonsterAlmostArrviedAtEndPoint())
            Drop(SpareClonePairs(clones));
    }

    /// <summary>Where clones go that match no fifth stone, when there are too many or the road's end is crowded.</summary>
    protected virtual List<Pair> SpareClonePairs(List<Dice> clones) => OntoAnything(clones);

    protected override void CheckDiceOnBoard() =>
        timerOfDiceOnBoard = CountOf(Fourth) is > 0 and < TooMany ? timerOfDiceOnBoard + Clock.FixedStep : 0;

    private List<Pair> OntoAnything(List<Dice> clones) => GetListOfClonePair([], clones, Leader, Third, Second, Fourth);
}
