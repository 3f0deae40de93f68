/*
 * Flies an arrow after a moving enemy and deals its damage once on arrival. HawkeyeEffect places
 * it and calls Shoot, which also starts the effect and the steps. Each step turns and moves the
 * arrow while the target can be hit; after that the object waits for its burst to finish and
 * removes itself.
 */
namespace Quillbrook.Game.Skills.OnHit;

/// <summary>An arrow that follows its enemy. It vanishes when that enemy dies or is out of reach first.</summary>
public sealed class HawkeyeObject : SkillEffectObject
{
    private const float speed = 1300;
    private const float HeadingStep = 10;
    private const string Arrow = "M99 50L72 35L76 46H30L20 36H2L12 50L2 64H20L30 54H76L72 65Z";

    private static readonly ParticleStyle Trail = SkillArt.Stars(Ramp.Green.Light) with
    {
        Burst = 0,
        Rate = 30,
        Loops = true,
        Lifetime = 0.2f,
        Speed = (40, 120),
        Size = 22,
    };

    private readonly Particles sparkEffects;
    private readonly Particles hitEffects;
    private readonly Picture shaft;
    private Enemy? target;
    private float damage;

    public HawkeyeObject()
    {
        Interpolated = true;
        sparkEffects = Add(new Particles(Trail));
        shaft = Add(new Picture(new SkillShape(Arrow, Ramp.Green.Base), 132));
        hitEffects = Add(new Particles(SkillArt.Stars(Ramp.Green.Base) with { Lifetime = 0.35f }));
    }

    public void Shoot(Enemy enemy, float arrowDamage)
    {
        (target, damage, shaft.Visible) = (enemy, arrowDamage, true);
        Aim(enemy);
        sparkEffects.Play();
        StartEffect();
        StartSteps();
    }

    protected override void Step(float time)
    {
        // A target lost in flight leaves no burst playing, so the arrow goes at once. After a hit
        // the target is null too, but the burst keeps the object until it has played out.
        if (target is { IsLive: true, IsTargetable: true })
            UpdatePosition(target, time);
        else if (!hitEffects.IsPlaying)
            RemoveEffectObject();
    }

    protected override void OnRemove()
    {
        target = null;
        sparkEffects.Stop(clear: true);
        hitEffects.Stop(clear: true);
        (effect as HawkeyeEffect)?.ResetEffect();
    }

    /// <summary>
    /// Snaps the heading to steps of 10 degrees: 47 becomes 50, and 44 becomes 40.
    /// </summary>
    private void Aim(Enemy enemy) =>
        shaft.Rotation = MathF.Round(Maths.Angle(enemy.WorldPosition - WorldPosition) / HeadingStep) * HeadingStep;

    private void UpdatePosition(Enemy enemy, float time)
    {
        Aim(enemy);
        // Measured before the move, against this step's reach: at 0.02 seconds, an enemy within 26
        // units counts as hit.
        var hasArrived = Vector2.Distance(WorldPosition, enemy.WorldPosition) <= speed * time;
        WorldPosition = Maths.MoveTowards(WorldPosition, enemy.WorldPosition, speed * time);
        if (!hasArrived)
            return;
        (target, shaft.Visible) = (null, false);
        sparkEffects.Stop();
        hitEffects.Play();
        // The target was cleared above, so no later step can deal this damage again.
        enemy.hittedByEffect(damage, GameText.Type.Skill);
    }
}
