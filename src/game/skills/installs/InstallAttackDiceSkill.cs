namespace Quillbrook.Game.Skills.Installs;

/// <summary>Installs one effect at each point of the road that its dice draws.</summary>
public sealed class InstallAttackDiceSkill : DiceSkill
{
    public override void useSkllEffect(object? target)
    {
        if (target is Dice dice)
            Install(dice);
    }
}
