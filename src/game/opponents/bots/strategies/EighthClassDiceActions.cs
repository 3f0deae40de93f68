using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Has a third attacker as its fifth role, which it keeps few and powers up last.</summary>
public sealed class EighthClassDiceActions : FeedingDiceActions
{
    protected override Role[][] PowerUpOrder => [[Leader], [Second], [Fifth]];
    protected override bool SpreadsSurplus => true;

    public override void HandleFifthStone() => ThinOut(Fifth, Growable, spared: 2);

    protected override List<Pair> AllMerges() => WildThenAlike(Third, Third, Fifth, Leader, Second);
}
