/*
 * Once armed, asks its StrikeClock on each step whether to bite or to go, and leaves the damage to
 * its effect.
 */
namespace Quillbrook.Game.Skills.Installs;

/// <summary>Iron jaws on the road, which snap at a steady beat on everything that stands in them.</summary>
public sealed class TrapObject : ThrownObject
{
    private const string attackClip = "attack";
    private const float Radius = 46;

    private StrikeClock clock;

    public TrapObject()
        : base(new Picture(Sprite.Art("skill-trap"), 120), Trigger.Circle(Radius), settleSeconds: 0) =>
        Clips.Add(attackClip).Scale(spriteRenderer, new Vector2(1.08f, 0.55f), 0.16f, Ease.ThereAndBack, from: Vector2.One);

    /// <summary>
    /// Needed before it is armed, since a default clock is already over.
    /// </summary>
    public void SetupTrap(float attackDuration, float lifeTime) => clock = new StrikeClock(attackDuration, lifeTime);

    protected override void Stand(float time)
    {
        // Tested before the clock advances, so the step that uses up the lifetime can still
        // strike.
        if (clock.IsOver)
        {
            RemoveEffectObject();
        }
        else if (clock.Advance(time))
        {
            Clips.Play(attackClip);
            StrikeAllTouching();
        }
    }

    protected override void Strike(Enemy enemy) => effect?.effectOnTarget(enemy);
}
