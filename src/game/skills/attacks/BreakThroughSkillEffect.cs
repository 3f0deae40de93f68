namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Makes the enemy take more from every later hit.</summary>
public sealed class BreakThroughSkillEffect : LastingEffect
{
    public float getAttackedValue(float multiplier) => multiplier + effectValue[0];

    protected override void Settle(Enemy enemy) =>
        (particleInObject = Attach<SkillEffectObject>(enemy.badgeArea, "_badge"))?.StartEffect();
}
