namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Has its dice shoot at one enemy for each pip, until the seventh turns it into a sniper.</summary>
public sealed class WeaponDiceSkill : DiceSkill
{
    private bool IsSniper => Holder.HasMostPips;

    public override int getNumberOfChain() => IsSniper ? 1 : Holder.TowerNum;

    public override void useSkllEffect(object? target)
    {
        if (target is Enemy && IsSniper)
            TakeEffect().effectOnTarget(target);
    }
}
