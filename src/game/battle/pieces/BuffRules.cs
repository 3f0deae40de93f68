/*
 * Works out a dice's attack, critical rate and interval from the buffs on its cell. Each method
 * starts from neutral values, walks skillEffects in list order and combines the parts at the end,
 * so the order of the list can matter. No state is kept here between calls.
 */
namespace Quillbrook.Game.Battle.Pieces;

/// <summary>How a cell's buffs change the figures of its dice. Each gets the result of the one before.</summary>
public static class BuffRules
{
    public static float Attack(float attack, DiceBoardCell cell, int sp)
    {
        var (bonus, factor, athena) = (0f, 1f, 1f);
        foreach (var buff in cell.skillEffects)
        {
            if (buff.buffType != DiceBuffEffectType.Attack)
                continue;

            switch (buff.id)
            {
                case "combo": bonus += buff.effectedOnValue(bonus); break;
                case "charger": bonus += buff.effectedOnValue(sp); break;
                case "athena": athena = buff.effectedOnValue(athena); break;
                default: factor = buff.effectedOnValue(factor); break;
            }
        }
        // With attack 100, factor 1.5, athena 2 and bonus 20 the result is 20 + 2 * 150 = 320. A
        // galaxy buff is given 20 + 150 = 170 instead, without athena's share.
        return cell.Buff("galaxy")?.effectedOnAttack(bonus + attack * factor) ?? bonus + athena * (attack * factor);
    }

    public static float CriticalRate(float rate, DiceBoardCell cell)
    {
        var (factor, athena, isAthenaAwake) = (1f, 1f, true);
        foreach (var buff in cell.skillEffects)
        {
            // A player's skill settles the rate alone: the given rate, the other buffs and the
            // last step below are all passed over.
            if (buff is { holderType: HolderType.PlayerSkill, buffType: DiceBuffEffectType.Critical })
                return buff.effectedOnValue(0);

            if (buff.id == "critical")
                factor = buff.effectedOnValue(factor);
            else if (buff.id == "athena" && (isAthenaAwake &= buff.isStageTwo))
                athena = buff.effectedOnCritical(athena);
        }
        rate *= factor * athena;
        return cell.Buff("torando")?.effectedOnCritical(rate) ?? rate;
    }

    /// <summary>Never shorter than one fixed step.</summary>
    public static float Interval(float interval, Dice dice)
    {
        var (factor, athena) = (1f, 1f);
        foreach (var buff in dice.diceBoardCell.skillEffects)
        {
            // The same athena buff of type Attack that raises the attack above also acts on the
            // interval.
            if (buff is { buffType: DiceBuffEffectType.Attack, id: "athena" })
                athena = buff.effectedOnInterval(athena, dice);
            else if (buff.buffType == DiceBuffEffectType.AttackSpeed)
                factor = buff.id == "time" ? buff.effectedOnInterval(factor, dice) : buff.effectedOnValue(factor);
        }
        return Math.Max(athena * (interval * factor), Clock.FixedStep);
    }
}
