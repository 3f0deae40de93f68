namespace Quillbrook.Game.Skills.Formations;

/// <summary>A burst of stars. While it lasts, it hits every enemy that it touches once.</summary>
public sealed class GalaxyObject : SpriteAnimationParticleEffectObject
{
    private const float Radius = 64;
    // The stars' lifetime decides who is hit, so it must not be left to chance.
    private const float Seconds = 0.3f;

    private static readonly ParticleStyle Stars =
        SkillArt.Stars(Ramp.Violet.Light) with { Burst = 3, Lifetime = Seconds, Speed = (200, 340), Size = 30 };

    public GalaxyObject() : base(Stars)
    {
        AddBody(Trigger.Circle(Radius));
        var blast = Add(new Shockwave(Ramp.Violet.Base.WithAlpha(0.4f), Radius) { Density = 0.08f });
        blast.SiblingIndex = 0;
        blast.SpreadIn(showClips, Seconds);
    }

    /// <summary>Its own copy, because the dice may be merged away while the burst lasts.</summary>
    public float Damage { get; set; }

    protected override void OnEnemyEnter(Enemy enemy) => enemy.hittedByEffect(Damage, GameText.Type.Skill);
}
