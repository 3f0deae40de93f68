namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The tornado's cycle: charge, a fast gust, charge again, a fast gust in which every shot is critical.</summary>
public sealed class TorandoEffect() : BuffSkillEffect(DiceBuffEffectType.AttackSpeed)
{
    private const string Glow = "_iconGlowEffect";

    private State state;
    private float timer;

    private enum State { Charging, Transformed, ChargingToSuper, Super }

    private bool IsCharging => state is State.Charging or State.ChargingToSuper;
    private float ChargeTime => effectValue[1];

    public override float effectedOnValue(float value) => IsCharging ? value : value / SpecialValue("AS");

    public override float effectedOnCritical(float value) => state == State.Super ? 1 : value;

    public override void effectOnTarget(object? target)
    {
        if (target is not DiceBoardCell cell)
            return;
        particleInObject ??= Place<TorandoVFX>(cell.WorldPosition);
        Enter(State.Charging);
        StartSteps();
    }

    protected override void Step(float time) => TransformState(time);

    protected override void OnRemove() => holder?.UpdateEffectMaterial(Glow, 0f);

    private void TransformState(float time)
    {
        if (timer > 0)
        {
            timer -= time;
            if (IsCharging)
                Holder.UpdateEffectMaterial(Glow, Maths.Clamp01(1 - timer / ChargeTime));
            return;
        }

        Enter(state == State.Super ? State.Charging : state + 1);
        // The dice takes up its new interval only when its rhythm starts over.
        Holder.StopAttack();
        Holder.StartAttack();
    }

    private void Enter(State next)
    {
        state = next;
        (timer, var phase) = next switch
        {
            State.Transformed => (effectValue[0], TorandoVFX.Phase.Gust),
            State.Super => (SpecialValue("PT"), TorandoVFX.Phase.SuperGust),
            _ => (ChargeTime, TorandoVFX.Phase.Calm),
        };
        (particleInObject as TorandoVFX)?.StartVfx(phase);
        Holder.UpdateEffectMaterial("_iconColor", next < State.ChargingToSuper ? TorandoVFX.normalColor : TorandoVFX.superColor);
        Holder.UpdateEffectMaterial(Glow, 0f);
    }
}
