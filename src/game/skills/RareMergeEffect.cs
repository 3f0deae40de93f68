namespace Quillbrook.Game.Skills;

/// <summary>An effect that a merge sets off.</summary>
public class SpecialMergeEffect : SkillEffect
{
    public virtual void specialMergeOnTarget(bool special) { }
}
