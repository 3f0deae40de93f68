/*
 * Flies a comet to a fixed point, then opens a circular trigger for a moment and removes itself.
 * SetupNuclear sets the goal, shows the comet and shuts the trigger, so that nothing is hit on the
 * way. On arrival Step swaps the two, and enemies that enter are passed to the effect, which
 * settles the damage.
 */
namespace Quillbrook.Game.Skills.Merges;

/// <summary>The comet, and the area that it lays waste to for a moment after its landing.</summary>
public sealed class Nuclear : SkillEffectObject
{
    public const float BlastRadius = 190;

    private const float speed = 1100;
    private const float BlastSeconds = 0.4f;

    private readonly Picture comet;
    private readonly Trigger effectCollider = Trigger.Circle(BlastRadius);
    private Vector2 targetPosition;

    public Nuclear()
    {
        Interpolated = true;
        comet = Add(new Picture(Sprite.Art("skill-comet"), 150));
        AddBody(effectCollider);
        Clips.Add("explosion").Wait(BlastSeconds).Call(RemoveEffectObject);
    }

    public void SetupNuclear(Vector2 targetPosition)
    {
        (this.targetPosition, comet.Visible, effectCollider.Active) = (targetPosition, true, false);
        comet.Rotation = Maths.Angle(targetPosition - WorldPosition);
        StartSteps();
    }

    public override void StopEffect() => Clips.Stop();

    protected override void Step(float time)
    {
        if (!FlyTowards(targetPosition, speed * time))
            return;

        // Without this, the next step would arrive again and repeat the blast.
        StopSteps();
        (comet.Visible, effectCollider.Active) = (false, true);
        (effect as NuclearEffect)?.ShowBlast();
        Clips.Play("explosion");
    }

    protected override void OnEnemyEnter(Enemy enemy) => effect?.effectOnTarget(enemy);
}
