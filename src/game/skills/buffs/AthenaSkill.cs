/*
 * The base class puts buffs on the cells of the row, and this class sets their stage from the
 * count of its kind. OnDiceAmtUpdate receives each count, flips the stage when the parity changes,
 * and passes it to the buffs. RemoveSkill unsubscribes before the base class clears them.
 */
namespace Quillbrook.Game.Skills.Buffs;

/// <summary>Buffs the rest of its row, and does more while the count of its kind on the board is even.</summary>
public sealed class AthenaSkill : AreaBuffDiceSkill
{
    private bool isAthenaCountEven;

    public static bool IsStageTwo(int diceCount) => diceCount % 2 == 0;

    public override void useSkllEffect(object? target)
    {
        if (target is not DiceBoard)
            return;
        // The buffs must exist before the first count is handled below, or they would miss their
        // stage.
        base.useSkllEffect(target);
        var kind = Holder.KindId;
        Board.diceCountUpdateEvent += OnDiceAmtUpdate;
        OnDiceAmtUpdate(kind, Board.GetDiceCount(kind));
    }

    public override void RemoveSkill()
    {
        holder?.boardManager.diceCountUpdateEvent -= OnDiceAmtUpdate;
        base.RemoveSkill();
    }

    /// <summary>
    /// A dice without a cell reaches no cells, and so gives no buffs.
    /// </summary>
    protected override IEnumerable<DiceBoardCell> CellsInReach(DiceBoard board) =>
        board.GetDiceCell(Holder) is { } cell ? board.GetDiceOnSameRow(cell.id, DiceBoard.BOARD_COLS) : [];

    private void OnDiceAmtUpdate(int diceID, int diceCount)
    {
        if (diceID != holder?.KindId)
            return;
        if (IsStageTwo(diceCount) != isAthenaCountEven)
            ChangeStage();
        // This runs even if the stage did not change, since newly made buffs have yet to learn it.
        foreach (var buff in effectList.OfType<AthenaBuffEffect>())
            buff.SetStageTwo(isAthenaCountEven);
    }

    private void ChangeStage()
    {
        isAthenaCountEven = !isAthenaCountEven;
        Holder.PlayPose(isAthenaCountEven ? "idle2" : "idle");
        // Only the way into stage two has a transformation; the way back changes just the pose.
        if (!isAthenaCountEven || TakeObject<SkillEffectObject>("_transform") is not { } transformation)
            return;
        transformation.ShowOnTarget(null, Holder.WorldPosition);
        transformation.StartEffect();
    }
}
