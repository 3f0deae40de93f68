/*
 * ComboEffectManager pushes the board's count into numberOfCombo, and the attack bonus is worked
 * out from it on demand. A changed count also updates the number on the dice and plays a burst on
 * its cell, but only once assignVFXOnTarget has attached that number.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>Adds to the attack for every combo of the board, each one more than the last.</summary>
public sealed class ComboEffect() : BuffSkillEffect(DiceBuffEffectType.Attack)
{
    public int numberOfCombo
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (particleInObject is not ComboObject number)
                return;
            number.SetCombo(value);
            ShowOnCell("_buff");
        }
    }

    /// <summary>
    /// With a step of 10, a count of 4 adds 10 + 20 + 30 = 60, and a count of 1 adds nothing.
    /// </summary>
    public override float effectedOnValue(float value) => value + effectValue[0] * numberOfCombo * (numberOfCombo - 1) / 2;

    public void mergeEffect() => ShowOnCell("_merge_effect");

    public override void assignVFXOnTarget(object? target)
    {
        if (particleInObject is not null)
            return;
        var number = Attach<ComboObject>(Holder, "_text");
        // The count may have been set before the display existed, so it is handed over here.
        number?.SetCombo(numberOfCombo);
        particleInObject = number;
    }

    protected override void OnRemove() => Holder.boardManager.comboManager.removeEffect(this);

    private void ShowOnCell(string suffix) => Place<SkillEffectObject>(Holder.diceBoardCell.WorldPosition, suffix)?.StartEffect();
}
