/*
 * Gives the inherited cycle its fifth-role step, and has surplus wild thirds that match no fourth
 * merge with each other even on a full board.
 */
using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Has a clone as its fifth role, with which it copies the fourth.</summary>
public sealed class SeventhClassDiceActions : FeedingDiceActions
{
    public override Role[] WildRoles => [Third, Fifth];

    protected override Role[][] PowerUpOrder => [[Leader], [Second]];
    protected override bool SpreadsSurplus => false;

    public override void HandleFifthStone()
    {
        var clones = Growable(Fifth);
        CloneCapStone(All(Fifth));
        // Without a fourth to copy, clones are held until the board is full or a monster nears the
        // end point.
        if (CheckTwoDiceMergable(clones, All(Fourth)))
            Drop(GetListOfClonePair([], clones, Fourth));
        else if (Board.isFullBoard() || MonsterAlmostArrviedAtEndPoint())
            Drop(GetListOfClonePair([], clones, Third, Leader, Second, Fifth));
    }

    protected override List<Pair> AllMerges() => WildThenAlike(Third, Third, Leader, Second, Fourth);
}
