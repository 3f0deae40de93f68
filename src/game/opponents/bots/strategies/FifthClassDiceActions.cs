using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Merges the third role whenever it can, and keeps the second from outnumbering the leader.</summary>
public sealed class FifthClassDiceActions : LoneLeaderDiceActions
{
    protected override float FirstPause => timeForAction;

    protected override Step[] Cycle =>
    [
        new(CheckSpawnDice), new(HandleFourthStone), new(HandleThirdStone), new(HandleSecondStone),
        CloneStep, MergeAllStep, new(CheckUpgradeDice), new(UpgradeTargetDice),
    ];

    public override void HandleThirdStone() => Drop(GetMergebleList([], Third));

    protected override List<Pair> AllMerges() => GetMergebleList([], Third, Leader, Second, Fourth);
}
