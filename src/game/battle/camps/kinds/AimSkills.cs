namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>Makes the rival's dice choose their targets in another way. Those that aim at nothing are left alone.</summary>
public abstract class AimSkill(Target forced) : TimedCampSkill
{
    protected override void Step(GameBoardManager manager)
    {
        foreach (var cell in manager.opponent.diceBoard.cells)
            cell.currDice?.ForcedTarget = cell.currDice.Data.target == Target.None ? null : forced;
    }

    protected override void End(GameBoardManager manager) =>
        manager.opponent.diceBoard.GetDiceList().ForEach(dice => dice.ForcedTarget = null);
}

/// <summary>The rival's dice shoot at random.</summary>
public sealed class Confused() : AimSkill(Target.Random);

/// <summary>The rival's dice all shoot at the front.</summary>
public sealed class Focus() : AimSkill(Target.Front);
