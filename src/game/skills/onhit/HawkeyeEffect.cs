namespace Quillbrook.Game.Skills.OnHit;

/// <summary>Counts its dice's hits after the first, and looses an arrow every so many.</summary>
public sealed class HawkeyeEffect() : BuffSkillEffect(DiceBuffEffectType.SpecialEffect)
{
    private const string Glow = "_iconGlowEffect";
    private const float AttacksPerArrow = 3;

    private bool inited;
    private int count;

    private int maxCount => Maths.FloorToInt(SpecialValue("CT"));

    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy enemy)
            return;
        (count, inited) = (inited ? count - 1 : maxCount, true);
        Holder.UpdateEffectMaterial(Glow, Maths.Clamp01((float)(maxCount - count) / maxCount));
        if (count > 0)
            return;
        count = maxCount;
        ShootArrow(enemy);
    }

    /// <summary>An arrow has gone: the glow goes out, unless the next one is being drawn already.</summary>
    public void ResetEffect()
    {
        if (count == maxCount)
            holder?.UpdateEffectMaterial(Glow, 0f);
    }

    protected override void OnRemove()
    {
        inited = false;
        Holder.UpdateEffectMaterial(Glow, 0f);
    }

    private void ShootArrow(Enemy enemy)
    {
        var arrow = Place<HawkeyeObject>(Holder.WorldPosition);
        particleInObject = arrow;
        arrow?.Shoot(enemy, effectValue[0] + AttacksPerArrow * Holder.attack);
    }
}
