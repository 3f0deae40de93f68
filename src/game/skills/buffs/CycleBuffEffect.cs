namespace Quillbrook.Game.Skills.Buffs;

/// <summary>A buff that lives in timed periods. During those in which it charges, its dice glows ever brighter.</summary>
public abstract class CycleBuffEffect(DiceBuffEffectType buffType) : BuffSkillEffect(buffType)
{
    private const string Glow = "_effectValue";

    private float period;
    private float timer;

    protected bool IsCharging { get; private set; }

    /// <param name="lead">Seconds that pass before the period starts to count.</param>
    protected void BeginPeriod(float seconds, bool charges, float lead = 0)
    {
        (period, timer, IsCharging) = (seconds, seconds + lead, charges);
        Holder.UpdateEffectMaterial(Glow, 0f);
    }

    /// <summary>Must begin the next period.</summary>
    protected abstract void OnPeriodOver();

    protected sealed override void Step(float time)
    {
        if (timer <= 0)
        {
            OnPeriodOver();
            return;
        }
        timer -= time;
        if (IsCharging)
            Holder.UpdateEffectMaterial(Glow, Maths.Clamp01(1 - timer / period));
    }

    protected override void OnRemove() => holder?.UpdateEffectMaterial(Glow, 0f);
}
