/*
 * effectOnTarget enters the first state and starts the steps. The base class counts each period
 * down and calls OnPeriodOver, which enters the next state; Enter sets its length, look and colour
 * together.
 */
namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The tornado's cycle: charge, a fast gust, charge again, a fast gust in which every shot is critical.</summary>
public sealed class TorandoEffect() : CycleBuffEffect(DiceBuffEffectType.AttackSpeed)
{
    private State state;

    /// <summary>
    /// The order matters: OnPeriodOver moves on by adding one, and Enter compares states to choose
    /// the colour.
    /// </summary>
    private enum State { Charging, Transformed, ChargingToSuper, Super }

    /// <summary>
    /// The value is an interval, so dividing shortens it: with "AS" at 2, 1 second becomes 0.5.
    /// </summary>
    public override float effectedOnValue(float value) => IsCharging ? value : value / SpecialValue("AS");

    public override float effectedOnCritical(float value) => state == State.Super ? 1 : value;

    public override void effectOnTarget(object? target)
    {
        if (target is not DiceBoardCell cell)
            return;
        // A repeated call keeps the placed object but starts the cycle over.
        particleInObject ??= Place<TorandoVFX>(cell.WorldPosition);
        Enter(State.Charging);
        StartSteps();
    }

    protected override void OnPeriodOver()
    {
        Enter(state == State.Super ? State.Charging : state + 1);
        Holder.RestartAttack();
    }

    private void Enter(State next)
    {
        state = next;
        var (seconds, phase) = next switch
        {
            State.Transformed => (effectValue[0], TorandoVFX.Phase.Gust),
            State.Super => (SpecialValue("PT"), TorandoVFX.Phase.SuperGust),
            _ => (effectValue[1], TorandoVFX.Phase.Calm),
        };
        BeginPeriod(seconds, charges: phase == TorandoVFX.Phase.Calm);
        (particleInObject as TorandoVFX)?.StartVfx(phase);
        Holder.UpdateEffectMaterial("_iconColor", next < State.ChargingToSuper ? TorandoVFX.normalColor : TorandoVFX.superColor);
    }
}
