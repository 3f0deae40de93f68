namespace Quillbrook.Game.Skills;

/// <summary>A skill that acts every so many seconds (its second value), while its dice's emblem charges up.</summary>
public abstract class PeriodicSkill : DiceSkill
{
    private const string Glow = "_iconGlowEffect";

    private bool inited;
    private float timer;

    protected float Period => skillValues[1].value;
    protected virtual float FirstDelay => Period;
    protected virtual bool PausesWhileLocked => true;

    /// <summary>The first call is the dice's placement, and only starts the timer.</summary>
    public override void useSkllEffect(object? target)
    {
        if (target is not Dice dice)
            return;
        if (inited)
            Use(dice);
        else
            startCounting();
    }

    public override void RemoveSkill()
    {
        holder?.boardManager.diceEffectManager.RemoveSkillUpdate(this, CountDownToUseSkill);
        holder?.UpdateEffectMaterial(Glow, 0f);
        base.RemoveSkill();
    }

    /// <summary>Called whenever the period has run out.</summary>
    protected abstract void OnPeriod();

    protected virtual void Use(Dice dice) => Install(dice);

    private void startCounting()
    {
        (inited, timer) = (true, FirstDelay);
        Board.diceEffectManager.AddSkillUpdate(this, CountDownToUseSkill);
    }

    private void CountDownToUseSkill(float time)
    {
        if (PausesWhileLocked && Holder.isLocked)
            return;
        if (timer > 0)
        {
            timer -= time;
            Holder.UpdateEffectMaterial(Glow, Maths.Clamp01(1 - timer / Period));
            return;
        }

        timer = Period;
        OnPeriod();
    }
}
