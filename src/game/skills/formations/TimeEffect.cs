namespace Quillbrook.Game.Skills.Formations;

/// <summary>Slows a rival's dice that have as many pips as its holder, and hastens a partner's.</summary>
public sealed class TimeEffect() : BuffSkillEffect(DiceBuffEffectType.AttackSpeed)
{
    public bool Hinders => Holder.boardManager.gameMode == GameMode.PVP;

    public bool Affects(Dice dice) => dice.TowerNum == holder?.TowerNum;

    public override float effectedOnInterval(float value, Dice dice)
    {
        if (!Affects(dice))
            return value;
        var change = effectValue[0] + Holder.Data.skill.skillValues[0].basicEffect * (dice.TowerNum - 1);
        return value * (Hinders ? 1 + change : 1 - change);
    }

    /// <summary>Puts a clock on a cell of the other board.</summary>
    public TimeEffectObject? ShowClock(DiceBoardCell cell)
    {
        // The clock serves no effect: it stays for as long as any time dice has a hold on the cell.
        var clock = TakeObject<TimeEffectObject>();
        clock?.ShowOnTarget(null, cell);
        clock?.SetClockWise(!Hinders);
        clock?.StartEffect();
        return clock;
    }

    protected override void OnRemove() => Holder.boardManager.timeEffectManager.RemoveEffect(this);
}
