using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>A cloning strategy that powers up the leader alone, and copies it when the road's end is crowded.</summary>
public abstract class LoneLeaderDiceActions : CloningDiceActions
{
    protected override Role[][] PowerUpOrder => [[Leader]];

    protected override List<Pair> SpareClonePairs(List<Dice> clones) =>
        GetListOfClonePair([], clones, MonsterAlmostArrviedAtEndPoint() ? Leader : Fourth);
}
