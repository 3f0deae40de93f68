namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Applies a momentary effect that concerns no enemy: its target is the skill itself.</summary>
public sealed class NoTargetDiceSkill : DiceSkill
{
    public override void useSkllEffect(object? target)
    {
        var effect = TakeEffect();
        effect.effectOnTarget(this);
        effect.removeEffect();
    }
}
