namespace Quillbrook.Game.Skills.Buffs;

/// <summary>A buff that only changes a figure of the dice on its cell, and marks that dice.</summary>
public abstract class StatBuffEffect(DiceBuffEffectType buffType) : BuffSkillEffect(buffType)
{
    public override void assignVFXOnTarget(object? target)
    {
        if (target is not Dice dice || particleInObject?.Parent == dice)
            return;
        particleInObject?.RemoveEffectObject();
        (particleInObject = Attach<SkillEffectObject>(dice, "_buff"))?.StartEffect();
    }
}

/// <summary>Multiplies the attack, unless the dice that gives the buff is locked.</summary>
public sealed class AttackBuffEffect() : StatBuffEffect(DiceBuffEffectType.Attack)
{
    public override float effectedOnValue(float value) => holder is { isLocked: false } ? value * effectValue[0] : value;
}

/// <summary>Takes a share off the attack interval.</summary>
public sealed class AttackSpeedBuffEffect() : StatBuffEffect(DiceBuffEffectType.AttackSpeed)
{
    public override float effectedOnValue(float value) => value * (1 - effectValue[0]);
}

/// <summary>Adds to the factor of the critical rate.</summary>
public sealed class CriticalBuffEffect() : StatBuffEffect(DiceBuffEffectType.Critical)
{
    public override float effectedOnValue(float value) => value + effectValue[0];
}

/// <summary>Only marks its dice: no rule reads this type of buff.</summary>
public sealed class InstantKillBuffEffect() : StatBuffEffect(DiceBuffEffectType.InstantKill)
{
    public override float effectedOnValue(float value) => value - effectValue[0];
}
