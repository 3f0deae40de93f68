namespace Quillbrook.Game.Skills.Buffs;

/// <summary>Keeps a buff on each cell next to its dice, empty or not. The buff grows with the dice's pips.</summary>
public class AreaBuffDiceSkill : DiceSkill
{
    private readonly List<DiceBoardCell> cellWithBuff = [];

    /// <summary>The buff on each of the cells, in their order.</summary>
    protected List<BuffSkillEffect> effectList { get; } = [];

    public override void useSkllEffect(object? target)
    {
        if (target is not DiceBoard board)
            return;
        foreach (var cell in CellsInReach(board))
        {
            var buff = TakeEffect<BuffSkillEffect>();
            ScaleByPips(buff);
            if (cell.currDice is { } dice)
                buff.assignVFXOnTarget(dice);
            cell.skillEffects.Add(buff);
            cellWithBuff.Add(cell);
            effectList.Add(buff);
        }
    }

    public override void skillPowerUp(int battleLevel)
    {
        base.skillPowerUp(battleLevel);
        effectList.ForEach(ScaleByPips);
    }

    public override void RemoveSkill()
    {
        foreach (var (cell, buff) in cellWithBuff.Zip(effectList))
        {
            cell.skillEffects.Remove(buff);
            buff.removeEffect();
        }

        cellWithBuff.Clear();
        effectList.Clear();
        base.RemoveSkill();
    }

    protected virtual IEnumerable<DiceBoardCell> CellsInReach(DiceBoard board) => board.GetDiceArround(Holder);

    private void ScaleByPips(BuffSkillEffect buff)
    {
        for (var i = 0; i < skillValues.Length; i++)
            buff.effectValue[i] = skillValues[i].ForPips(Holder.TowerNum);
    }
}
