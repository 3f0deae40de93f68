namespace Quillbrook.Game.Skills.Merges;

/// <summary>Applies a momentary effect to the other board, when word of its dice's merge arrives.</summary>
public sealed class OpponentEffectSkill : DiceSkill
{
    public override void useSkllEffect(object? target)
    {
        if (target is not OpponentTarget)
            return;

        var effect = TakeEffect();
        effect.effectOnTarget(target);
        effect.removeEffect();
    }
}
