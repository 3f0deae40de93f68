namespace Quillbrook.Game.Skills.Orbitals;

/// <summary>One small moon.</summary>
public sealed class OrbitalObject : SkillEffectObject
{
    private const float Radius = 22;

    public OrbitalObject()
    {
        Interpolated = true;
        Add(new Picture(Sprite.Art("skill-moon"), 56));
        AddBody(Trigger.Circle(Radius));
    }

    /// <summary>How far round its orbit it is, in radians.</summary>
    public float Angle { get; set; }

    protected override void OnEnemyEnter(Enemy enemy) => (effect as OrbitalEffect)?.effectHitTarget(enemy);
}
