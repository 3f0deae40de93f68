using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Two attackers of equal standing, a third role that is merged in bulk, and a clone.</summary>
public class SecondClassDiceActions : CloningDiceActions
{
    private const int Bulk = 4;

    protected override Role[][] PowerUpOrder => [[Leader, Second], [Third]];

    public override void HandleThirdStone()
    {
        if (CountOf(Third) >= Bulk)
            Drop(GetMergebleList([], Third));
    }

    protected override List<Pair> AllMerges() => GetMergebleList([], Leader, Second, Third, Fourth);
}
