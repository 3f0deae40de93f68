/*
 * Alternates a charging period with a faster one, and keeps a rain cloud in step with them.
 * effectOnTarget starts the first charge, then each OnPeriodOver opens the opposite period and
 * starts or stops the cloud.
 */
namespace Quillbrook.Game.Skills.Timed;

/// <summary>Gathers clouds for its second value's seconds, then shoots faster for its first value's, and so on in turn.</summary>
public sealed class HeavyRainBuffEffect() : CycleBuffEffect(DiceBuffEffectType.AttackSpeed)
{
    private const int LeadSteps = 3;

    /// <summary>
    /// Dividing shortens the value: with an ASD of 2, a value of 1 becomes 0.5 outside the charge.
    /// </summary>
    public override float effectedOnValue(float value) => IsCharging ? value : value / SpecialValue("ASD");

    public override void effectOnTarget(object? target)
    {
        if (target is not DiceBoardCell cell)
            return;
        particleInObject ??= Place<HeavyRainObject>(cell.WorldPosition, "_buff");
        Holder.UpdateEffectMaterial("_iconColor", Ramp.Blue.Light);
        // Only this first charge is given a lead, of 3 fixed steps.
        BeginPeriod(effectValue[1], charges: true, lead: LeadSteps * Clock.FixedStep);
        StartSteps();
    }

    protected override void OnPeriodOver()
    {
        if (IsCharging)
        {
            BeginPeriod(effectValue[0], charges: false);
            // Comes after BeginPeriod, so that the restarted attack reads the divided value.
            Holder.RestartAttack();
            particleInObject?.StartEffect();
        }
        else
        {
            BeginPeriod(effectValue[1], charges: true);
            particleInObject?.StopEffect();
        }
    }
}
