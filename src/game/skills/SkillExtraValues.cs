namespace Quillbrook.Game.Skills;

/// <summary>Reads the named numbers of a skill or an effect.</summary>
public static class SpecialValues
{
    public static float ValueOf(this SkillSpecialValue[] values, string key, float missing = 0)
    {
        foreach (var special in values)
        {
            if (special.key == key)
                return special.value;
        }

        return missing;
    }
}
