namespace Quillbrook.Game.Skills;

/// <summary>How a skill value grows with the pips of its dice. Power-ups count once, whatever the pips.</summary>
public static class SkillValueRules
{
    /// <param name="sharePerPip">What each pip after the first adds, as a share of the class value.</param>
    public static float ForPips(this SkillValue value, int pips, float sharePerPip = 1) =>
        value.value + value.basicEffect * (pips - 1) * sharePerPip;
}
