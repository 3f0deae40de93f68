namespace Quillbrook.Game.Skills.Merges;

/// <summary>Launches its effect at an enemy or a waypoint, when its dice takes part in a merge.</summary>
public sealed class NuclearMergeSkill : DiceSkill
{
    public override void useSkllEffect(object? target)
    {
        // A late road point that was meant for the dice's former kind names the dice itself.
        if (target is not Node aim || aim is Dice)
            return;

        var effect = TakeEffect<InstallSkillEffect>();
        (effect.targetTransform, effect.targetPosition) = (aim.Parent, aim.WorldPosition);
        effect.assignVFXOnTarget(aim);
    }
}
