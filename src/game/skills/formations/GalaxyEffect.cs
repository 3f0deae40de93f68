/*
 * Counts hits on one enemy in a HitStreak and turns the count into a whole-number multiplier. Out
 * of formation the multiplier raises the dice's attack. In formation the attack becomes 0, and
 * each hit places a GalaxyObject that carries the damage instead. The manager flips the mode
 * through activiateGalaxyEffect.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>Grows with every second hit on one enemy. In formation it shoots faster, and only its bursts hurt.</summary>
public sealed class GalaxyEffect() : BuffSkillEffect(DiceBuffEffectType.AttackSpeed)
{
    private readonly HitStreak streak = new();

    public bool activeEffect { get; private set; }

    /// <summary>The hits on the present enemy after the first.</summary>
    private int updateCounter => Math.Max(0, streak.Length - 1);

    /// <summary>
    /// Integer division: streaks of 1 or 2 hits give 1, 3 or 4 give 2, and 5 gives 3.
    /// </summary>
    private int baseAttack => 1 + updateCounter / 2;

    private float effectAttack => effectValue[0] * baseAttack;

    public override float effectedOnAttack(float value) => activeEffect ? 0 : baseAttack * value;

    public override float effectedOnValue(float value) => activeEffect ? value / (int)SpecialValue("AS") : value;

    public void activiateGalaxyEffect(bool activate)
    {
        if (activate == activeEffect)
            return;
        activeEffect = activate;
        ShowState();
    }

    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy enemy)
            return;
        // Counted before the burst is made, so the burst's damage includes this hit.
        streak.Hit(enemy);
        if (activeEffect)
            createEffectOnTarget(enemy);
    }

    public override void assignVFXOnTarget(object? target)
    {
        if (particleInObject is not null)
            return;
        particleInObject = Attach<SkillEffectObject>(Holder, "_buff");
        // The mode may have been switched before there was an object to show it.
        ShowState();
    }

    protected override void OnRemove()
    {
        Holder.boardManager.galaxyEffectManager.removeEffect(this);
        activeEffect = false;
        streak.Reset();
    }

    private void ShowState()
    {
        if (activeEffect)
            particleInObject?.StartEffect();
        else
            particleInObject?.StopEffect();
    }

    private void createEffectOnTarget(Enemy enemy)
    {
        if (Place<GalaxyObject>(enemy.WorldPosition) is not { } burst)
            return;
        // The size stops growing once the counter reaches CT, while the damage goes on rising.
        var growth = Maths.Clamp01((float)updateCounter / (int)SpecialValue("CT"));
        (burst.Zoom, burst.Damage) = (1 + growth * SpecialValue("SIZE"), effectAttack);
        burst.StartEffect();
    }
}
