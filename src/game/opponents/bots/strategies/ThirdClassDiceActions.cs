using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Plays like the second class, but puts the leader first and keeps the second role from outnumbering it.</summary>
public sealed class ThirdClassDiceActions : SecondClassDiceActions
{
    protected override Role[][] PowerUpOrder => [[Leader], [Second, Third]];

    protected override Step[] Cycle =>
    [
        new(CheckSpawnDice), new(HandleFourthStone), new(HandleSecondStone), new(HandleThirdStone),
        CloneStep, MergeAllStep, new(CheckUpgradeDice), new(UpgradeTargetDice),
    ];
}
