namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Has its dice shoot at one enemy for each pip, until the seventh turns it into a sniper.</summary>
public sealed class WeaponDiceSkill : DiceSkill
{
    private const int SniperPips = 7;

    private bool IsSniper => Holder.towerNum >= SniperPips;

    public override int getNumberOfChain() => IsSniper ? 1 : Holder.towerNum;

    public override void useSkllEffect(object? target)
    {
        if (target is Enemy && IsSniper)
            TakeEffect().effectOnTarget(target);
    }
}
