/*
 * Tints an enemy and gives it a badge, and on removal leaves a ToxicObject at its position if the
 * holder still exists. If TwinOn finds such a mark on the enemy, that one is strengthened and this
 * one withdraws.
 */
namespace Quillbrook.Game.Skills.Marks;

/// <summary>Taints an enemy, which leaves a cloud of poison where it dies, if the dice still exists by then.</summary>
public sealed class ToxicEffect : EnemyEffect
{
    private static readonly Color Taint = Color.Hex(0x8DFF90);

    private Enemy? enemy;

    protected override void Apply(Enemy enemy)
    {
        if (TwinOn(enemy) is { } carried)
        {
            Strengthen(carried);
            // The enemy field is still null here, so OnRemove returns at once: the tint of the
            // mark that stays is kept, and no cloud appears.
            removeEffect();
            return;
        }

        this.enemy = enemy;
        enemy.skillEfects.Add(this);
        enemy.UpdateSkinColor(Taint);
        (particleInObject = Attach<SkillEffectObject>(enemy.badgeArea, "_badge"))?.StartEffect();
    }

    protected override void OnRemove()
    {
        if (enemy is null)
            return;

        enemy.UpdateSkinColor(Color.White);
        if (holder.Exists() && Place<ToxicObject>(enemy.WorldPosition) is { } cloud)
        {
            cloud.SetUpOfToxicGas(holder.boardManager, SpecialValue("DT"), damage: effectValue[0], lifeTime: effectValue[1]);
            cloud.StartEffect();
        }

        enemy = null;
    }
}
