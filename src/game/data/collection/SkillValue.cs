using System.Text.Json.Serialization;

namespace Quillbrook.Game.Data.Collection;

/// <summary>How a skill value is shown. Percentages are held as fractions, times as seconds.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<SkillUnit>))]
public enum SkillUnit { Normal, Percentage, Time }

/// <summary>A named number of a skill that neither class-ups nor power-ups change.</summary>
public readonly record struct SkillSpecialValue(string key, float value);

/// <summary>One number of a skill, which grows with class-ups in the collection and with power-ups in battle.</summary>
public sealed class SkillValue(SkillUnit unit)
{
    public SkillUnit unit { get; } = unit;

    /// <summary>What the skill applies now.</summary>
    public float value { get; private set; }

    /// <summary>The value at the current class, without power-ups.</summary>
    public float basicEffect { get; private set; }

    public float upgradeFactor { get; private set; }
    public float powerUpFactor { get; private set; }

    public SkillValue Copy() => (SkillValue)MemberwiseClone();

    public void initValue() => value = basicEffect;

    public void loadData(float basicEffect, float upgradeFactor, float powerUpFactor)
    {
        (this.basicEffect, this.upgradeFactor, this.powerUpFactor) = (basicEffect, upgradeFactor, powerUpFactor);
        initValue();
    }

    /// <summary>Adds this many class-ups on top of those that the value already has.</summary>
    public void loadSkillLevel(int level) => value = basicEffect += upgradeFactor * level;

    public void classUpgrade() => loadSkillLevel(1);

    /// <summary>Sets the power-up level; unlike class-ups, calls do not add up.</summary>
    public void powerUp(int battleLevel) => value = basicEffect + powerUpFactor * battleLevel;
}
