/*
 * useSkllEffect takes one buff, starts it and puts it in the cell's list, remembering both. The
 * later calls work on that remembered buff: UpdateSkills applies it again, skillPowerUp renews its
 * values, and RemoveSkill ends it.
 */
namespace Quillbrook.Game.Skills.Buffs;

/// <summary>Keeps one buff on its dice's own cell.</summary>
public class DirectBuffDiceSkill : DiceSkill
{
    protected DiceBoardCell? buffCell { get; private set; }
    protected BuffSkillEffect? targetDiceEffect { get; private set; }

    public override void useSkllEffect(object? target)
    {
        // Without a cell no buff is taken, and the methods below then leave the buff part out.
        if (target is not DiceBoard board || board.GetDiceCell(Holder) is not { } cell)
            return;
        var buff = TakeEffect<BuffSkillEffect>();
        (buffCell, targetDiceEffect) = (cell, buff);
        Prepare(buff, cell);
        cell.skillEffects.Add(buff);
    }

    public override void UpdateSkills(DiceBoardCell cell) => targetDiceEffect?.effectOnTarget(cell);

    public override void skillPowerUp(int battleLevel)
    {
        base.skillPowerUp(battleLevel);
        // The buff works from its own effectValue, so the raised values must be copied into it.
        if (targetDiceEffect is not null)
            CopyValuesTo(targetDiceEffect);
    }

    public override void RemoveSkill()
    {
        if (targetDiceEffect is { } buff)
        {
            buffCell?.skillEffects.Remove(buff);
            buff.removeEffect();
        }

        // Once cleared, a second removal or a late update finds no buff to touch.
        targetDiceEffect = null;
        base.RemoveSkill();
    }

    /// <summary>Sets the buff going, just before it enters the cell's list.</summary>
    protected virtual void Prepare(BuffSkillEffect buff, DiceBoardCell cell) => buff.effectOnTarget(cell);
}
