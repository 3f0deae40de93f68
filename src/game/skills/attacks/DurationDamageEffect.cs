/*
 * Settle shows the ailment and starts the steps, and Step counts down to each hit.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Deals its value again and again, until the enemy dies.</summary>
public sealed class DurationDamageEffect : LastingEffect
{
    private Enemy? targetEnemy;
    private float updateAT;

    private float Interval => SpecialValue("DT");

    protected override void Settle(Enemy enemy)
    {
        (targetEnemy, updateAT) = (enemy, Interval);
        (particleInObject = Attach<SkillEffectObject>(enemy.effectArea))?.StartEffect();
        StartSteps();
    }

    protected override void Step(float time)
    {
        // The hit comes one step after the timer runs out: with 0.5 left and steps of 0.2, on the
        // fourth.
        if (updateAT > 0)
        {
            updateAT -= time;
            return;
        }

        // Restarts even if the enemy can't be hit now, so that turn is skipped, not postponed.
        updateAT = Interval;
        if (targetEnemy is { IsDestroyed: false, isDead: false, notBeingAttacked: false })
            Hit(targetEnemy, effectValue[0]);
    }
}
