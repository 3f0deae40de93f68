namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Applies one effect to the enemy that was hit.</summary>
public sealed class DirectAttackDiceSkill : DiceSkill
{
    public override void useSkllEffect(object? target)
    {
        if (target is Enemy)
            TakeEffect().effectOnTarget(target);
    }
}
