using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Has a second wild dice beside the clone, and feeds it to the third role.</summary>
public sealed class FourthClassDiceActions : LoneLeaderDiceActions
{
    public override Role[] WildRoles => [Second, Fourth];

    public override void HandleThirdStone() => Feed(All(Second), All(Third));

    protected override List<Pair> AllMerges()
    {
        Role[] targets = [Third, Leader, Fourth];
        var wildPairs = targets.Aggregate(new List<Pair>(), (pairs, role) => MergeToOthers(pairs, All(Second), All(role)));
        return GetMergebleList(wildPairs, targets);
    }
}
