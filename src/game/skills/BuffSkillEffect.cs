namespace Quillbrook.Game.Skills;

/// <summary>Which of a dice's figures or rules a buff takes part in.</summary>
public enum DiceBuffEffectType { AttackSpeed, Attack, Critical, InstantKill, RepulsorAttack, MergeInteractive, SpecialEffect }

/// <summary>An effect that lies on a board cell. The dice that stands there passes its figures through these hooks.</summary>
public class BuffSkillEffect(DiceBuffEffectType buffType) : SkillEffect
{
    public DiceBuffEffectType buffType { get; } = buffType;

    /// <summary>For the buffs that have a second, stronger stage.</summary>
    public bool isStageTwo { get; protected set; }

    /// <summary>Changes the figure that <see cref="buffType"/> names.</summary>
    public virtual float effectedOnValue(float value) => value;

    /// <summary>Has the last word on the attack.</summary>
    public virtual float effectedOnAttack(float value) => value;

    public virtual float effectedOnCritical(float value) => value;

    public virtual float effectedOnInterval(float value, Dice dice) => value;

    /// <summary>Marks a merge that this buff made possible.</summary>
    public virtual void mergeEffect(Dice dice) { }

    /// <summary>Called for every dice that comes to stand on the cell. A buff never ends with its display object.</summary>
    public override void assignVFXOnTarget(object? target) { }
}
