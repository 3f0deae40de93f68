namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>The effect of a camp skill. It has one value, and the rules know it by its id.</summary>
public class CampEffect : BuffSkillEffect
{
    public CampEffect(string id, DiceBuffEffectType buffType = DiceBuffEffectType.SpecialEffect) : base(buffType)
    {
        holderType = HolderType.PlayerSkill;
        Init(id, skillValueLength: 1, specialValuesLength: 0);
    }
}

/// <summary>Sets the critical rate outright.</summary>
public sealed class CriticalRateEffect() : CampEffect("critical_playerSkill", DiceBuffEffectType.Critical)
{
    public override float effectedOnValue(float value) => effectValue[0];
}

/// <summary>Multiplies the SP that a side gains. Prices stay as they are.</summary>
public sealed class SpChangeEffect() : CampEffect("spChange")
{
    public override float effectedOnValue(float value) => value > 0 ? value * effectValue[0] : value;
}
