using System.Globalization;

namespace Quillbrook.Game.Home.Details;

/// <summary>The views of a dice's stats: as they are, or with what one class-up or one power-up adds.</summary>
public enum PreivewStatus { Normal, ClassUp, PowerUp }

/// <summary>The rows of the stat view.</summary>
public enum ParameterType { Type, ATK, AS, Target, FirstSkill, SecondSkill }

/// <summary>What one row says. The gain is empty where the view changes nothing.</summary>
public sealed record DiceStat(string Title, string Value, string Gain = "");

/// <summary>Puts a dice's numbers into words.</summary>
public static class DiceStats
{
    private const string None = "-";

    public static DiceStat Of(DiceData dice, ParameterType type, PreivewStatus view)
    {
        return type switch
        {
            ParameterType.Type => new(Title(), TextAt("DICE_FUNCTION_TYPE", (int)dice.functionType)),
            ParameterType.Target => new(Title(), TextAt("DICE_TARGET_TYPE", (int)dice.target)),
            ParameterType.ATK => Figure(dice.attack, Pick(view, dice.upgradeOnAttack, dice.powerUpOnAttack), "+", ""),
            ParameterType.AS =>
                Figure(dice.attackSpeed, Pick(view, dice.upgradeOnAttackSpeed, dice.powerUpOnAttackSpeed), "", "s"),
            _ => OfSkill(dice, type - ParameterType.FirstSkill, view),
        };

        string Title() => TextAt("DETAILS", (int)type);

        DiceStat Figure(float value, float gain, string sign, string unit) => gain == 0
            ? new(Title(), value == 0 ? None : Number(value) + unit)
            : new(Title(), Number(value) + unit, (gain > 0 ? sign : "") + Number(gain) + unit);
    }

    public static DiceStat Of(string title, SkillValue skill, PreivewStatus view)
    {
        var (scale, unit) = skill.unit switch { SkillUnit.Percentage => (100, "%"), SkillUnit.Time => (1, "s"), _ => (1, "") };
        var value = skill.unit == SkillUnit.Percentage
            ? (skill.value * scale).ToString("0.0", CultureInfo.InvariantCulture)
            : Number(skill.value);
        var gain = Pick(view, skill.upgradeFactor, skill.powerUpFactor);
        return new(title, value + unit, gain == 0 ? "" : (gain > 0 ? "+" : "") + Number(gain * scale) + unit);
    }

    /// <summary>The percentage points of critical damage that the next class-up adds.</summary>
    public static int CritGain(DiceData dice) =>
        Maths.FloorToInt(DiceManager.Instance.GetDiceCritDamage(dice.rare, dice.level + 1) * 100);

    private static DiceStat OfSkill(DiceData dice, int index, PreivewStatus view) => index < dice.skillValues.Length
        ? Of(dice.skillsTitle.ElementAtOrDefault(index) ?? None, dice.skillValues[index], view)
        : new(None, None);

    private static float Pick(PreivewStatus view, float classUp, float powerUp) =>
        view switch { PreivewStatus.ClassUp => classUp, PreivewStatus.PowerUp => powerUp, _ => 0 };

    // Sums of class-up steps carry single-precision dust in their last digits.
    private static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
